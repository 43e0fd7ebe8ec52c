/*
 * Shows the treasure chain through a window of six slots, though all its items exist from the
 * start. Lay puts the window at a given index at once, and Slide animates one step onward from
 * there. EndlessTreasureController holds the index and passes it in. An index equal to the number
 * of items hides them all and shows the finished picture instead.
 */
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Motion;

namespace Brovanta.Game.Economy.Treasure;

/// <summary>Six places on a winding path, along which the chain's items move up.</summary>
public sealed class EndlessTreasureView : DialogView
{
    private const float SlideTime = 0.2f;

    /// <summary>
    /// In chain order: right, down, left, down, right. Each neighbouring pair gets an arrow, so six
    /// slots make five paths.
    /// </summary>
    private static readonly Vector2[] Slots =
        [new(-232, 370), new(232, 370), new(232, -70), new(-232, -70), new(-232, -510), new(232, -510)];

    private readonly Node finished;

    public EndlessTreasureView() : base("Treasure.Title", 1470, 900, Tone.Gold, Tone.Purple)
    {
        Panel.At(0, -70);
        Timer = Body.Add(new TimerPill(640, "Treasure.Ends")).At(10, 650);
        Paths = [.. Slots.Zip(Slots.Skip(1), AddPath)];
        Items = [.. TreasureChain.Links.Select((link, id) => ItemTreasure.AddTo(Body, id, link))];
        finished = Body.AddGroup();
        finished.Add(new Showcase(Tone.Purple, 800, 620)).At(0, 170).AddIcon("chest-gold-open", 440).Floating();
        finished.AddText("Treasure.Finished", Lettering.OnCream(50), 760, 240).At(0, -320);
        Body.AddGroup().Attach(Scene.Register(new PopupInfoTreasure(new PopupInfoTreasureView())));
        Add(new CoinMirror());
    }

    public TimerPill Timer { get; }

    public CustomLocalizeString Countdown => Timer.Label;

    public IReadOnlyList<ItemTreasure> Items { get; }

    public IReadOnlyList<Node> Paths { get; }

    /// <summary>Puts the items from <paramref name="current"/> on in their places; only the first is unlocked.</summary>
    public void Lay(int current)
    {
        foreach (var item in Items)
        {
            var slot = item.Id - current;
            // A slide still under way would otherwise go on moving or fading the item after it has
            // been placed.
            item.Node.StopTweens();
            (item.Node.Active, item.Node.Opacity, item.IsLock) = (slot >= 0 && slot < Slots.Length, 1, slot != 0);
            if (item.Node.Active) item.Node.At(Slots[slot].X, Slots[slot].Y);
        }

        // Path i leads to slot i + 1, so it shows only if an item stands there: with three items
        // left, the first two paths remain.
        foreach (var (i, path) in Paths.Index()) path.Active = current + i + 1 < Items.Count;
        finished.Active = current == Items.Count;
    }

    /// <summary>The item before <paramref name="current"/> fades, and the others move up one place.</summary>
    public void Slide(int current)
    {
        // Settles the final state first; the animation below then starts each item one slot back.
        // The index must be at least 1, as the item before it is faded out.
        Lay(current);
        var claimed = Items[current - 1].Node;
        // Lay has just hidden this item without moving it, so it fades where it stood.
        claimed.Active = true;
        claimed.FadeTo(0, SlideTime).Then(() => claimed.Active = false);
        foreach (var (slot, item) in Items.Skip(current).Take(Slots.Length).Index())
        {
            // Even the new first item stays locked until its move ends, so it cannot be claimed on
            // the way.
            item.IsLock = true;
            // The item entering the last slot has no slot behind it to come from, so it fades in
            // on the spot.
            if (slot + 1 == Slots.Length) item.Node.FadeIn();
            else item.Node.At(Slots[slot + 1].X, Slots[slot + 1].Y).MoveTo(Slots[slot].X, Slots[slot].Y, SlideTime, Ease.Linear)
                .Then(() => item.IsLock = slot > 0);
        }
    }

    private Node AddPath(Vector2 from, Vector2 to)
    {
        var (middle, way) = ((from + to) / 2, to - from);
        var path = Body.AddPlate(Tone.Gold.Bottom, 150, 64, 8).At(middle.X, middle.Y + (way.Y == 0 ? 0 : -6));
        // Gives 0 degrees for a step right, -90 for one down and 180 for one left.
        path.Angle = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        path.AddIcon("forward", 44);
        return path;
    }
}
