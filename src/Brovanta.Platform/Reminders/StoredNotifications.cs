/*
 * Loads the saved state on the first use of State and then works on that one object in memory.
 * Whatever alters it goes through Change, which writes the whole state back as JSON. A file that
 * cannot be read or written leads to a warning in the log, and the caller carries on with what is
 * in memory.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Brovanta.Engine.Storage;
using Brovanta.Game.Services.Reminders;

namespace Brovanta.Platform.Reminders;

/// <summary>Keeps the channel, the permission and the pending reminders in a file. Nothing is ever posted.</summary>
public sealed class StoredNotifications(DataFolder folder, ILogger log) : INotificationService
{
    private const string FileName = "notifications.json";

    /// <summary>Three reminders, a channel and a permission take a kilobyte or two.</summary>
    private const int MostBytes = 64 * 1024;

    public NotificationState State => field ??= Load();

    /// <summary>Answers the request for the permission with no.</summary>
    public bool Refuses { get; set; }

    public bool HasPermission(string permission) => State.Permissions.Contains(permission);

    public void RequestPermission(string permission)
    {
        // Permissions is a set, so granting the same one twice keeps a single entry. A refusal
        // leaves the state and the file untouched.
        if (!Refuses) Change(() => State.Permissions.Add(permission));
    }

    public void RegisterChannel(NotificationChannel channel) => Change(() => State.Channel = channel);

    public void Schedule(Reminder reminder) => Change(() => State.Pending.Add(reminder));

    public void CancelAll() => Change(State.Pending.Clear);

    /// <summary>
    /// A missing text, a JSON null or a null collection gives a fresh, empty state, as malformed
    /// JSON does after its warning. The next Change then replaces the file's content with it.
    /// </summary>
    private NotificationState Load()
    {
        try
        {
            if (folder.ReadText(FileName, MostBytes) is { } text
                && JsonSerializer.Deserialize(text, NotificationJson.Default.NotificationState) is { Permissions: not null, Pending: not null } stored)
                return stored;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            log.LogWarning("The reminders could not be read: {Reason}", exception.Message);
        }

        return new NotificationState();
    }

    /// <summary>
    /// The change is made before the file is tried, so it holds in memory even when saving fails,
    /// and the next save that succeeds carries it along.
    /// </summary>
    private void Change(Action change)
    {
        change();
        try
        {
            folder.Replace(FileName, JsonSerializer.Serialize(State, NotificationJson.Default.NotificationState));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("The reminders could not be saved: {Reason}", exception.Message);
        }
    }
}

public sealed class NotificationState
{
    public NotificationChannel? Channel { get; set; }

    public HashSet<string> Permissions { get; set; } = [];

    public List<Reminder> Pending { get; set; } = [];
}

// Generated ahead, because reflection would slow down the first frame.
[JsonSerializable(typeof(NotificationState))]
internal sealed partial class NotificationJson : JsonSerializerContext;
