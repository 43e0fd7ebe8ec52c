using Brovanta.Game.Board;
using Brovanta.Game.Economy.Stored;

namespace Brovanta.Game.Online.Cloud;

/// <summary>Guards the cloud record against older progress: nothing goes up to an account until its record is read and settled.</summary>
public sealed class CloudSync(Scene scene)
{
    private const string Key = SignInManager.keyPlayerCloudData;

    // Stored, so that closing the game in front of the two records brings the question back instead of settling it by version.
    private const string ChoicePendingKey = "CloudChoicePending";

    private static readonly TimeSpan FarewellLimit = TimeSpan.FromSeconds(2);

    private readonly CloudRecords records = new(scene);
    private string? settledPlayer;
    private PlayerCloudData? heldBack;

    public static bool IsChoicePending => DorviData.GetBoolValue(ChoicePendingKey);

    /// <summary>The signed-in account's record has been read and any choice made, so uploads go out.</summary>
    public bool IsSettled => settledPlayer == Player;

    private string Player => scene.Get<IAuthenticationService>().PlayerId;

    public Task<PlayerCloudData?> Read() => records.RetrieveSpecificData<PlayerCloudData>(Key);

    /// <summary>Reads the record and settles it by the version rule.</summary>
    public async Task Download()
    {
        var player = Player;
        var record = await Read();
        scene.Log.LogDebug("Update Data {Type}", record?.GetType().Name ?? "");
        if (player != Player || IsChoicePending) return;

        var waiting = heldBack;
        (settledPlayer, heldBack) = (player, null);
        if (record is not null)
        {
            ShowStatus($"Update Data: {record.VersionData}");
            PlayerCloudData.UpdateData(record);
        }
        else if (waiting is not null)
        {
            waiting.CorvaneId = player;
            Upload(waiting);
        }
    }

    /// <summary>While uploads must wait, only the latest is kept.</summary>
    public async void Upload(PlayerCloudData data)
    {
        var status = $"Save Data: {data.VersionData}";
        ShowStatus(status);
        if (!IsSettled) heldBack = data;
        else if (await records.SaveObject(Key, data) is not null)
            ShowStatus($"{status} Successfully saved {Key}:{nameof(PlayerCloudData)}");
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

    private static void ShowStatus(string text) => GameController.Instance.TextTest = text;
}
