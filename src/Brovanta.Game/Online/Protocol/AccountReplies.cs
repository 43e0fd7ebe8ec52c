/*
 * Applies the server's account replies to the stored account and to the screens that show it.
 * CPacketHandler picks the method by message type and rewinds the packet first. Each entry method
 * then reads a result code and, on success, the fields after it in wire order, because every read
 * moves the packet's position. A failed registration or an unknown login result closes the
 * connection.
 */
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Settings;
using static Brovanta.Game.Online.Protocol.CCommon;

namespace Brovanta.Game.Online.Protocol;

/// <summary>Reads the server's answers about the account.</summary>
internal sealed class AccountReplies(ILogger log)
{
    private static UserController User => UserController.Instance;

    public void ProcessLoginResult(CPacket packet)
    {
        switch (packet.ReadInt())
        {
            case RESULT_SUCCESS:
                ProcessLogin(packet);
                break;
            case RESULT_REJECTED:
                UserController.UserId = "";
                User.LoginFail();
                break;
            default:
                // Closing an existing connection also reaches LoginFail, through the socket's
                // OnDisconnect; unlike a rejection, this branch does not clear the stored id.
                CSocket.Instance.Close();
                log.LogDebug("Login failed");
                break;
        }
    }

    public void ProcessAutoRegister(CPacket packet)
    {
        if (packet.ReadInt() != RESULT_SUCCESS)
        {
            CSocket.Instance.Close();
            log.LogDebug("Lỗi đăng ký");
            return;
        }

        log.LogDebug("===>dang ky auto");
        // Only the credentials are stored here. By CCommon.RepliesTo a login result follows a
        // registration, and ProcessLoginResult completes the login.
        UserController.UserId = packet.ReadString(MAX_USERNAME_LENGTH);
        UserController.UserPassWord = packet.ReadString(MAX_ISSUED_PASSWORD_LENGTH);
        log.LogDebug("{Id} -- {Name}", UserController.UserId, packet.ReadString(MAX_REALNAME_LENGTH));
    }

    public void ProcessRename(CPacket packet)
    {
        // This check has to come first: it consumes the result code, so the next read starts at
        // the name.
        if (!IsConfirmed(packet, nameof(ProcessRename))) return;
        UserController.UserName = packet.ReadString(MAX_REALNAME_LENGTH);
        RankController.Instance.UpdateRankMe();
        SettingController.Instance.UpdateName();
    }

    public void ProcessReAvatar(CPacket packet)
    {
        if (!IsConfirmed(packet, nameof(ProcessReAvatar))) return;
        UserController.AvatarId = packet.ReadInt();
        RankController.Instance.UpdateAvatar();
    }

    /// <summary>
    /// Hides the spinner that CPacketHandler.SendBlocking raised, whatever the result, so a refused
    /// change does not leave it up.
    /// </summary>
    private bool IsConfirmed(CPacket packet, string reader)
    {
        var result = packet.ReadInt();
        PopupWaiting.Instance.Hide();
        log.LogDebug("{Reader} {Result}", reader, result);
        return result == RESULT_SUCCESS;
    }

    private void ProcessLogin(CPacket packet)
    {
        // Tuple elements are evaluated left to right, so their order is the wire order. With the
        // result code in bytes 0 to 3, the id starts at 4, the name at 14, the extra number at 34,
        // the country at 38, the level at 41 and the season at 45.
        var (id, name, extra) = (packet.ReadString(MAX_USERNAME_LENGTH), PlayerName.Printable(packet.ReadString(MAX_REALNAME_LENGTH)), packet.ReadInt());
        var (country, level, season) = (Countries.CodeOf(packet.ReadString(MAX_COUNTRY_LENGTH)), packet.ReadInt(), packet.ReadInt());
        log.LogDebug("SeasonId = {Season}", season);
        log.LogDebug("{Name} -- {Id} -- {Extra} -- {Country} -- {Level}", name, id, extra, country, level);

        // A name below the minimum length is ignored, and the one already stored stays.
        if (name.Length >= UserController.UserNameMinLength) UserController.UserName = name;
        if (country.Length > 0) UserController.CountryCode = country;
        else User.UpdateCountry();

        // The six numbers are read only for a season of zero or more.
        if (season >= 0)
        {
            var values = packet.ReadInts(6);
            log.LogDebug("GroupId = {Group} -- RaceScore = {Score} -- {Rest}", values[0], values[1], string.Join(" -- ", values[2..]));
            User.SetCurentMySeasonId(season);
        }

        // The sends come after the flags, so that one that fails leaves them cleared.
        User.LoginSuccess();
        // The device's level wins: a different one from the server is not stored, but answered
        // with the local level.
        if (level != UserController.CurrentLevel) User.UpdateLevelTotal(UserController.CurrentLevel);
    }
}
