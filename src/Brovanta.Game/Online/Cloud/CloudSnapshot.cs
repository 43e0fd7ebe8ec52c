using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Online.Account;

namespace Brovanta.Game.Online.Cloud;

/// <summary>Gathers the live state of every feature into a record.</summary>
internal static class CloudSnapshot
{
    public static PlayerCloudData Take() => new()
    {
        CorvaneId = DorviData.GetStringValue(DataManager.PlayerCorvaneId),
        VersionData = DataManager.GetVersionDataCorvaneCloud(),
        RealName = UserController.UserName,
        UserName = UserController.UserId,
        Password = UserController.UserPassWord,
        CountryCode = UserController.CountryCode,
        CountryName = UserController.CountryName,
        CurrentLevel = UserController.CurrentLevel,
    };
}
