using Brovanta.Game.Board;
using Brovanta.Game.Economy.Stored;

namespace Brovanta.Game.Online.Cloud;

/// <summary>
/// Guards the cloud record against older progress. Nothing goes up to an account until its record is read and settled, and
/// then only over the record that was read: when another device has written in between, the record is read again. A record
/// is taken when only the cloud has moved since this device last saw it, kept when only the device has, and when both have,
/// the player chooses.
/// </summary>
public sealed class CloudSync(Scene scene)
{
    private const string Key = SignInManager.keyPlayerCloudData;

    // Stored, so that closing the game in front of the two records brings the question back instead of settling it by version.
    private const string ChoicePendingKey = "CloudChoicePending";

    private static readonly TimeSpan FarewellLimit = TimeSpan.FromSeconds(2);

    private readonly CloudRecords records = new(scene);
    private string? settledPlayer;
    private PlayerCloudData? heldBack;
    private bool isReading;

    /// <summary>
    /// Raised when the record must be read, or a choice left from an earlier run offered, before anything goes up, and the
    /// connection may be back.
    /// </summary>
    public event Action? Stalled;

    public static bool IsChoicePending => DorviData.GetBoolValue(ChoicePendingKey);

    /// <summary>The signed-in account's record has been read and any choice made, so uploads go out.</summary>
    public bool IsSettled => settledPlayer == Player;

    private string Player => scene.Get<IAuthenticationService>().PlayerId;

    public Task<PlayerCloudData?> Read() => records.RetrieveSpecificData<PlayerCloudData>(Key);

    /// <summary>Reads the record and settles it against what this device last saw of it.</summary>
    public async Task Download()
    {
        var player = Player;
        var record = await ReadMarked();

        scene.Log.LogDebug("Update Data {Type}", record?.GetType().Name ?? "");
        if (player != Player || IsChoicePending) return;

        var waiting = heldBack;
        (settledPlayer, heldBack) = (player, null);
        if (record is not null)
        {
            ShowStatus($"Update Data: {record.VersionData}");
            Settle(record, player);
        }
        else if (waiting is not null)
        {
            waiting.CorvaneId = player;
            Upload(waiting);
        }
    }

    /// <summary>
    /// Looks at the record again while nothing else is under way, as when the game comes back to the front: takes what
    /// another device has added meanwhile, or asks, before this device builds on what it last saw, and sends what could not
    /// be sent. When the record has yet to be read, or a choice is left from an earlier run, it asks for the connection again.
    /// </summary>
    public async Task Refresh()
    {
        var player = Player;
        if (!IsSettled)
        {
            if (!isReading) Stalled?.Invoke();
            return;
        }

        if (isReading || records.IsWriting) return;

        var seen = CloudRecordSeen.For(player);
        var record = await ReadMarked();

        // An upload of this device's since then has the last word.
        if (record is null || !IsSettled || player != Player || records.IsWriting || CloudRecordSeen.For(player) != seen) return;
        if (seen is not { } known) return;
        if (CloudRecordSeen.HasMovedOn(record, known) || CloudRecordSeen.HasPlayed(PlayerCloudData.GetData(), known)) Settle(record, player);
    }

    /// <summary>While uploads must wait, only the latest is kept.</summary>
    public async void Upload(PlayerCloudData data)
    {
        var status = $"Save Data: {data.VersionData}";
        ShowStatus(status);
        if (!IsSettled)
        {
            heldBack = data;
            if (!isReading) Stalled?.Invoke();
            return;
        }

        var (player, print) = (Player, CloudRecordSeen.Print(data));
        CloudUploadsSent.Sending(player, data.VersionData, print);
        var outcome = await records.SaveObject(Key, data);

        // A write that failed may yet have landed, as when only the answer was lost, and stays known as this device's.
        if (outcome != WriteOutcome.Failed) CloudUploadsSent.Answered(player, data.VersionData);
        switch (outcome)
        {
            case WriteOutcome.Saved when player == Player:
                CloudRecordSeen.Remember(player, data.VersionData, data);
                ShowStatus($"{status} Successfully saved {Key}:{nameof(PlayerCloudData)}");
                break;
            case WriteOutcome.Refused when settledPlayer == player:
                // Uploads wait again until the record that was written in between has been read and weighed.
                (settledPlayer, heldBack) = (null, data);
                try
                {
                    await Download();
                }
                catch (Exception exception) when (exception is CloudStoreException or RequestFailedException)
                {
                    scene.Log.LogError("{Error}", exception.Message);
                }

                break;
        }
    }

