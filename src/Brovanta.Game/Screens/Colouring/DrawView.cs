using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Colouring;

public sealed class DrawView : PopupView
{
    private const float PictureWidth = 780;
    private const float TextLifetime = 0.6f;

    // One text at most this often, each carrying what was spent since the one before. At an even speed they keep 125 px
    // apart, more than they are wide.
    private const float TextInterval = 0.25f;
    private const float TextDrift = 300;

    private readonly Node easel;
    private readonly Node coins;
    private readonly Particles sparks;
    private readonly ProgressBar progress;
    private readonly CustomLocalizeString hint;
    private readonly List<Label> textEffects = [];
    private int unshownSpent;
    private float sinceText = TextInterval;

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
        progress = Add(new ProgressBar(700, icon: "collection")).At(0, -490);
        Colour = this.AddButton(Tone.Gold, 600, 170).At(0, -655).WithText("Draw.Hold", "brush");
        Next = this.AddButton(Tone.Green, 600, 170).At(0, -655).WithText("Draw.Next", "forward").Hidden();
        hint = this.AddText("Draw.Earn", Lettering.Outlined(38), 960).At(0, -805).Hidden();
    }

    public VelletCounter Vellets { get; }

    public Node Marker { get; }

    public Button Close { get; }

    public ThemeButton Colour { get; }

    /// <summary>Takes a finished picture's player on to the next one.</summary>
    public ThemeButton Next { get; }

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

    /// <summary>Vellets spent in this frame, for the texts that rise from the counter.</summary>
    public void Spend(int vellets) => unshownSpent += vellets;

    /// <summary>Lets a "-5" drift from the counter and fade, for what was spent since the last one, when it is time.</summary>
    public void FloatText(float deltaTime)
    {
        sinceText += deltaTime;
        if (unshownSpent == 0 || sinceText < TextInterval) return;

        var text = textEffects.Find(idle => !idle.Active);
        if (text is null) textEffects.Add(text = this.AddLabel("", Lettering.Outlined(42, Tone.Purple), 150));

        (text.Text, text.Active, text.Opacity, unshownSpent, sinceText) = ($"-{unshownSpent}", true, 1, 0, 0);
        text.At(Vellets.X + 210, Vellets.Y + scatter.Next(-6, 6)).MoveTo(text.X + TextDrift, text.Y, TextLifetime, Ease.Linear);
        text.FadeTo(0, TextLifetime, Ease.InQuad).Then(() => text.Active = false);
    }

    public override void Enter()
    {
        textEffects.ForEach(text => text.Active = false);
        (unshownSpent, sinceText) = (0, TextInterval);
    }
}
