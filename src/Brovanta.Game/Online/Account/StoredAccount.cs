using Brovanta.Engine.Storage;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Online.Protocol;

namespace Brovanta.Game.Online.Account;

/// <summary>What is stored of the leaderboard account. Each property reads and writes the key of its name.</summary>
public abstract class StoredAccount : Component
{
    private const int ShortestCredential = 3;

    private static readonly StoredSecret Password = new(nameof(UserPassWord));

    public static string UserId { get => Store.GetString(nameof(UserId)); set => Store.SetString(nameof(UserId), value); }

    public static string UserPassWord { get => Password.Read(); set => Password.Write(value); }

    /// <summary>The display name, whether from the server, the cloud or the player, as one line of its own.</summary>
    public static string UserName
    {
        get => PlayerName.Printable(Store.GetString(nameof(UserName)));
        set => Store.SetString(nameof(UserName), PlayerName.Printable(value));
    }

    /// <summary>Two capital letters, or empty for none: a code that is no such thing is none.</summary>
    public static string CountryCode
    {
        get => Countries.CodeOf(Store.GetString(nameof(CountryCode), Countries.Default));
        set => Store.SetString(nameof(CountryCode), Countries.CodeOf(value));
    }

    public static string CountryName
    {
        get => Countries.NameOf(CountryCode);
        set => Store.SetString(nameof(CountryName), Countries.NameFrom(value));
    }

    public static int AvatarId { get => Store.GetInt(nameof(AvatarId)); set => Store.SetInt(nameof(AvatarId), value); }

    /// <summary>The level index from which the tournament and the ranking screen open.</summary>
    public static int LevelUnlockTournament => Store.GetInt(nameof(LevelUnlockTournament), 9);

    public static bool HaveAccount => UserId.Length >= ShortestCredential && UserPassWord.Length >= ShortestCredential;

    public static bool HaveCountry => CountryCode.Length > 0;

    /// <summary>
    /// The password was lost together with the link to the account whose cloud record holds it. It comes back when the player
    /// signs in again, so no new account is made meanwhile.
    /// </summary>
    public static bool AwaitsRestore =>
        UserId.Length >= ShortestCredential && UserPassWord.Length == 0 && DorviData.GetBoolValue(DataManager.LinkLost);

    /// <summary>
    /// The key of the device's secrets cannot be read in this run: the password cannot be read, and one issued now could not be
    /// kept, so the account is not logged in and no new one is made.
    /// </summary>
    public static bool AwaitsKey => !Scene.Current.Secrets.IsAvailable;

    private static SettingsStore Store => Scene.Current.Settings;

    public static bool IsMe(UserRankData row) => row.UserId.Length > 0 && row.UserId == UserId;

    public static void ForgetAccount()
    {
        Store.Remove(nameof(UserId));
        Store.Remove(nameof(UserName));
        UserPassWord = "";
    }

    protected override void Awake()
    {
        if (AwaitsKey) Log.LogWarning("The leaderboard is not reached in this run, since the key of the stored secrets cannot be read.");
        if (Password.IsLost)
        {
            Log.LogWarning("The leaderboard account's password cannot be read on this device: a linked account brings it back when "
                + "the player signs in again, and otherwise a new account is made.");
            Password.Write("");
        }

        Password.Read();
    }
}
