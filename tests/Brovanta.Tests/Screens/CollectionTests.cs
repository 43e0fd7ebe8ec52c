/*
 * Plays the gallery, the frame shop and the tab bar: each test launches with chosen stored values,
 * taps or drags as a player would, then compares stored values and the live scene. Order matters,
 * since the stored values are given at launch and a controller's Instance is read only after it.
 * Positions taken from the scene have their origin in the middle with Y upwards, while drags use
 * screen pixels counted from the top left.
 */
using Brovanta.Engine.Widgets;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Screens.Collection;
using Brovanta.Game.Screens.Frames;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Lists;
using Brovanta.Game.Screens.Pictures;

namespace Brovanta.Tests.Screens;

public sealed class CollectionTests : GameTest
{
    [Fact]
    public void Opening_the_gallery_pays_each_reached_milestone_once_and_closing_leads_home()
    {
        // Four unlocked pictures reach three milestones and not the fourth. The stored list of
        // paid rewards is unreadable here and must count as nothing paid; both boosters start at 0
        // so that the totals below are the rewards alone.
        Game.LaunchToHome(("UnlockPicture", 4), ("RewardCollection", "not base 64"), ("CountSkillHammer", 0), ("CountSkillHand", 0));
        Assert.True(HomeController.Instance.NoticeCollection.Active);
        // The second visit must pay nothing more, or the totals below would exceed the sums of the
        // rewards.
        for (var visit = 0; visit < 2; visit++)
        {
            Game.TapWhenThere("HomeController.OnButtonCollection", 4);
            Game.TapWhenThere("MilestoneScrollViewCell.OnPressedCell:3");
            Game.TapWhenThere("CollectionController.OnButtonClose");
        }

        Assert.Equal([1, 1, 1, 0], DataManager.GetIntArray("RewardCollection")[..4]);
        var reached = CollectionReward.All.Take(3).ToList();
        Assert.Equal((reached.Sum(reward => reward.CoinAdd), reached.Sum(reward => reward.HammerAdd), reached.Sum(reward => reward.HandAdd)),
            (Game.Get("CurrencyCoin"), Game.Get("CountSkillHammer"), Game.Get("CountSkillHand")));
        Assert.False(HomeController.Instance.NoticeCollection.Active);
        Assert.True(Game.CanReach("HomeController.OnButtonPlay"));
    }

    /// <summary>Both lists, dragged to an end and pulled past it, spring back and rest with the end's item in the middle.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_list_comes_to_rest_with_the_chosen_item_in_the_middle_at_either_end(bool isFrameList, bool toLast)
    {
        Game.LaunchToHome(("CurrentLevel", 99), ("UnlockPicture", 5), ("SelectFrame", 4));
        Game.TapWhenThere(isFrameList ? "HomeController.OnButtonReplaceFrame" : "HomeController.OnButtonCollection", 4);
        var list = (Tavolen)(isFrameList ? ReplaceFrame.Instance.Scroll : CollectionController.Instance.Scroll);
        // Turns scene coordinates into the pixels of a 1080 by 1920 screen: a list at (0, 545) is
        // touched at 540,415. For the last item the drag runs from 300 right of the middle to 300
        // left of it, for the first the other way round.
        var (x, y, away) = (540 + list.WorldPosition.X, 960 - list.WorldPosition.Y, toLast ? 300 : -300);
        for (var drag = 0; drag < 6; drag++)
        {
            Game.Drag($"{x + away},{y}", $"{x - away},{y}");
            Game.Wait(0.3);
        }

        Game.Wait(2);
        var end = toLast ? list.DataCount - 1 : 0;
        var shown = list.Subtree().OfType<TavolenCell>().Where(cell => cell.ActiveInHierarchy).ToList();
        var chosen = Assert.Single(shown, cell => cell.DataIndex == end);
        // Both values must be exactly the end's index, so a spring that stops slightly short fails
        // too.
        Assert.Equal((end, end), (list.Nearest, list.CurrentScrollPosition));
        Assert.InRange(chosen.WorldPosition.X - list.WorldPosition.X, -0.5f, 0.5f);
        Assert.Equal(1, chosen.Zoom);
        // At the last item all the others lie to its left, at the first none does.
        Assert.All(shown.Except([chosen]), cell => Assert.Equal(toLast, cell.X < chosen.X));
    }

