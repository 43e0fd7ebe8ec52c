using Brovanta.Game.Board;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Settings;

namespace Brovanta.Game.Online.Cloud;

/// <summary>Signs the player in, links the account, and keeps the cloud record in step. Nobody waits for it; failures go to the log.</summary>
public sealed class SignInManager : Component
{
    public const string keyPlayerCloudData = "PlayerCloudData6";

    // Stored, so that closing the game in front of the two records brings the question back instead of settling it by version.
    private const string ChoicePending = "CloudChoicePending";

    private static readonly StoredSecret Token = new(DataManager.TokenGooglePlayGame);

    private readonly CloudRecords records = new(Scene.Current);

    // The account whose record has been read and settled: the only one that may be uploaded to.
    private string? settledPlayer;
    private PlayerCloudData? heldBack;

    public static string TokenGoogle { get => Token.Read(); private set => Token.Write(value); }

    public static bool isLinkGoolePlayGame => DorviData.GetBoolValue(DataManager.LinkGoolePlayGame);

    public static bool isLinkAppleGameCenter => DorviData.GetBoolValue(DataManager.LinkAppleGameCenter);

    /// <summary>The account's record has been read and any choice made, so uploads go out.</summary>
    public bool IsSynchronised => Authentication.IsSignedIn && settledPlayer == Authentication.PlayerId;

    private IAuthenticationService Authentication => Scene.Get<IAuthenticationService>();

    private IGamesService Games => Scene.Get<IGamesService>();

    public static SignInManager GetInstance() => Scene.Current.Get<SignInManager>();

    /// <summary>Raises the save version and uploads the state as it is now.</summary>
    public void SavePlayerCloudData(int addVersion)
    {
        DataManager.IncreaseVersionDataCorvaneCloud(addVersion);
        SavePlayerCloudData(PlayerCloudData.GetData());
    }

    public void SavePlayerCloudData(PlayerCloudData data)
    {
        ShowStatus($"Save Data: {data.VersionData}");
        if (IsSynchronised) Begin(() => Upload(data));
        else heldBack = data;
    }

    /// <summary>Ends a link conflict: uploads are free again, and the first is the chosen record.</summary>
    public void SaveChoice(PlayerCloudData data)
    {
        Settings.Remove(ChoicePending);
        (settledPlayer, heldBack) = (Authentication.PlayerId, null);
        SavePlayerCloudData(data);
    }

    public void OnLoginGooglePlay() => Begin(async () =>
    {
        Log.LogDebug("Click - Login Google Play");
        PopupWaiting.Instance.Show();
        Games.Activate();
        if (!await LoginGooglePlayGames()) return;
        await SignInWithGooglePlayGamesAsync(TokenGoogle);
        await LinkWithGooglePlayGamesAsync(TokenGoogle);
    });

    public void OnLoginAppleGameCenter() => PopupWaiting.Instance.Show();

    public Task SignInWithAppleGameCenterAsync(GameCenterSignature signature) => SignIn(signature);

    public async Task LinkWithAppleGameCenterAsync(GameCenterSignature signature)
    {
        if (await Link(signature, DataManager.LinkAppleGameCenter)) PopupNotification.Instance.Show(Toast.LinkSucceeded);
    }

    public void LoginFailed()
    {
        SettingController.Instance.HideSetting();
        PopupNotification.Instance.Show(Toast.LinkFailed);
    }

    protected override void Awake() => Token.Read();

    protected override void Start() => Begin(async () =>
    {
        // A restore must find every other controller started.
        await Task.Yield();
        Games.Activate();
        await Authentication.InitializeAsync();
        Authentication.SignedOut += () => Begin(OnSignedOut);
        await SignInFirst();
    });

    protected override void OnApplicationQuit()
    {
        if (records.IsWriting) Scene.Background.Settle(TimeSpan.FromSeconds(2));
    }

    private static void ShowStatus(string text) => GameController.Instance.TextTest = text;

    private async Task SignInFirst()
    {
        foreach (var state in (bool[])[Authentication.IsAuthorized, Authentication.IsSignedIn, Authentication.IsExpired]) Log.LogDebug("{State}", state);

        if (TokenGoogle.Length == 0) await SignInAnonymouslyAsync();
        else if (await LoginGooglePlayGames()) await SignInWithGooglePlayGamesAsync(TokenGoogle);
        else return;

        await UpdateDataFromCloud();
        SettingController.Instance.ReloadAll();
    }

