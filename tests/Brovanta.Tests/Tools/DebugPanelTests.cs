/*
 * Checks the developer's controls in the "dev" scene: skipping a level, opening a typed one,
 * reporting the cloud sync and giving currency. Each test launches into a stored level, works the
 * panel by key, tap or direct assignment, and compares the live controllers with the settings or
 * the wallet. The plain scene runs beside it once, to show that the same keys do nothing there.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Tools.Debugging;

namespace Brovanta.Tests.Tools;

public sealed class DebugPanelTests : ToolTest
{
    [Theory]
    [InlineData(null, 10)]
    [InlineData("dev", 11)]
    public void OnlyTheDevelopersSpaceSkipsALevelAndItIsNotStored(string? scene, int level)
    {
        LaunchIntoLevel(scene, 10);
        Game.Key("Z");
        Game.Key("Space");
        Game.Wait(0.5);
        var live = GameController.Instance;
        // The stored level stays 10 in both scenes even where the live one becomes 11. No counted
        // move means that Z drops nothing here.
        Assert.Equal((level, 10, 0), (live.CurrentLevel, Game.Settings.GetInt("CurrentLevel"), live.CountMove));
    }

    [Theory]
    [InlineData("5", "6", 6)]
    [InlineData("five", "five", 0)]
    public void TheLevelButtonOpensTheLevelAfterTheTypedOneEvenFromHome(string typed, string shown, int level)
    {
        Game.Settings.SetInt("FirstOpen", 1);
        LaunchIntoLevel("dev", 0);
        Game.Tap("GameController.TextField");
        Game.Type(typed);
        Game.Tap("GameController.NextLevelTest");
        // Typing 5 opens level 6, stores it and shows 6 in the field. Text that is no number stays
        // as typed, and the game remains at home on level 0.
        Assert.Equal((shown, level), (GameController.Instance.TextField!.Text, Game.Settings.GetInt("CurrentLevel")));
        Assert.Equal((level > 0, level == 0), (GameController.Instance.IsPlaying, HomeController.Instance.IsOpen));
    }

    /// <summary>The text audit of every test fails a line shrunk below the size that the smallest window can show.</summary>
    [Fact]
    public void TheCloudSyncsLongestReportIsShownLegibly()
    {
        LaunchIntoLevel("dev", 3);
        Game.Do(() => GameController.Instance.TextTest = $"Save Data: 1234 Successfully saved {SignInManager.keyPlayerCloudData}:PlayerCloudData");
        Game.Wait(0.5);
        Assert.Contains(GameController.Instance.TextTest, Game.Texts());
    }

    [Fact]
    public void TheGiftsReachTheWalletAndAHeldClickShowsThePressedHandOnlyBriefly()
    {
        LaunchIntoLevel("dev", 1);
        var (wallet, cursor) = (CurrencyManager.Instance, Game.Scene.Get<CreativeContrller>());
        var coins = wallet.Coin;
        Game.Tap("GameController.TangGold");
        Game.Tap("GameController.TangGold");
        Game.Wait(0.2);
        // Pressed and not tapped, so that the pointer is still down when the hand is checked again
        // 0.15 seconds later.
        Game.Press("GameController.TangVellet");
        Assert.Equal((true, Game.Pointer), (cursor.Click.Active, cursor.Hand.Position.AsVector2()));
        Game.Wait(0.15);
        Assert.False(cursor.Click.Active);
        Game.Release();
        // Each tap on the gold button gives 10000, so two give 20000.
        Assert.Equal((coins + 20000, 10000), (wallet.Coin, wallet.VelletCollect));
    }
}
