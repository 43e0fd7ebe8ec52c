/*
 * Draws the ladder as one tall scrolling rail, in which YOf turns a floor number into a height for
 * the rungs, cards, flame and marker alike. The constructor builds every rung and card once, and
 * Present then restyles and moves them for a count and a claim test given by StreakController.
 * Nothing here reads the stored streak, so the controller calls Present before it opens the ladder
 * and after each change to show.
 */
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Motion;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Economy.Streak;

/// <summary>The ladder: a rail of numbered floors, with a card beside each milestone.</summary>
public sealed class StreakView : PopupView
{
    private const float FloorPitch = 92;
    private const float Margin = 170;
    private const float RailX = -350;
    private const float RailWidth = 26;
    private const float RailLength = StreakData.TopFloor * FloorPitch;

    private static readonly PlateArt ClimbedRung = new(Tone.Orange.Bottom, 60) { Rim = Palette.Gold };
    private static readonly PlateArt RungAhead = new(Tone.Navy.Top, 60) { Rim = Tone.Navy.Lip };

    private readonly ScrollView scroll;
    private readonly Solid climbed;
    private readonly Node flame;
    private readonly Image[] rungs;
    private readonly ItemStreak[] items;

    public StreakView() : base(Cover.None)
    {
        Blocks = true;
        this.AddBackdrop(new BackdropArt(Tone.Purple.Ink, Tone.Red.Bottom));
        this.AddPlate(Palette.Well, 1000, 1500, 56).At(0, -170);
        scroll = Add(new ScrollView(new Vector2(1000, 1476)) { ContentLength = RailLength + 2 * Margin }).At(0, -170);
        var ladder = scroll.Content;
        // The solid is placed by its centre, hence half the rail's length above floor 0.
        ladder.Add(new Solid(Tone.Navy.Lip)).Sized(RailWidth, RailLength).At(RailX, YOf(0) + RailLength / 2);
        climbed = ladder.Add(new Solid(Tone.Gold.Bottom));
        items = [.. StreakData.All.Select(milestone => ladder.Add(new ItemStreak(milestone)).At(100, YOf(milestone.Target)))];
        rungs = [.. Enumerable.Range(0, StreakData.TopFloor + 1).Select(AddRung)];
        flame = ladder.AddIcon("flame", 92);
        Marker = ladder.AddPlate(Palette.White, 116, 116, 32);
        Avatar = Marker.AddImage(null, 104, 104);

        this.AddRibbon("Streak.Title", Tone.Orange, 680, 730);
        Countdown = Add(new TimerPill(330)).At(10, 600).Label;
        Info = this.AddIconButton(Tone.Blue, "info", 96).At(330, TopBarView.Level + 4);
        Close = this.AddCloseButton().At(460, TopBarView.Level + 4);
        Add(new CoinMirror());
        Tutorial = this.AddGroup().Attach(Scene.Register(new StreakTutorial(new StreakTutorialView())));
    }

    public Label Countdown { get; }

    public Node Marker { get; }

    public Image Avatar { get; }

    public Button Info { get; }

    public Button Close { get; }

    public StreakTutorial Tutorial { get; }

    public void Present(int count, Func<StreakData, bool> isClaimed)
    {
        // The count can go on past the last milestone, but the rail ends there, so a count of 130
        // is drawn at floor 100.
        var floor = Math.Min(count, StreakData.TopFloor);
        // The bar is centred between floor 0 and the current one: at floor 10 it is 920 long and
        // centred on -8910, from -9370 up to -8450.
        climbed.Sized(RailWidth, floor * FloorPitch).At(RailX, (YOf(0) + YOf(floor)) / 2);
        foreach (var (i, rung) in rungs.Index()) rung.Art = i <= floor ? ClimbedRung : RungAhead;
        foreach (var (item, milestone) in items.Zip(StreakData.All)) item.Present(count >= milestone.Target, isClaimed(milestone));

        // The player's picture stands only on a milestone; between two, a flame marks the floor.
        Marker.At(RailX + 134, YOf(floor)).Active = IsMilestone(floor);
        flame.At(RailX - 96, YOf(floor) + 6);
        // Centres the current floor in the view, held to the ends of the rail. This is done only
        // while the ladder is hidden, so that a redraw after a chest or a lost streak does not
        // jerk an open ladder from where it was scrolled.
        if (!Active) scroll.Offset = Math.Clamp(-YOf(floor) - scroll.ViewLength / 2, 0, scroll.MaxOffset);
    }

    public void ScrollTo(StreakData milestone) => scroll.ScrollToChild(items[milestone.Id], 0.2f, Ease.Linear);

    /// <summary>
    /// Heights are negative, measured down from the top of the content: floor 100 lies at -170, one
    /// margin below the top, and floor 0 at -9370, one margin above the bottom.
    /// </summary>
    private static float YOf(int floor) => floor * FloorPitch - RailLength - Margin;

    private static bool IsMilestone(int floor) => StreakData.All.Any(milestone => milestone.Target == floor);

    private Image AddRung(int floor)
    {
        var size = IsMilestone(floor) ? 108 : 66;
        var rung = scroll.Content.AddImage(null, size, size).At(RailX, YOf(floor));
        rung.AddLabel($"{floor}", Lettering.OnDark(size * 0.46f), size - 16);
        return rung;
    }
}
