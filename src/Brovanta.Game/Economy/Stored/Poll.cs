namespace Brovanta.Game.Economy.Stored;

/// <summary>Sums frame times, so that a feature looks at the clock only now and then.</summary>
public sealed class Poll(float seconds)
{
    private float gathered;

    /// <summary>Call once a frame; true each time the sum has passed the interval.</summary>
    public bool IsDue()
    {
        gathered += Scene.Current.DeltaTime;
        if (gathered <= seconds) return false;

        gathered = 0;
        return true;
    }
}
