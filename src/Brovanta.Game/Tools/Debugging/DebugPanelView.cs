namespace Brovanta.Game.Tools.Debugging;

/// <summary>A strip between the score bar and the board, which folds into its first button.</summary>
public sealed class DebugPanelView : Node
{
    private const float ButtonHeight = 56;

    private readonly Node body;

    public DebugPanelView()
    {
        this.At(0, 620);
        body = this.AddPlate(Palette.Dim, 710, 150, 24);
        Folder = this.AddIconButton(Tone.Purple, "gear", ButtonHeight).At(-314, 36);
        var row = body.AddGroup().At(36, 36);
        TextField = row.AddPlate(Palette.Cream, 124, ButtonHeight, 16)
            .Add(new TextField(new Vector2(124, ButtonHeight), Lettering.OnCream(30)) { MaxLength = 6 });
        Level = row.AddButton(Tone.Green, 156, ButtonHeight).WithAmount("Level +1");
        Coins = row.AddButton(Tone.Gold, 150, ButtonHeight).WithAmount("+10k", "coin");
        Vellets = row.AddButton(Tone.Blue, 150, ButtonHeight).WithAmount("+10k", "vellet");
        row.ArrangeRow(10);

        // Large enough to be read in the smallest window; a long report takes two lines before it shrinks.
        var small = Lettering.OnDark(26) with { Align = TextAlign.Left };
        body.AddLabel("Space: next level", small, 220, 40).At(-228, -34);
        Status = body.AddLabel("", small with { Align = TextAlign.Right, IsReading = true, IsLiteral = true }, 440, 64).At(120, -34);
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
