using System.Globalization;
using Brovanta.Game.Economy.Stored;

namespace Brovanta.Game.Online.Cloud;

/// <summary>
/// The uploads that this device has sent to its account and not heard back from, each by its version and the print of its
/// progress. They are stored as they leave, so that a record found in the cloud later, even after the game was cut off before
/// the answer came, is known as this device's own rather than taken for another device's.
/// </summary>
public static class CloudUploadsSent
{
    public const string Key = "CloudUploadsSent";

    // Uploads leave one at a time; more than a few unanswered at once are those of a store that has stopped answering.
    private const int MostKept = 16;

    public static void Sending(string player, long version, string print)
    {
        if (player.Length == 0) return;
        Store(player, [.. Of(player).TakeLast(MostKept - 1), (version, print)]);
    }

    /// <summary>The store has said what became of the upload: it is no longer waiting for an answer.</summary>
    public static void Answered(string player, long version)
    {
        var sent = Of(player);
        if (sent.Any(upload => upload.Version == version)) Store(player, [.. sent.Where(upload => upload.Version != version)]);
    }

    /// <summary>Whether the record holds, at the same version, the progress of one of this device's unanswered uploads.</summary>
    public static bool IsOwn(string player, PlayerCloudData record, string print) =>
        Of(player).Contains((record.VersionData, print));

    private static List<(long Version, string Print)> Of(string player)
    {
        var words = DorviData.GetStringValue(Key).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words is not [var owner, ..] || owner != player || player.Length == 0) return [];

        var sent = new List<(long, string)>();
        foreach (var word in words.Skip(1))
            if (word.Split(':') is [var version, var print]
                && long.TryParse(version, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) sent.Add((number, print));
        return sent;
    }

    private static void Store(string player, List<(long Version, string Print)> sent)
    {
        if (sent.Count == 0)
        {
            Scene.Current.Settings.Remove(Key);
            return;
        }

        var uploads = sent.Select(upload => $"{upload.Version.ToString(CultureInfo.InvariantCulture)}:{upload.Print}");
        DorviData.SetStringValue(Key, $"{player} {string.Join(' ', uploads)}");
    }
}
