using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Online.Account;

/// <summary>The rules for a display name.</summary>
public static class PlayerName
{
    public const int MinLength = UserController.UserNameMinLength;
    public const int MaxLength = 10;

    public static bool IsValid(string name) => name.Length is >= MinLength and <= MaxLength;

    /// <summary>The end of an edit in a name field: a new name goes to the server, or a toast says why not.</summary>
    public static void Submit(string typed)
    {
        var name = Printable(typed);
        if (name == Mine) return;

        if (IsValid(name)) CPacketHandler.Instance.RequestRename(name);
        else PopupNotification.Instance.Show(name.Length < MinLength ? Toast.NameTooShort : Toast.NameTooLong);
    }

    /// <summary>The player's own name as every screen shows it.</summary>
    public static string Mine => UserController.UserName;

    /// <summary>
    /// A name, typed or from outside, as one line that leaves the texts beside it as they are: it is cleaned so wherever a name
    /// enters the game.
    /// </summary>
    public static string Printable(string name) => OneLine.Of(name);
}