    /// <summary>Stores a fresh code, and says whether it got one.</summary>
    private async Task<bool> LoginGooglePlayGames()
    {
        if (await Games.AuthenticateAsync() != SignInStatus.Success)
        {
            Log.LogDebug("Login Unsuccessful");
            return false;
        }

        TokenGoogle = await Games.RequestServerSideAccessAsync();
        return true;
    }

    private Task SignInAnonymouslyAsync() => SignIn(Authentication.SignInAnonymouslyAsync, "Sign in anonymously succeeded!");

    private Task SignInWithGooglePlayGamesAsync(string authCode) => SignIn(new GamesServiceCode(authCode));

    private Task LinkWithGooglePlayGamesAsync(string authCode) => Link(new GamesServiceCode(authCode), DataManager.LinkGoolePlayGame);

    private Task SignIn(PlatformIdentity identity) => SignIn(() => Authentication.SignInAsync(identity), "SignIn is successful.");

    private async Task SignIn(Func<Task> request, string successLine)
    {
        try
        {
            await request();
            Log.LogDebug("{Line}", successLine);
        }
        catch (RequestFailedException exception)
        {
            Log.LogDebug("{Error}", exception.Message);
        }

        Log.LogDebug("PlayerID: {Id}", Authentication.PlayerId);
        if (Authentication.IsSignedIn) DorviData.SetStringValue(DataManager.PlayerCorvaneId, Authentication.PlayerId);
    }

    private async Task<bool> Link(PlatformIdentity identity, string linkFlag)
    {
        try
        {
            await Authentication.LinkAsync(identity);
        }
        catch (AuthenticationException exception) when (exception.Error == AuthenticationError.AccountAlreadyLinked)
        {
            Log.LogDebug("This user is already linked with another account. Log in instead.");

            // What is on its way belongs to the account that is being left.
            settledPlayer = null;
            await Scene.Background.Track(records.Flush());
            DorviData.SetBoolValue(ChoicePending, true);
            DorviData.SetBoolValue(linkFlag, true);
            Authentication.SignOut();
            return false;
        }
        catch (RequestFailedException exception)
        {
            Log.LogDebug("{Kind}: {Error}", exception.GetType().Name, exception.Message);
            LoginFailed();
            return false;
        }

        Log.LogDebug("Link is successful.");
        DorviData.SetBoolValue(linkFlag, true);
        DorviData.SetStringValue(DataManager.PlayerCorvaneId, Authentication.PlayerId);
        SettingController.Instance.ReloadAll();
        if (!IsSynchronised) await UpdateDataFromCloud();
        SavePlayerCloudData(1);
        return true;
    }

    private async Task OnSignedOut()
    {
        Log.LogDebug("Player signed out.");
        settledPlayer = null;
        if (!await LoginGooglePlayGames()) return;
        await SignInWithGooglePlayGamesAsync(TokenGoogle);
        await GetOldDataAndOpenSelect(PlayerCloudData.GetData());
    }

    private async Task GetOldDataAndOpenSelect(PlayerCloudData newData)
    {
        try
        {
            var oldData = await records.RetrieveSpecificData<PlayerCloudData>(keyPlayerCloudData);
            PopupSelectPlayerCloud.Instance.Offer(newData, oldData);
            PopupNotification.Instance.Show(Toast.LinkSucceeded);
        }
        catch (CloudStoreException exception)
        {
            Log.LogError("{Error}", exception.Message);
            LoginFailed();
        }

        PopupWaiting.Instance.Hide();
        SettingController.Instance.ReloadAll();
    }

    private async Task UpdateDataFromCloud()
    {
        if (DorviData.GetBoolValue(ChoicePending))
        {
            await GetOldDataAndOpenSelect(PlayerCloudData.GetData());
            return;
        }

        var player = Authentication.PlayerId;
        var record = await records.RetrieveSpecificData<PlayerCloudData>(keyPlayerCloudData);
        Log.LogDebug("Update Data {Type}", record?.GetType().Name ?? "");
        if (player != Authentication.PlayerId) return;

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
            SavePlayerCloudData(waiting);
        }
    }

    private async Task Upload(PlayerCloudData data)
    {
        if (await records.SaveObject(keyPlayerCloudData, data) is not null)
            ShowStatus($"Save Data: {data.VersionData} Successfully saved {keyPlayerCloudData}:{nameof(PlayerCloudData)}");
    }

    /// <summary>Leaves an operation running. A service's failure is logged; any other is a fault of the game and reaches the scene.</summary>
    private async void Begin(Func<Task> operation)
    {
        try
        {
            await operation();
        }
        catch (Exception exception) when (exception is RequestFailedException or CloudStoreException)
        {
            Log.LogError("{Error}", exception.Message);
        }
    }
}