    [Fact]
    public void A_list_pulled_past_its_end_gives_way_a_little_and_springs_back_and_a_fling_ends_on_an_item()
    {
        Game.LaunchToHome();
        Game.TapWhenThere("HomeController.OnButtonCollection");
        var list = CollectionController.Instance.Scroll;
        Game.Press("400,415");
        // The finger moves 310 to the right and stays down, so the list is measured while held: it
        // gives way by at most half an item before the first.
        Game.Move("710,415");
        Game.Wait(0.5);
        Assert.InRange(list.CurrentScrollPosition, -0.5f, -0.4f);
        Game.Release();
        Game.Wait(1);
        Assert.Equal(0, list.CurrentScrollPosition);

        Game.Drag("900,415", "400,415");
        Game.Wait(4);
        // The fling has to carry the list to item 2 at least, and wherever it ends the position
        // must be a whole item index.
        Assert.InRange(list.Nearest, 2, 11);
        Assert.Equal(list.Nearest, list.CurrentScrollPosition);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_list_behind_a_tab_reaches_under_the_tab_bar(int tab)
    {
        Game.LaunchToHome(("CurrentLevel", 99));
        Game.TapWhenThere($"BottomPanelController.OnButtonSelectItem:{tab}");
        Game.Wait(1);
        var ground = BottomPanelController.Instance.ListItemBottom[tab].MyImage;
        // Y grows upwards, so half the height is added to find the bar's top and taken off to find
        // a list's lower edge.
        var barTop = ground.WorldPosition.Y + ground.Size.Y / 2;
        var lists = Game.Scene.Root.Subtree().OfType<ScrollView>().Where(list => list.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so without this a tab that shows no list would pass.
        Assert.NotEmpty(lists);
        Assert.All(lists, list => Assert.InRange(list.WorldPosition.Y - list.Size.Y / 2, barTop, float.MaxValue));
    }

    /// <summary>
    /// In the first row home is left first and tab 1 after it, so home must have given up the
    /// colour of the tab just left.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0)]
    [InlineData(2, 0, 1)]
    public void The_pressed_tab_the_tab_just_left_and_the_other_each_have_their_colour(int first, int then, int other)
    {
        Game.LaunchToHome(("CurrentLevel", 99));
        Game.TapWhenThere($"BottomPanelController.OnButtonSelectItem:{first}");
        Game.TapWhenThere($"BottomPanelController.OnButtonSelectItem:{then}");
        var colours = BottomPanelController.ListColor;
        var tabs = BottomPanelController.Instance.ListItemBottom;
        Assert.Equal((colours[0], colours[1], colours[2]), (tabs[then].Color, tabs[first].Color, tabs[other].Color));
        // Were two colours alike, the comparison above could not tell those states apart.
        Assert.Equal(3, colours.Distinct().Count());
    }

    [Fact]
    public void Buying_a_frame_leaves_the_pager_on_its_page()
    {
        // Picture 3 is the first unfinished one, so one step back shows page 2; the purse holds
        // exactly the price of frame 1.
        Game.LaunchToHome(("CurrentLevel", 99), ("UnlockPicture", 3), ("VelletCollect", ReplaceFrameScene.ListCost[1]));
        Game.TapWhenThere("PicturePager.PreviousScreen");
        Game.TapWhenThere("HomeController.OnButtonReplaceFrame");
        Game.TapWhenThere("ReplaceFrameScrollViewCell.OnButtonBuy:1");
        Assert.Equal((2, 1, 0), (HomeController.Instance.IndexPicture, Game.Get("SelectFrame"), Game.Get("VelletCollect")));
    }

    [Theory]
    [InlineData(-5, false)]
    [InlineData(int.MaxValue, true)]
    public void A_stored_picture_or_frame_out_of_range_is_the_nearest_one(int stored, bool isLast)
    {
        // Here -5 must be read as the first picture and frame and int.MaxValue as the last, with
        // an unreadable UnlockFrame beside them.
        Game.LaunchToHome(("CurrentLevel", 99), ("UnlockPicture", stored), ("SelectFrame", stored), ("UnlockFrame", "?"));
        Game.TapWhenThere("HomeController.OnButtonReplaceFrame");
        Assert.Equal(isLast ? PictureTemplate.Count - 1 : 0, HomeController.Instance.IndexPicture);
        Assert.Equal(isLast ? FrameTable.Count - 1 : 0, ReplaceFrame.Instance.IdSelect);
    }
}
