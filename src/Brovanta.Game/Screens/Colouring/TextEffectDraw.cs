namespace Brovanta.Game.Screens.Colouring;

/// <summary>A "-5" of spent vellets that rises from one place to another, fading as it goes, and then puts itself away.</summary>
public sealed class TextEffectDraw : Node
{
    public TextEffectDraw()
    {
        TextColor = this.AddLabel("", Lettering.Outlined(36, Tone.Purple), 84).At(-14, 0);
        this.AddIcon("vellet", 34).At(42, 0);
        this.EveryFrame(Step);
        Active = false;
    }

    /// <summary>Seconds since it was shown.</summary>
    public float TimePlus { get; private set; }

    /// <summary>Its lifetime, in seconds.</summary>
    public float TimeEnd { get; init; } = 0.2f;

    /// <summary>Where it starts, and where it ends; each showing sets the x of both.</summary>
    public Vector2 PosStart { get; set; }

    public Vector2 PosEnd { get; set; }

    public Label TextColor { get; }

    public float OpacityStart { get; init; } = 1;

    public float OpacityEnd { get; init; }

    private long shownInFrame;

    /// <param name="age">Seconds that it has risen already: texts that came due in one long frame so keep apart.</param>
    public void Show(string text, float x, float age)
    {
        (TextColor.Text, PosStart, PosEnd, TimePlus, Active) = (text, PosStart with { X = x }, PosEnd with { X = x }, age, true);
        shownInFrame = Scene.Frame;
        Place();
    }

    /// <summary>Starts with the frame after its showing, so that it is drawn at least once, however long the frames.</summary>
    private void Step()
    {
        if (Scene.Frame == shownInFrame) return;

        TimePlus += Scene.DeltaTime;
        Place();
        if (TimePlus >= TimeEnd) Active = false;
    }

    private void Place()
    {
        var share = Math.Clamp(TimePlus / TimeEnd, 0, 1);
        var at = Vector2.Lerp(PosStart, PosEnd, share);
        (X, Y, Opacity) = (at.X, at.Y, float.Lerp(OpacityStart, OpacityEnd, share));
    }
}
