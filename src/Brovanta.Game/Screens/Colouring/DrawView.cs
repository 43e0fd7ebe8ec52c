using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Colouring;

public sealed class DrawView : PopupView
{
    private const float PictureWidth = 780;
    private const float TextLifetime = 0.35f;

    private readonly Node easel;
    private readonly Node coins;
    private readonly Particles sparks;
    private readonly ProgressBar progress;
    private readonly CustomLocalizeString hint;
    private readonly List<Label> textEffects = [];

    // Decoration draws from a source of its own, so that the length of a hold never changes the game's luck.
    private readonly Random scatter = new(1);

    public DrawView() : base(Cover.Clear)
    {
        easel = this.AddGroup().At(0, 170);
        Marker = this.AddGroup().Hidden();
        Marker.AddIcon("vellet", 96);
        sparks = Add(new Particles(Bursts.Sparkles));
        Vellets = Add(new VelletCounter()).At(-345, 870);
        coins = Add(new CoinMirror()).Hidden();
        Close = this.AddCloseButton().At(460, 874);
        progress = Add(new ProgressBar(700)).At(0, -490);
        Colour = this.AddButton(Tone.Gold, 600, 170).At(0, -655).WithText("Draw.Hold", "brush");
        hint = this.AddText("Draw.Earn", Lettering.Outlined(38), 960).At(0, -805).Hidden();
    }

    public VelletCounter Vellets { get; }

    public Node Marker { get; }

    public Button Close { get; }

    public ThemeButton Colour { get; }

    /// <summary>Puts a picture in place of the one before.</summary>
    public PictureDraw Hang(int id)
    {
        easel.DestroyChildren();
        return easel.Add(new PictureDraw(id, PictureWidth));
    }

    public void Refresh(int vellets, PictureDraw picture, bool isHeld)
    {
        // The coins that a finished picture pays need their own counter to fly to.
        (Vellets.Count, Vellets.Active, coins.Active) = (vellets, !picture.IsFull, picture.IsFull);
        progress.FillAmount = (float)picture.CurrentPoint / picture.MaxPoint;
        progress.Label.Text = $"{picture.CurrentPoint}/{picture.MaxPoint}";
        hint.Active = vellets == 0 && !picture.IsFull;
        if (Colour.Tone != (vellets > 0 ? Tone.Gold : Tone.Grey)) Colour.Tone = vellets > 0 ? Tone.Gold : Tone.Grey;
        Marker.Active = isHeld;
        Marker.WorldPosition = picture.ToWorld(picture.MarkerPosition);
    }

    public void Sparkle(Vector3 at) => sparks.Burst(14, at.AsVector2());

    /// <summary>A "-1" that drifts from the counter and fades.</summary>
    public void FloatText()
    {
        var text = textEffects.Find(idle => !idle.Active);
        if (text is null) textEffects.Add(text = this.AddLabel("-1", Lettering.Outlined(42, Tone.Purple), 70));

        (text.Active, text.Opacity) = (true, 1);
        text.At(Vellets.X + 180 + scatter.Next(-30, 30), Vellets.Y).MoveTo(text.X + 110, text.Y + 30, TextLifetime, Ease.OutQuad);
        text.FadeTo(0, TextLifetime, Ease.InQuad).Then(() => text.Active = false);
    }

    public override void Enter() => textEffects.ForEach(text => text.Active = false);
}
