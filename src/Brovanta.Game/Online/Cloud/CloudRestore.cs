using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Protocol;

namespace Brovanta.Game.Online.Cloud;

/// <summary>Writes a record into every feature.</summary>
internal static class CloudRestore
{
    public static void Apply(PlayerCloudData record)
    {
        DataManager.SetVersionDataCorvaneCloud(record.VersionData);
        (UserController.UserName, UserController.UserId) = (record.RealName ?? "", record.UserName ?? "");
        UserController.UserPassWord = record.Password ?? "";
        CSocket.Instance.Close();
    }
}
