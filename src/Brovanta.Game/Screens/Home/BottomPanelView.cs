namespace Brovanta.Game.Screens.Home;

public sealed class BottomPanelView : Node
{
    public BottomPanelView()
    {
        // The strip runs on into the window's margins, to the sides and below.
        var strip = Add(new Solid(Tone.Navy.Bottom) { Bleeds = true, Blocks = true }).Sized(8000, 2000).At(0, -1775);
        strip.Add(new Solid(Tone.Navy.Top)).Sized(8000, 8).At(0, 996);
        Items =
        [
            Add(new ItemBottom(0, "home", "Home.Tab")),
            Add(new ItemBottom(1, "collection", "Collection.Title")),
            Add(new ItemBottom(2, "trophy", "Home.Ranking")),
        ];
    }

    public IReadOnlyList<ItemBottom> Items { get; }
}
