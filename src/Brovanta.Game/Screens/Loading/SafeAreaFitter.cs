/*
 * Turns the safe area from pixels into the viewport's anchors, at the start and whenever a frame
 * finds it or the window changed. The values last applied serve both that check and the size
 * queries, which work from zeros until ApplySafeArea has run.
 */
namespace Brovanta.Game.Screens.Loading;

/// <summary>Keeps the screen inside the part of the window that no notch or rounded corner hides.</summary>
public sealed class SafeAreaFitter : Component
{
    private SKSizeI lastResolution;
    private SKRectI lastSafeArea;

    public event Action? OnResolutionChange;

    public static SafeAreaFitter Instance => Scene.Current.Get<SafeAreaFitter>();

    public bool IsLandscape => lastResolution.Height < lastResolution.Width;

    public Vector2 GetCanvasSize() => new Vector2(lastResolution.Width, lastResolution.Height) / Scene.Viewport.Scale;

    public Vector2 GetSafeAreaSize() => new Vector2(lastSafeArea.Width, lastSafeArea.Height) / Scene.Viewport.Scale;

    public void ApplySafeArea()
    {
        (lastResolution, lastSafeArea) = (Scene.Viewport.PixelSize, Scene.Viewport.SafeArea);
        var (area, width, height) = (lastSafeArea, (float)lastResolution.Width, (float)lastResolution.Height);
        // Anchors are shares of the window: an area from 50 to 950 in a width of 1000 gives 0.05
        // and 0.95.
        Scene.Viewport.Anchors = new SKRect(area.Left / width, area.Top / height, area.Right / width, area.Bottom / height);
    }

    protected override void Start() => ApplySafeArea();

    protected override void Update()
    {
        // Taken before ApplySafeArea overwrites lastResolution, which would make the later test
        // false.
        var resized = Scene.Viewport.PixelSize != lastResolution;
        if (resized || Scene.Viewport.SafeArea != lastSafeArea) ApplySafeArea();
        if (resized) OnResolutionChange?.Invoke();
    }
}
