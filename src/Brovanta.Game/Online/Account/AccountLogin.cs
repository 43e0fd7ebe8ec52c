/*
 * Starts a routine that calls StartLogin after one second and then every ten, and processes the
 * socket's queue in each FixedUpdate. StartLogin and ForceLogin both go through Login, which
 * raises IsLoginRequest before it starts the socket. LoginSuccess and LoginFail then settle the
 * two flags, and a failure lets a later round try again. UpdateCountry stands apart from the login
 * and fills in a missing country.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Web;

namespace Brovanta.Game.Online.Account;

/// <summary>Decides when the stored account logs in, pumps its connection, and finds the country of an account that has none.</summary>
public abstract class AccountLogin : StoredAccount
{
    public const int LevelUnlockLogin = 9;

    private const int RetrySeconds = 10;

    public bool IsLogined { get; private set; }

    /// <summary>A login is under way or done.</summary>
    public bool IsLoginRequest { get; private set; }

    /// <summary>The automatic login attempts so far.</summary>
    public int _CountRetry { get; private set; }

    internal static int CurrentLevel => GameController.Instance.CurrentLevel;

    private static bool IsHeldBack => CurrentLevel < LevelUnlockLogin || AwaitsRestore || AwaitsKey;

    public void Login()
    {
        // LoginSuccess leaves IsLoginRequest set, so the schedule stays quiet until LoginFail
        // clears both flags.
        if (IsLoginRequest || IsLogined || IsHeldBack) return;
        IsLoginRequest = true;
        CSocket.Instance.StartSocket(HaveAccount ? CCommon.CT_LOGIN : CCommon.CT_AUTO_REGISTER, UserId, UserPassWord);
    }

    public void LoginSuccess() => IsLogined = IsLoginRequest = true;

    public void LoginFail()
    {
        IsLogined = IsLoginRequest = false;
        Log.LogDebug("LoginFail");
    }

    /// <summary>Logs in now, and gives the schedule all its attempts again.</summary>
    public void ForceLogin()
    {
        _CountRetry = 0;
        Login();
    }

    public async void UpdateCountry()
    {
        if (HaveCountry) return;

        var lookup = new CountryLookup(Scene.Configuration["GeoIp:Host"], Scene.Get<IHttpGet>(), Log);
        var place = await Scene.Background.Track(Task.Run(lookup.ConnectGetCountryCode));
        // A failed lookup and a code that is not two letters both end here, and the stored country
        // stays as it was.
        if (place is null || Countries.CodeOf(place.geoplugin_countryCode) is not { Length: > 0 } code) return;

        (CountryCode, CountryName) = (code, place.geoplugin_countryName ?? "");
        CPacketHandler.Instance.RequestRecountry(code);
        Log.LogDebug("CountryCode = {Code}", code);
    }

    protected override void Start() => Node.StartRoutine(Repeat(1, RetrySeconds, StartLogin));

    protected override void FixedUpdate() => CSocket.Instance.ProcessQueue();

    protected static IEnumerable<Wait> Repeat(float first, float interval, Action step)
    {
        for (var seconds = first; ; seconds = interval)
        {
            yield return Wait.Seconds(seconds);
            step();
        }
    }

    private void StartLogin()
    {
        // A held-back round returns before the count goes up, so a player still below level index
        // 9 uses up no attempts.
        if (IsLoginRequest || _CountRetry >= PluginController.Instance.max_retry || IsHeldBack) return;
        Login();
        Log.LogDebug("=>>>>>>>>>>> retry login {Count}", ++_CountRetry);
    }
}
