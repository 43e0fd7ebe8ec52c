using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Colouring;

public sealed class DrawView : PopupView
{
    private const float PictureWidth = 780;

    // The spent vellets rise beside the colour button, from its foot to the picture's frame, 1300 px a second: at the mean pace
    // of the fastest pictures, 27 texts a second, each rises 48 px above the one before, higher than it is.
    private const float TextLifetime = 0.3f;
    private static readonly Vector2 TextFrom = new(0, -800), TextTo = new(0, -410);
    private const float TextColumn = 457;

    private readonly Node easel;
    private readonly Node coins;
    private readonly Particles sparks;
    private readonly ProgressBar progress;
    private readonly CustomLocalizeString hint;
    private readonly Node textColumn;
    private readonly List<TextEffectDraw> textEffects = [];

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
        hint = this.AddText("Draw.Earn", Lettering.Outlined(38), 960).At(0, -805).Hidden();
        textColumn = this.AddGroup().At(TextColumn, 0);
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

    /// <summary>Lets a text rise at a place of its own across the column: a whole number from -57 to 2.</summary>
    /// <param name="age">How long ago, within the last frame, it came due.</param>
    public void FloatText(string wording, float age) => GetATextEffect().Show(wording, scatter.Next(-30, 30) - 27, age);

    /// <summary>An idle text of the pool, or a new one when all of them are rising.</summary>
    public TextEffectDraw GetATextEffect()
    {
        if (textEffects.Find(text => !text.Active) is { } idle) return idle;

        var made = textColumn.Add(new TextEffectDraw { TimeEnd = TextLifetime, PosStart = TextFrom, PosEnd = TextTo });
        textEffects.Add(made);
        return made;
    }

    public override void Enter() => textEffects.ForEach(text => text.Active = false);
}
