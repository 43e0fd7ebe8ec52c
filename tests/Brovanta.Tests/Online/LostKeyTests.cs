/*
 * Checks what happens to a linked account when the key file of its stored secrets is lost,
 * replaced or readable by others. The constructor links a fresh game at level 30 and keeps its
 * user id and password as the values to compare with. Each test then quits the game, alters the
 * key file, relaunches and inspects the sign-in state, so the file never changes under a running
 * game.
 */
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Tests.Online;

/// <summary>A device whose account is linked and known to the leaderboard loses the key of its stored secrets.</summary>
public sealed class LostKeyTests : IDisposable
{
    private readonly PlaytestDriver game = new();
    private readonly string userId, password;

    public LostKeyTests()
    {
        game.LaunchAt(30).Wait(3);
        game.AwaitLogin();
        Link();
        Assert.True(SignInManager.isLinkGoolePlayGame);
        (userId, password) = (UserController.UserId, UserController.UserPassWord);
    }

    private string KeyFile => Path.Combine(game.DataDirectory, "secrets.key");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("removed")]
    [InlineData("of the wrong length")]
    [InlineData("another key")]
    public void The_account_is_unlinked_until_signing_in_brings_back_the_link_and_the_leaderboard_account(string key)
    {
        var original = File.ReadAllBytes(KeyFile);
        game.Quit();
        if (key == "removed") File.Delete(KeyFile);
        else File.WriteAllBytes(KeyFile, key == "another key" ? new byte[32] : original[..20]);
        game.Relaunch();
        game.Wait(3);

        // Only the key of the wrong length is expected to be set aside, with its 20 bytes intact.
        if (key == "of the wrong length") Assert.Equal(original[..20], File.ReadAllBytes($"{KeyFile}.damaged-1"));
        Assert.Equal(32, File.ReadAllBytes(KeyFile).Length);
        game.Tap("GameController.OnButtonSetting");
        game.Wait(0.5);
        Assert.True(game.CanReach("SettingController.LoginGooglePlay"));
        Assert.False(SignInManager.isLinkGoolePlayGame);

        // No new leaderboard account is made meanwhile.
        game.Wait(30);
        Assert.Equal((userId, "", false), (UserController.UserId, UserController.UserPassWord, UserController.Instance.IsLogined));

        game.Tap("SettingController.LoginGooglePlay");
        game.Wait(6);
        // The choice between records may or may not appear after signing in, so the tap is
        // optional.
        game.TapIfThere("PSelectPlayerCloudItem.OnClick:New");
        game.Wait(1);
        Assert.True(SignInManager.isLinkGoolePlayGame);
        Assert.Equal((userId, password), (UserController.UserId, UserController.UserPassWord));
        game.AwaitLogin();
        Assert.Equal(userId, UserController.UserId);
    }

    [Fact]
    public void A_key_that_others_can_read_becomes_the_users_alone_and_keeps_its_secrets()
    {
        // Windows has no Unix file modes, so the test passes there without checking anything.
        if (OperatingSystem.IsWindows()) return;

        game.Quit();
        File.SetUnixFileMode(KeyFile, File.GetUnixFileMode(KeyFile) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // Cleared so that the warning found below can only come from the relaunch.
        game.Log.Clear();
        game.Relaunch();
        game.Wait(3);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
        Assert.Contains(game.Log.Lines, line => line.Contains("could be used by other users"));
        Assert.True(SignInManager.isLinkGoolePlayGame);
        Assert.Equal(password, UserController.UserPassWord);
    }

    private void Link()
    {
        game.Tap("GameController.OnButtonSetting");
        game.Wait(0.5);
        game.Tap("SettingController.LoginGooglePlay");
        game.Wait(6);
    }
}
