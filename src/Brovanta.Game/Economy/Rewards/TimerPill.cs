namespace Brovanta.Game.Economy.Rewards;

/// <summary>A countdown on a dark pill, with a clock at its left end.</summary>
public sealed class TimerPill : Node
{
    public TimerPill(float width, string key = "", float height = 76)
    {
        this.AddPlate(Palette.Navy, width, height, height);
        this.AddIcon("clock", height * 1.25f).At(height * 0.2f - width / 2, 2);
        Label = this.AddText(key, Lettering.OnDark(height * 0.54f), width - height * 1.3f).At(height * 0.34f, 0);
    }

    public CustomLocalizeString Label { get; }
}
