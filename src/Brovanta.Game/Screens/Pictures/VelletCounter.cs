namespace Brovanta.Game.Screens.Pictures;

/// <summary>The vellets in the wallet, on the screens where they are spent.</summary>
public sealed class VelletCounter : Node
{
    public VelletCounter()
    {
        this.AddPlate(Palette.Well, 280, 76, 38).At(14, 0);
        this.AddIcon("vellet", 100).At(-116, 0);
        Amount = this.AddLabel("0", Lettering.OnDark(44), 200).At(40, 0);
    }

    public Label Amount { get; }

    public int Count
    {
        get;
        set
        {
            if (field != value) Amount.Text = $"{field = value}";
        }
    }
}
