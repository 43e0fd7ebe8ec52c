using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Web;

namespace Brovanta.Game.Screens.Home;

/// <summary>The pictures side by side, one to a page. Only the shown page and its two neighbours hold a card.</summary>
public sealed class PicturePager : Node
{
    private const float PageSize = Viewport.Width;
    private const float CardWidth = 585;
    private const float FastSwipeThresholdTime = 0.3f;
    private const float FastSwipeThresholdDistance = 100;
    private const float DecelerationRate = 10;

    private readonly ScrollView scroll;
    private readonly Dictionary<int, (PictureDraw Picture, Button Info)> cards = [];
    private (double Time, float Offset) dragStart;

    public PicturePager()
    {
        scroll = Add(new ScrollView(new Vector2(PageSize, 1020), horizontal: true) { Coasts = false, ContentLength = PageSize * PictureTemplate.Count });
        scroll.DragBegan += () => dragStart = (Scene.Time, scroll.Offset);
        scroll.DragEnded += EndDrag;
        scroll.WheelTurned += notches => LerpToPage(CurrentPage - Math.Sign(notches));
        this.EveryFrame(Glide);
    }

    public event Action? PageChanged;

    public int CurrentPage { get; private set; }

    public PictureDraw Card => cards[CurrentPage].Picture;

    public void NextScreen() => Turn(1);

    public void PreviousScreen() => Turn(-1);

    public void SetPage(int page)
    {
        LerpToPage(page);
        scroll.Offset = CurrentPage * PageSize;
    }

    public void LerpToPage(int page)
    {
        CurrentPage = Math.Clamp(page, 0, PictureTemplate.Count - 1);
        foreach (var far in cards.Keys.Where(id => Math.Abs(id - CurrentPage) > 1).ToList())
        {
            cards[far].Picture.Destroy();
            cards.Remove(far);
        }

        foreach (var id in ((int[])[CurrentPage, CurrentPage + 1, CurrentPage - 1]).Where(id => id >= 0 && id < PictureTemplate.Count))
        {
            if (!cards.TryGetValue(id, out var card)) cards[id] = card = MakeCard(id);
            card.Picture.Show();
            card.Info.Active = card.Picture.IsFull;
        }

        PageChanged?.Invoke();
    }

    private (PictureDraw, Button) MakeCard(int id)
    {
        var picture = scroll.Content.Add(new PictureDraw(id, CardWidth)).At((id + 0.5f) * PageSize, -10);
        var info = picture.AddIconButton(Tone.Blue, "info", 84).At(picture.Size.X / 2 - 56, 62 - picture.Size.Y / 2);
        info.Bind(() => WebviewCreate.Instance.ShowPicture(id));
        info.ControlName = $"{nameof(PictureDraw)}.ShowInfo";
        return (picture, info);
    }

    private void Turn(int by)
    {
        SoundController.Instance.PlaySoundClick();
        LerpToPage(CurrentPage + by);
    }

    private void EndDrag()
    {
        var distance = scroll.Offset - dragStart.Offset;
        var isSwipe = Scene.Time - dragStart.Time < FastSwipeThresholdTime && Math.Abs(distance) is > FastSwipeThresholdDistance and < PageSize;
        LerpToPage(isSwipe ? CurrentPage + Math.Sign(distance) : (int)MathF.Ceiling(scroll.Offset / PageSize - 0.5f));
    }

    private void Glide()
    {
        if (scroll.IsDragging) return;

        var target = CurrentPage * PageSize;
        scroll.Offset = Math.Abs(scroll.Offset - target) < 0.5f ? target : float.Lerp(scroll.Offset, target, Math.Min(1, DecelerationRate * Scene.DeltaTime));
    }
}
