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
        Game.LaunchToHome(("UnlockPicture", 4), ("RewardCollection", "not base 64"), ("CountSkillHammer", 0), ("CountSkillHand", 0));
        Assert.True(HomeController.Instance.NoticeCollection.Active);
        for (var visit = 0; visit < 2; visit++)
        {
            Game.TapWhenThere("HomeController.OnButtonCollection", 4);
            Game.TapWhenThere("MilestoneScrollViewCell.OnPressedCell:3");
            Game.TapWhenThere("CollectionController.OnButtonClose");
        }

        Assert.Equal([1, 1, 1, 0], DataManager.GetIntArray("RewardCollection")[..4]);
        Assert.Equal((25 + 30 + 50, 1, 0), (Game.Get("CurrencyCoin"), Game.Get("CountSkillHammer"), Game.Get("CountSkillHand")));
        Assert.False(HomeController.Instance.NoticeCollection.Active);
        Assert.True(Game.CanReach("HomeController.OnButtonPlay"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(99, 11)]
    public void The_milestone_row_fills_its_box_from_edge_to_edge_wherever_it_stands(int chosen, int shown)
    {
        Game.LaunchToHome();
        Game.TapWhenThere("HomeController.OnButtonCollection");
        Game.Do(() => CollectionController.Instance.Scroll.JumpTo(chosen));
        Game.Wait(0.5);
        var box = (TavolenCell cell) => cell.Parent!;
        var cells = Game.Scene.Root.Subtree().OfType<TavolenCell>().Where(cell => cell.ActiveInHierarchy).OrderBy(cell => cell.X).ToList();
        var (first, last) = (cells[0], cells[^1]);
        Assert.Equal(shown, CollectionController.Instance.IndexReward);
        Assert.True(first.X - first.Size.X * first.Zoom / 2 <= -box(first).Size.X / 2 + 40, "Room is left on the left.");
        Assert.True(last.X + last.Size.X * last.Zoom / 2 >= box(last).Size.X / 2 - 40, "Room is left on the right.");
    }

    [Fact]
    public void A_list_pulled_past_its_end_gives_way_a_little_and_springs_back_and_a_fling_ends_on_an_item()
    {
        Game.LaunchToHome();
        Game.TapWhenThere("HomeController.OnButtonCollection");
        var list = CollectionController.Instance.Scroll;
        Game.Press("400,415");
        Game.Move("710,415");
        Game.Wait(0.5);
        Assert.InRange(list.CurrentScrollPosition, -0.5f, -0.4f);
        Game.Release();
        Game.Wait(1);
        Assert.Equal(0, list.CurrentScrollPosition);

        Game.Drag("900,415", "400,415");
        Game.Wait(4);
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
        var barTop = ground.WorldPosition.Y + ground.Size.Y / 2;
        var lists = Game.Scene.Root.Subtree().OfType<ScrollView>().Where(list => list.ActiveInHierarchy).ToList();
        Assert.NotEmpty(lists);
        Assert.All(lists, list => Assert.InRange(list.WorldPosition.Y - list.Size.Y / 2, barTop, float.MaxValue));
    }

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
        Assert.Equal(3, colours.Distinct().Count());
    }

    [Fact]
    public void Buying_a_frame_leaves_the_pager_on_its_page()
    {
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
        Game.LaunchToHome(("CurrentLevel", 99), ("UnlockPicture", stored), ("SelectFrame", stored), ("UnlockFrame", "?"));
        Game.TapWhenThere("HomeController.OnButtonReplaceFrame");
        Assert.Equal(isLast ? PictureTemplate.Count - 1 : 0, HomeController.Instance.IndexPicture);
        Assert.Equal(isLast ? FrameTable.Count - 1 : 0, ReplaceFrame.Instance.IdSelect);
    }
}
