using Brovanta.Game.Board;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Online.Cloud;

/// <summary>
/// Writes a record into every feature. Each value is brought into range and none is refused, so a record that could be read
/// is applied whole, in one frame and so in one transaction.
/// </summary>
internal static class CloudRestore
{
    public static void Apply(PlayerCloudData record)
    {
        DorviData.SetStringValue(DataManager.PlayerCorvaneId, record.CorvaneId ?? "");
        DataManager.SetVersionDataCorvaneCloud(record.VersionData);
        RestoreLevel(record);
        RestoreWallet(record);
        RestoreAccount(record);
        PluginController.Instance.SetRemoveAds(record.RemoveAds == 1);
        DorviData.SetIntValue("RemoveAds", record.RemoveAds);
        DorviData.SetIntValue("StartPack", record.StartPack);
    }

    private static void RestoreLevel(PlayerCloudData record)
    {
        var game = GameController.Instance;
        if (record.CurrentLevel == game.CurrentLevel) return;
        game.SetCurrentLevel(record.CurrentLevel);
        game.Store.SetCache(false);
    }

    private static void RestoreWallet(PlayerCloudData record)
    {
        var wallet = CurrencyManager.Instance;
        wallet.SetCoin(record.Coin);
        wallet.SetCountSkillHammer(record.CountSkillHammer);
        wallet.SetCountSkillHand(record.CountSkillHand);
        wallet.SetCountSkillSpawn(record.CountSkillSpawn);
        wallet.SetCoinPiggy(record.CoinPiggy);
        wallet.SetVelletCollect(record.VelletCollect);
        wallet.SetHeart(record.Heart);
        wallet.SetTimeHeart(Local(record.TimeHeart));
        wallet.SetCountWin(record.CountWin);
    }

    private static void RestoreAccount(PlayerCloudData record)
    {
        UserController.UserName = Field(record.RealName, CCommon.MAX_REALNAME_LENGTH);
        UserController.UserId = Field(record.UserName, CCommon.MAX_USERNAME_LENGTH);
        UserController.UserPassWord = Field(record.Password, CCommon.MAX_PASSWORD_LENGTH);
        UserController.CountryCode = Field(record.CountryCode, CCommon.MAX_COUNTRY_LENGTH);
        UserController.CountryName = record.CountryName ?? "";
        CSocket.Instance.Close();
    }

    private static string Field(string? text, int width) => text is null ? "" : text[..Math.Min(text.Length, width)];

    /// <summary>The time as it is stored, far enough from the calendar's ends to be reckoned with.</summary>
    private static DateTime Local(DateTime time) => new(Math.Clamp(time.Ticks, DateTime.UnixEpoch.Ticks, new DateTime(9000, 1, 1).Ticks));
}
