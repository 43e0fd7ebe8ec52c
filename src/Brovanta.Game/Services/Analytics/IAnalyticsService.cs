namespace Brovanta.Game.Services.Analytics;

/// <summary>One parameter of an event: a number or a text.</summary>
public sealed record EventParam(string ParamName, object Value);

public interface IAnalyticsService
{
    /// <summary>The name of the service's own login event.</summary>
    string LoginEvent { get; }

    void LogEvent(string name, IReadOnlyList<EventParam> parameters);
}
