namespace Brovanta.Game.Screens.Popups;

/// <summary>How a panel closes. Where an action is given, it runs one frame after the panel has become invisible.</summary>
public enum HideVariant
{
    /// <summary>Fades out, or vanishes at once when it is given an action.</summary>
    FadeUnlessAction,

    /// <summary>Fades out, with or without an action.</summary>
    AlwaysFade,

    /// <summary>Fades out, but does nothing at all when it is not open.</summary>
    FadeWhenOpen,

    /// <summary>Vanishes at once.</summary>
    NoFade,

    /// <summary>Fades out when it is open and is off the moment the fade ends, with no frame of waiting.</summary>
    FadeThenOff,

    /// <summary>Is switched on and off, with no fade either way.</summary>
    Switch,
}

/// <summary>A panel's variant and its times, in seconds.</summary>
public sealed record PopupStyle(HideVariant Variant, float ShowTime = 0.2f, float HideTime = 0.2f)
{
    public float ShowDelay { get; init; }

    public float HideDelay { get; init; }

    public Ease Ease { get; init; }

    /// <summary>Fades in from nothing, even when it is already showing.</summary>
    public bool ShowsFromClear { get; init; }

    /// <summary>Fades out from full opacity, even when it has not finished fading in.</summary>
    public bool HidesFromOpaque { get; init; }

    /// <summary>Takes no input until it has faded in. No panel takes any while it closes.</summary>
    public bool BlocksWhileShowing { get; init; }
}
