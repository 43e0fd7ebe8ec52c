/*
 * Checks how popups fade and close by stepping a bare scene frame by frame and reading opacity and
 * open state in between. The tests of the hide variants start from Shown, which opens a Panel and
 * lets its fade-in finish, so that frames are counted from full opacity. The last test runs a
 * toast and a spinner side by side on the same scene.
 */
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme;
using Brovanta.Tests.Engine;

namespace Brovanta.Tests.Screens;

public sealed class PopupTests : BareScene
{
    /// <summary>
    /// The two numbers count the checks that still find the popup visible and open, the first check
    /// falling before any frame has run. With 12 and 13, opacity is above zero at frames 0 to 11
    /// and IsOpen holds through frame 12; with 0 and 0 both have ended when Hide returns.
    /// </summary>
    [Theory]
    [InlineData(HideVariant.FadeUnlessAction, true, 0, 1)]
    [InlineData(HideVariant.FadeUnlessAction, false, 12, 13)]
    [InlineData(HideVariant.AlwaysFade, true, 12, 13)]
    [InlineData(HideVariant.FadeWhenOpen, false, 12, 13)]
    [InlineData(HideVariant.NoFade, false, 0, 1)]
    [InlineData(HideVariant.FadeThenOff, false, 12, 12)]
    [InlineData(HideVariant.Switch, false, 0, 0)]
    public void Each_variant_vanishes_and_goes_off_in_its_own_time(HideVariant variant, bool withAction, int framesToVanish,
        int framesToGoOff)
    {
        var (popup, openAtAction) = (Shown(variant), new List<bool>());
        popup.Hide(withAction ? () => openAtAction.Add(popup.IsOpen) : null);
        Assert.False(popup.Group.ChildrenInteractable);
        for (var frame = 0; frame < 20; frame++, Frames(1))
            Assert.Equal((frame < framesToVanish, frame < framesToGoOff), (popup.Group.Opacity > 0, popup.IsOpen));
        Assert.Equal(withAction ? [true] : [], openAtAction);
    }

    [Fact]
    public void Showing_calls_off_a_close_that_is_still_fading()
    {
        var (popup, actions) = (Shown(HideVariant.AlwaysFade), 0);
        popup.Hide(() => actions++);
        Frames(5);
        popup.Show();
        Frames(30);
        Assert.Equal((true, 1, 0), (popup.IsOpen, popup.Group.Opacity, actions));
    }

    [Fact]
    public void A_second_toast_has_its_full_time_and_an_unanswered_spinner_gives_up()
    {
        var toast = Scene.Root.AddGroup().Attach(new PopupNotification(new PopupNotificationView()));
        var spinner = Scene.Root.AddGroup().Attach(new PopupWaiting());
        spinner.Show();
        toast.Show(Toast.HeartsFull);
        Frames(140);
        toast.Show(Toast.NotEnoughCoins);
        Frames(148);
        // Here the second toast is 148 frames old and the spinner 288; 30 frames later both must
        // be closed.
        Assert.Equal((1, "Not enough coins! ", true), (toast.Group.Opacity, toast.TextContent.Text, spinner.IsOpen));
        Frames(30);
        Assert.False(toast.IsOpen || spinner.IsOpen);
    }

    private Panel Shown(HideVariant variant)
    {
        var popup = Scene.Root.AddGroup().Attach(new Panel(variant));
        popup.Show();
        Frames(12);
        Assert.Equal(1, popup.Group.Opacity);
        return popup;
    }

    private sealed class Panel(HideVariant variant) : Popup(new PopupView(Cover.Dim), variant)
    {
        public void Show() => Open();
    }
}
