using Brovanta.Game.Theme.Motion;

namespace Brovanta.Game.Online.Ranking;

/// <summary>A scrolling column of equal items, which are made as they are first needed and then kept.</summary>
public sealed class RankList<T> : Node where T : Node, new()
{
    private const float Margin = 8;
    private const int ItemsAhead = 4;

    private readonly List<T> items = [];
    private readonly float pitch;
    private readonly string emptyKey;
    private readonly CustomLocalizeString emptyNote;
    private int prefetched;

    public RankList(float top, float bottom, float pitch, string emptyKey)
    {
        (this.pitch, this.emptyKey, Y) = (pitch, emptyKey, (top + bottom) / 2);
        this.AddPlate(Palette.Well, 1030, top - bottom, 20);
        Scroll = Add(new ScrollView(new Vector2(1030, top - bottom)));
        emptyNote = this.AddText(emptyKey, Lettering.Outlined(44), 820, 180).Hidden();
        this.EveryFrame(PrefetchAhead);
    }

    public ScrollView Scroll { get; }

    public IReadOnlyList<T> Items => items;

    /// <summary>Switches every item off, and says nothing about why there is none.</summary>
    public void Clear()
    {
        items.ForEach(item => item.Active = false);
        (emptyNote.Active, Scroll.ContentLength, prefetched) = (false, 0, 0);
    }

    public void Show<TData>(IReadOnlyList<TData> rows, Action<T, TData> show)
    {
        Clear();
        while (items.Count < rows.Count) items.Add(Scroll.Content.Add(new T()).At(0, -Margin - pitch * (items.Count + 0.5f)));
        foreach (var (item, row) in items.Zip(rows))
        {
            item.Active = true;
            show(item, row);
        }

        Scroll.ContentLength = rows.Count * pitch + 2 * Margin;
        Scroll.Offset = Math.Clamp(Scroll.Offset, 0, Scroll.MaxOffset);
        ExplainIfEmpty(emptyKey);
    }

    public void ExplainIfEmpty(string key)
    {
        emptyNote.SetEntry(key);
        emptyNote.Active = !items.Any(item => item.Active);
    }

    /// <summary>Glides to an item, if it is one that is shown.</summary>
    public void ScrollTo(int index)
    {
        if (items.ElementAtOrDefault(index) is { Active: true } item) Scroll.ScrollToChild(item, 0.2f, Ease.Linear);
    }

    /// <summary>Has the lettering of the next items drawn on another thread before they scroll in.</summary>
    private void PrefetchAhead()
    {
        var below = (int)((Scroll.Offset + Scroll.ViewLength) / pitch) + 1;
        for (prefetched = Math.Max(prefetched, below); prefetched < Math.Min(below + ItemsAhead, items.Count); prefetched++)
            Scene.Prefetch(items[prefetched].Subtree().OfType<Graphic>()
                .Where(part => part.ActiveInHierarchy).SelectMany(part => part.Sprites));
    }
}