    /// <summary>Stops the uploads, and ends when those under way have reached the account that is being left.</summary>
    public Task BeginChoice()
    {
        settledPlayer = null;
        DorviData.SetBoolValue(ChoicePendingKey, true);
        return scene.Background.Track(records.Flush());
    }

    /// <summary>Frees the uploads again; the first is the chosen record.</summary>
    public void EndChoice(PlayerCloudData chosen)
    {
        scene.Settings.Remove(ChoicePendingKey);
        (settledPlayer, heldBack) = (Player, null);
        Upload(chosen);
    }

    /// <summary>Gives the last uploads a moment before the game ends.</summary>
    public void FinishUploads()
    {
        if (records.IsWriting) scene.Background.Settle(FarewellLimit);
    }

    /// <summary>A read that no refresh and no stalled upload starts another beside.</summary>
    private async Task<PlayerCloudData?> ReadMarked()
    {
        isReading = true;
        try
        {
            return await Read();
        }
        finally
        {
            isReading = false;
        }
    }

    private void Settle(PlayerCloudData record, string player)
    {
        // This device's own upload, whose answer it did not live to hear, is what it last saw of the record.
        var print = CloudRecordSeen.Print(record);
        if (CloudUploadsSent.IsOwn(player, record, print))
        {
            CloudRecordSeen.Remember(player, record.VersionData, record);
            CloudUploadsSent.Answered(player, record.VersionData);
        }

        var local = PlayerCloudData.GetData();
        if (CloudRecordSeen.For(player) is not { } seen)
        {
            // Nothing is known of where the two parted, so the versions decide.
            PlayerCloudData.UpdateData(record);
            return;
        }

        var cloudMoved = CloudRecordSeen.HasMovedOn(record, seen);
        var deviceMoved = CloudRecordSeen.HasPlayed(local, seen);
        scene.Log.LogDebug("Since version {Seen}, the cloud has {Cloud} and the device has {Device}.",
            seen.Version, cloudMoved ? "moved" : "not moved", deviceMoved ? "moved" : "not moved");
        if (!cloudMoved && !deviceMoved) PlayerCloudData.UpdateData(record);
        else if (!cloudMoved) UploadOver(record);
        else if (!deviceMoved) Take(record);
        else if (print == CloudRecordSeen.Print(local)) Agree(record, player, local);
        else Diverge(local, record);
    }

    private static void UploadOver(PlayerCloudData record)
    {
        if (DataManager.GetVersionDataCorvaneCloud() < record.VersionData) DataManager.SetVersionDataCorvaneCloud(record.VersionData);
        SignInManager.GetInstance().SavePlayerCloudData(1);
    }

    /// <summary>The device gave its version a rise that no progress came with, which must not make it fall.</summary>
    private static void Take(PlayerCloudData record)
    {
        var version = DataManager.GetVersionDataCorvaneCloud();
        var kept = CloudRestore.Apply(record);
        if (version > record.VersionData) DataManager.SetVersionDataCorvaneCloud(version);
        if (kept) SignInManager.GetInstance().SavePlayerCloudData(1);
    }

    /// <summary>Both sides hold the same progress: this device's own last upload, whose answer it did not live to hear.</summary>
    private static void Agree(PlayerCloudData record, string player, PlayerCloudData local)
    {
        CloudRecordSeen.Remember(player, record.VersionData, local);
        if (DataManager.GetVersionDataCorvaneCloud() < record.VersionData) DataManager.SetVersionDataCorvaneCloud(record.VersionData);
    }

    private void Diverge(PlayerCloudData local, PlayerCloudData record)
    {
        scene.Log.LogDebug("The device and the cloud have both moved: the player chooses.");
        settledPlayer = null;
        DorviData.SetBoolValue(ChoicePendingKey, true);
        PopupSelectPlayerCloud.Instance.Offer(local, record);
    }

    private static void ShowStatus(string text) => GameController.Instance.TextTest = text;
}
