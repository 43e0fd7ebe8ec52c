using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Settings;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Analytics;

namespace Brovanta.Game.Screens.Colouring;

/// <summary>Colours a picture while its button is held, at one vellet a point. Both are stored in the frame in which they change.</summary>
public sealed class DrawController(DrawView view) : Popup(view, HideVariant.NoFade)
{
    public override Button CloseButton => view.Close;

    /// <summary>The speed that a long hold works up to, after 10 s. The first picture then takes 45 s of holding, the others 18 to 20 s.</summary>
    public const float MinScale = 1.5f;

    /// <summary>What the speed gains in each second of holding.</summary>
    public const float Acceleration = 0.05f;

    /// <summary>A large picture floats a text on every so many points of a press, so that it floats about this many in all.</summary>
    private const int TextsPerPicture = 400;

    private float timePlusPoint;

    /// <summary>Points taken since the colour button was pressed.</summary>
    private int countSub;

    public static DrawController Instance => Scene.Current.Get<DrawController>();

    public PictureDraw Picture { get; private set; } = null!;

    public bool IsHold { get; private set; }

    public float TimeScale { get; private set; } = 1;

    public Label TextVellet => view.Vellets.Amount;

    public Label TextCountFill => Picture.TextCountFill;

    public Node CountFill => Picture.CountFill;

    /// <summary>The marker that sweeps over the region being filled.</summary>
    public Node Vellet => view.Marker;

    public Button ImageButton => view.Colour;

    private static int Vellets => CurrencyManager.Instance.VelletCollect;

    /// <summary>Gets a picture ready behind the scenes, so that the screen opens without a stall.</summary>
    public void Prepare(int indexPicture)
    {
        if (Picture?.IdPicture != indexPicture) (Picture, timePlusPoint) = (view.Hang(indexPicture), 0);
        Picture.Show();
    }

    public void Show(int indexPicture)
    {
        Prepare(indexPicture);
        Picture.PrefetchNextRegion();
        if (Picture.IsFull && indexPicture == PictureProgress.UnlockPicture) HomeController.Instance.IncreaseUnlockPicture();
        ShowButtons();
        Open();
        AnalyticsController.LogEvent("Play_Draw");
    }

    public void PointDown()
    {
        IsHold = !Picture.IsFull && Vellets > 0;
        if (!IsHold) return;

        (countSub, TimeScale) = (0, 1);
        SoundController.Instance.PlaySoundDraw();
        SettingController.Haptic();
    }

    public void PointUp()
    {
        StopDraw();
        Log.LogDebug("save {Picture} -- point = {Points}", Picture.IdPicture, Picture.CurrentPoint);
        SettingController.Haptic();
        SignInManager.GetInstance().SavePlayerCloudData(1);
    }

    public override void OnButtonClose()
    {
        SoundController.Instance.PlaySoundClick();
        GoHome();
    }

    protected override void Awake()
    {
        view.Colour.BindHold(PointDown, PointUp);
        view.Close.Bind(OnButtonClose);
    }

    protected override void Update()
    {
        if (!IsOpen) return;

        if (IsHold) Paint();
        view.Refresh(Vellets, Picture, IsHold);
    }

    private void Paint()
    {
        TimeScale = Math.Min(MinScale, TimeScale + Acceleration * Scene.DeltaTime);
        timePlusPoint += Scene.DeltaTime * TimeScale;
        var region = Picture.Region!;
        var points = Math.Min((int)(timePlusPoint / region.TimePerPoint), Math.Min(Vellets, region.CheckPoint - Picture.CurrentPoint));
        var isDone = Picture.CurrentPoint + points == region.CheckPoint;
        timePlusPoint = isDone ? 0 : timePlusPoint % region.TimePerPoint;

        var marker = Picture.MarkerPosition;
        UsedVelletCollect(points, timePlusPoint / region.TimePerPoint);
        if (isDone)
        {
            SettingController.Haptic();
            SoundController.Instance.PlaySoundFinishDraw();
            view.Sparkle(Picture.ToWorld(marker));
            Picture.PrefetchNextRegion();
        }

        if (Picture.IsFull) Complete();
        else if (Vellets == 0) RunOut();
    }

    private void UsedVelletCollect(int points, float fraction)
    {
        CurrencyManager.Instance.AddVelletCollect(-points);
        PictureProgress.SetPoints(Picture.IdPicture, Picture.CurrentPoint + points);
        Picture.SetDraw(Picture.CurrentPoint + points, fraction);

        // A text on points 1, 1 + d, 1 + 2d … of the press, each saying what it stands for; those of one frame are spread over it.
        var every = Math.Max(1, Picture.MaxPoint / TextsPerPicture);
        var afterFrame = Math.Min(Vellets, Picture.MaxPoint - Picture.CurrentPoint);
        for (var point = 0; point < points; point++, countSub++)
            if (countSub % every == 0)
                view.FloatText($"-{Math.Min(every, points - point + afterFrame)}", Scene.DeltaTime * (points - 1 - point) / points);
    }

    private void Complete()
    {
        StopDraw();
        HomeController.Instance.IncreaseUnlockPicture();
        ShowButtons();
        DrawComplete.Instance.Show(Picture.IdPicture);
    }

    /// <summary>The very first time, the player is led back to the levels that earn more.</summary>
    private void RunOut()
    {
        StopDraw();
        if (Settings.GetInt("FirstNoPointDraw") != 0) return;

        DorviData.SetBoolValue("FirstNoPointDraw", true);
        view.After(1, GoHome);
    }

    /// <summary>A finished picture is only looked at.</summary>
    private void ShowButtons() => view.Colour.Active = !Picture.IsFull;

    private void StopDraw()
    {
        IsHold = false;
        SoundController.Instance.StopSoundDraw();
    }

    private void GoHome()
    {
        if (!IsClosing) Hide(() => HomeController.Instance.Show(0));
    }
}
