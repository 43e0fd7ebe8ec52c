/*
 * Keeps reminders scheduled only for the time after the player leaves. Start clears those of the
 * last session and registers the channel that new ones name. Each pause and the quit then replace
 * whatever is scheduled with a fresh set, counted from that moment.
 */
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Services.Reminders;

/// <summary>Leaves three reminders behind whenever the player leaves.</summary>
public sealed class NotificationController : Component
{
    public const string NOTIFICATION_CHANNEL_ID = "sticker_notification_channel";

    private const string Permission = "android.permission.POST_NOTIFICATIONS";

    private static readonly NotificationChannel Channel =
        new(NOTIFICATION_CHANNEL_ID, "Sticker Notification Channel", "Generic Notification Channel", "High", "Private");

    /// <summary>
    /// Days are counted from the moment of leaving, at the same time of day: leaving on a Monday at
    /// 18:00 gives Tuesday, Wednesday and the next Monday, each at 18:00.
    /// </summary>
    private static readonly (string Title, int Days)[] Reminders = [("Hey You,", 1), ("Hey You,", 2), ("We miss you", 7)];

    public static IReadOnlyList<string> NotiMsg { get; } =
    [
        "Have a nice day! Come and play Brovanta now!!",
        "More difficult levels for you to challenge. Try it now!!",
        "Long time no challenge will make your skills worse. Come and train yourself now!",
        "Don't forget to take a break after working! Relax now by Brovanta!",
        "More levels for you to challenge! Are you still the winner?",
    ];

    private static INotificationService Service => Scene.Current.Get<INotificationService>();

    /// <summary>Asks for the permission to post, unless it has been given.</summary>
    public static void RequestAuthNoti()
    {
        if (Service.HasPermission(Permission)) return;

        // The system's dialog takes the game to the background, and no break should follow it.
        PluginController.Instance.ResetAds();
        Service.RequestPermission(Permission);
    }

    public void RegisterNotification()
    {
        // Leaving can happen many times in a session, and a pause may be followed by a quit.
        // Without this, each would add three more reminders.
        Service.CancelAll();
        foreach (var (title, days) in Reminders)
            Service.Schedule(new Reminder(title, RandomMessage(), Scene.Now.AddDays(days), NOTIFICATION_CHANNEL_ID));
    }

    protected override void Start()
    {
        Service.CancelAll();
        Service.RegisterChannel(Channel);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // The return from a pause changes nothing; the next pause or quit replaces the set.
        if (paused) RegisterNotification();
    }

    protected override void OnApplicationQuit() => RegisterNotification();

    /// <summary>
    /// The upper bound is exclusive, so with five messages the index runs from 0 to 4. Each
    /// reminder draws on its own, and two may carry the same message.
    /// </summary>
    private string RandomMessage() => NotiMsg[Random.Next(NotiMsg.Count)];
}
