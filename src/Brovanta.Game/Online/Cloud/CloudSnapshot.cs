using Brovanta.Game.Board;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Account;

namespace Brovanta.Game.Online.Cloud;

/// <summary>Gathers the live state of every feature into a record.</summary>
internal static class CloudSnapshot
{
    public static PlayerCloudData Take()
    {
        var wallet = CurrencyManager.Instance;
        return new PlayerCloudData
        {
            CorvaneId = DorviData.GetStringValue(DataManager.PlayerCorvaneId),
            VersionData = DataManager.GetVersionDataCorvaneCloud(),
            RealName = UserController.UserName,
            UserName = UserController.UserId,
            Password = UserController.UserPassWord,
            CountryCode = UserController.CountryCode,
            CountryName = UserController.CountryName,
            CurrentLevel = GameController.Instance.CurrentLevel,
            Coin = wallet.TotalCoin,
            CoinPiggy = wallet.CoinPiggy,
            CountSkillHammer = wallet.CountSkillHammer,
            CountSkillHand = wallet.CountSkillHand,
            CountSkillSpawn = wallet.CountSkillSpawn,
            VelletCollect = wallet.VelletCollect,
            CountWin = wallet.CountWin,
            Heart = wallet.Heart,
            TimeHeart = wallet.TimeInfiHeart,
            RemoveAds = DorviData.GetIntValue("RemoveAds"),
            StartPack = DorviData.GetIntValue("StartPack"),
        };
    }
}
