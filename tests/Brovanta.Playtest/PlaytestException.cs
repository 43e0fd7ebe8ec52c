namespace Brovanta.Playtest;

/// <summary>A command that cannot be carried out, such as a tap on a control that is covered.</summary>
public sealed class PlaytestException(string message) : Exception(message);
