namespace Brovanta.Game.Tools.Debugging;

/// <summary>A strip between the score bar and the board, which folds into its first button.</summary>
public sealed class DebugPanelView : Node
{
    private const float ButtonHeight = 56;

    private readonly Node body;

    public DebugPanelView()
    {
        this.At(0, 634);
        body = this.AddPlate(Palette.Dim, 710, 116, 24);
        Folder = this.AddIconButton(Tone.Purple, "gear", ButtonHeight).At(-314, 20);
        var row = body.AddGroup().At(36, 20);
        TextField = row.AddPlate(Palette.Cream, 124, ButtonHeight, 16)
            .Add(new TextField(new Vector2(124, ButtonHeight), Lettering.OnCream(30)) { MaxLength = 6 });
        Level = row.AddButton(Tone.Green, 156, ButtonHeight).WithAmount("Level +1");
        Coins = row.AddButton(Tone.Gold, 150, ButtonHeight).WithAmount("+10k", "coin");
        Vellets = row.AddButton(Tone.Blue, 150, ButtonHeight).WithAmount("+10k", "vellet");
        row.ArrangeRow(10);

        var small = Lettering.OnDark(22) with { Align = TextAlign.Left };
        body.AddLabel("Space: next level", small, 220).At(-226, -32);

        // Two lines, so that a long report keeps a size that can be read.
        Status = body.AddLabel("", small with { Align = TextAlign.Right, IsReading = true, IsLiteral = true }, 450, 52).At(120, -31);
    }

    public Button Folder { get; }

    public TextField TextField { get; }

    public Button Level { get; }

    public Button Coins { get; }

    public Button Vellets { get; }

    /// <summary>The last thing that the cloud sync did.</summary>
    public Label Status { get; }

    public void Fold() => body.Active = !body.Active;
}
