namespace Brovanta.Game.Services.Reminders;

/// <summary>A channel that neither bypasses do-not-disturb nor uses the badge, lights or vibration.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, string Importance, string LockScreenVisibility);

public sealed record Reminder(string Title, string Text, DateTime FireTime, string ChannelId);

public interface INotificationService
{
    bool HasPermission(string permission);

    void RequestPermission(string permission);

    void RegisterChannel(NotificationChannel channel);

    void Schedule(Reminder reminder);

    void CancelAll();
}
