/*
 * Shows the pictures as pages of a sideways scroll view and settles on one page. Buttons, wheel
 * turns and the end of a drag all lead to LerpToPage, which sets CurrentPage, drops distant cards
 * and makes near ones. Glide then moves the scroll offset towards that page on each frame, so
 * CurrentPage is the target and the offset follows. SetPage is the way to arrive without a glide.
 */
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Screens.Home;

/// <summary>The pictures side by side, one to a page. Only the shown page and its two neighbours hold a card.</summary>
public sealed class PicturePager : Node
{
    public const float FastSwipeThresholdTime = 0.3f;
    public const float FastSwipeThresholdDistance = 100;
    public const float DecelerationRate = 10;

    private const float PageSize = Viewport.Width;
    private const float CardWidth = 585;

    private readonly ScrollView scroll;
    private readonly PictureDraw?[] cards = new PictureDraw?[PictureTemplate.Count];
    private (double Time, float Offset) dragStart;

    public PicturePager()
    {
        scroll = Add(new ScrollView(new Vector2(PageSize, 1020), horizontal: true) { Coasts = false });
        scroll.ContentLength = PageSize * cards.Length;
        scroll.DragBegan += () => dragStart = (Scene.Time, scroll.Offset);
        scroll.DragEnded += EndDrag;
        scroll.WheelTurned += notches => LerpToPage(CurrentPage - Math.Sign(notches));
        this.EveryFrame(Glide);
    }

    public event Action? PageChanged;

    public int CurrentPage { get; private set; }

    /// <summary>By page; empty where the page is too far away.</summary>
    public IReadOnlyList<PictureDraw?> Cards => cards;

    /// <summary>
    /// Null until LerpToPage has run once, so a page must be set before this is read.
    /// </summary>
    public PictureDraw Card => cards[CurrentPage]!;

    public void NextScreen() => Turn(1);

    public void PreviousScreen() => Turn(-1);

    public void SetPage(int page)
    {
        LerpToPage(page);
        scroll.Offset = CurrentPage * PageSize;
    }

    public void LerpToPage(int page)
    {
        // Out-of-range pages are clamped here, so callers may step past either end.
        CurrentPage = Math.Clamp(page, 0, PictureTemplate.Count - 1);
        for (var id = 0; id < cards.Length; id++)
        {
            if (Math.Abs(id - CurrentPage) <= 1) continue;

            cards[id]?.Destroy();
            cards[id] = null;
        }

        foreach (var id in ((int[])[CurrentPage, CurrentPage + 1, CurrentPage - 1]).Where(id => id >= 0 && id < cards.Length))
            (cards[id] ??= scroll.Content.Add(new PictureDraw(id, CardWidth, isCard: true)).At((id + 0.5f) * PageSize, -10)).Show();
        // Comes last, because listeners read Card, which has to exist by then.
        PageChanged?.Invoke();
    }

    private void Turn(int by)
    {
        SoundController.Instance.PlaySoundClick();
        LerpToPage(CurrentPage + by);
    }

    private void EndDrag()
    {
        var distance = scroll.Offset - dragStart.Offset;
        var isSwipe = Scene.Time - dragStart.Time < FastSwipeThresholdTime
            && Math.Abs(distance) is > FastSwipeThresholdDistance and < PageSize;
        // Without a swipe the nearest page wins, an exact half going to the lower one: 1.5 pages
        // gives ceil(1.0) = 1, 1.6 gives ceil(1.1) = 2.
        LerpToPage(isSwipe ? CurrentPage + Math.Sign(distance) : (int)MathF.Ceiling(scroll.Offset / PageSize - 0.5f));
    }

    private void Glide()
    {
        if (scroll.IsDragging) return;

        var target = CurrentPage * PageSize;
        // At 60 frames a second each step covers a sixth of the way left; Math.Min stops a frame
        // longer than 0.1 s from overshooting.
        scroll.Offset = Math.Abs(scroll.Offset - target) < 0.5f
            ? target
            : float.Lerp(scroll.Offset, target, Math.Min(1, DecelerationRate * Scene.DeltaTime));
    }
}
