using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Screens.Colouring;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Settings;

namespace Brovanta.Game.Online.Cloud;

/// <summary>
/// Signs the player in, links the account, and keeps the cloud record in step. Nobody waits for it; failures go to the log.
/// </summary>
public sealed class SignInManager : Component
{
    public const string keyPlayerCloudData = "PlayerCloudData6";

    private static readonly StoredSecret Token = new(DataManager.TokenGooglePlayGame);

    public static string TokenGoogle { get => Token.Read(); private set => Token.Write(value); }

    public static bool isLinkGoolePlayGame => DorviData.GetBoolValue(DataManager.LinkGoolePlayGame);

    public static bool isLinkAppleGameCenter => DorviData.GetBoolValue(DataManager.LinkAppleGameCenter);

    // While the game is in front, another device may have moved the record on, or the connection have come back.
    private const double LookInterval = 20;

    private int connecting;
    private bool isSubscribed;
    private double nextLook = LookInterval;

    public CloudSync Sync { get; } = new(Scene.Current);

    private IAuthenticationService Authentication => Scene.Get<IAuthenticationService>();

    private IGamesService Games => Scene.Get<IGamesService>();

    public static SignInManager GetInstance() => Scene.Current.Get<SignInManager>();

    /// <summary>Raises the save version and uploads the state as it is now.</summary>
    public void SavePlayerCloudData(int addVersion)
    {
        DataManager.IncreaseVersionDataCorvaneCloud(addVersion);
        SavePlayerCloudData(PlayerCloudData.GetData());
    }

    public void SavePlayerCloudData(PlayerCloudData data) => Sync.Upload(data);

    public void OnLoginGooglePlay() => Begin(() => Connecting(async () =>
    {
        Log.LogDebug("Click - Login Google Play");
        PopupWaiting.Instance.Show();
        Games.Activate();
        if (!await LoginGooglePlayGames())
        {
            PopupWaiting.Instance.Hide();
            return;
        }

        await SignInWithGooglePlayGamesAsync(TokenGoogle);
        await LinkWithGooglePlayGamesAsync(TokenGoogle);
    }));

    public void OnLoginAppleGameCenter() => PopupWaiting.Instance.Show();

    public Task SignInWithAppleGameCenterAsync(GameCenterSignature signature) => SignIn(signature);

    public async Task LinkWithAppleGameCenterAsync(GameCenterSignature signature)
    {
        if (await Link(signature, DataManager.LinkAppleGameCenter)) PopupNotification.Instance.Show(Toast.LinkSucceeded);
    }

    public void LoginFailed()
    {
        PopupWaiting.Instance.Hide();
        SettingController.Instance.HideSetting();
        PopupNotification.Instance.Show(Toast.LinkFailed);
    }

    protected override void Awake()
    {
        // A link whose sign-in cannot be read, as when the device's key of its secrets was lost, is no link: Settings offers one.
        if (isLinkGoolePlayGame && Scene.Secrets.IsAvailable && TokenGoogle.Length == 0)
        {
            Log.LogWarning("The account's sign-in cannot be read on this device, so it is no longer linked until the player signs in.");
            DorviData.SetBoolValue(DataManager.LinkGoolePlayGame, false);
            DorviData.SetBoolValue(DataManager.LinkLost, true);
        }

        if (Token.IsLost) Token.Write("");
        if (!Scene.Secrets.IsAvailable) Log.LogWarning("Nobody signs in in this run, since the key of the stored secrets cannot be read.");
    }

    protected override void Start()
    {
        // A choice on the screen waits for its answer; one that is not is offered again by the connection.
        Sync.Stalled += () =>
        {
            if (connecting == 0 && !PopupSelectPlayerCloud.Instance.IsOpen) Begin(Connect);
        };
        Begin(() => Connecting(async () =>
        {
            // A restore must find every other controller started.
            await Task.Yield();
            await Connect();
        }));
    }

    /// <summary>Looks at the record now and then, from the home screen only, where taking another device's record disturbs no play.</summary>
    protected override void Update()
    {
        if (Scene.Time < nextLook) return;
        nextLook = Scene.Time + LookInterval;
        if (HomeController.Instance.IsOpen && !DrawController.Instance.IsOpen) Begin(Sync.Refresh);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) Begin(Sync.Refresh);
    }

    protected override void OnApplicationQuit() => Sync.FinishUploads();

    /// <summary>The start-up sign-in and download, and again later when they could not be done.</summary>
    private Task Connect() => Connecting(async () =>
    {
        // A record taken without the key would lose the password that it holds, and one sent would hold none.
        if (!Scene.Secrets.IsAvailable) return;

        Games.Activate();
        await Authentication.InitializeAsync();
        if (!isSubscribed) Authentication.SignedOut += () => Begin(() => Connecting(OnSignedOut));
        isSubscribed = true;
        if (Authentication.IsSignedIn) await UpdateDataFromCloud();
        else await SignInFirst();
    });

    /// <summary>Marks a road to an account, beside which no other is started.</summary>
    private async Task Connecting(Func<Task> road)
    {
        connecting++;
        try
        {
            await road();
        }
        finally
        {
            connecting--;
        }
    }

    private async Task SignInFirst()
    {
        bool[] states = [Authentication.IsAuthorized, Authentication.IsSignedIn, Authentication.IsExpired];
        foreach (var state in states) Log.LogDebug("{State}", state);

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
            await Sync.BeginChoice();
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

        // A new link: no account holds what was lost.
        Settings.Remove(DataManager.LinkLost);
        DorviData.SetStringValue(DataManager.PlayerCorvaneId, Authentication.PlayerId);
        SettingController.Instance.ReloadAll();
        if (!Sync.IsSettled) await UpdateDataFromCloud();
        SavePlayerCloudData(1);

        // The link has been answered, and the spinner goes with the answer.
        PopupWaiting.Instance.Hide();
        return true;
    }

    private async Task OnSignedOut()
    {
        Log.LogDebug("Player signed out.");
        if (!await LoginGooglePlayGames()) return;
        await SignInWithGooglePlayGamesAsync(TokenGoogle);
        await GetOldDataAndOpenSelect(afterLink: true);
    }

    /// <param name="afterLink">False when the choice comes back at a launch, with no link to report.</param>
    private async Task GetOldDataAndOpenSelect(bool afterLink)
    {
        try
        {
            var oldData = await Sync.Read();

            // The leaderboard account that was lost with the device's sign-in comes back from the account that it was linked to.
            if (oldData is not null && UserController.AwaitsRestore) CloudRestore.RestoreAccount(oldData);
            Settings.Remove(DataManager.LinkLost);
            PopupSelectPlayerCloud.Instance.Offer(PlayerCloudData.GetData(), oldData);
            if (afterLink) PopupNotification.Instance.Show(Toast.LinkSucceeded);
        }
        catch (CloudStoreException exception)
        {
            Log.LogError("{Error}", exception.Message);
            if (afterLink) LoginFailed();
        }

        PopupWaiting.Instance.Hide();
        SettingController.Instance.ReloadAll();
    }

    private Task UpdateDataFromCloud() => CloudSync.IsChoicePending ? GetOldDataAndOpenSelect(afterLink: false) : Sync.Download();

    /// <summary>
    /// Leaves an operation running. A service's failure is logged; any other is a fault of the game and reaches the scene.
    /// </summary>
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
