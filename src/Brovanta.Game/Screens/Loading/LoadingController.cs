/*
 * Parts the opening curtain: a routine started with the component fades the emblem, swaps the
 * whole sheet for its two halves and raises IsRun, which lets Update slide them outwards until the
 * node turns itself off.
 */
namespace Brovanta.Game.Screens.Loading;

/// <summary>The opening curtain. Nothing waits for it: the game starts behind it.</summary>
public sealed class LoadingController(LoadingView view) : Component
{
    public const float Velocity = 1700;

    private const float GoneAt = -2000;

    public static LoadingController Instance => Scene.Current.Get<LoadingController>();

    /// <summary>True while the halves slide apart.</summary>
    public bool IsRun { get; private set; }

    public Node CanvasGroup => view.CanvasGroup;

    protected override void OnAttached() => Node.Add(view);

    protected override void Start() => Node.StartRoutine(OpenCurtain());

    protected override void Update()
    {
        if (!IsRun) return;

        view.Rem1.X -= Velocity * Scene.DeltaTime;
        view.Rem2.X += Velocity * Scene.DeltaTime;
        // Both halves move equally fast, so the left one is tested for the two; from 0 it passes
        // -2000 after 2000 / 1700, about 1.2 seconds.
        if (view.Rem1.X < GoneAt) IsRun = Node.Active = false;
    }

    private IEnumerable<Wait> OpenCurtain()
    {
        yield return Wait.Seconds(1);
        view.CanvasGroup.FadeTo(0, 0.5f);
        yield return Wait.Seconds(0.2f);
        view.Split();
        IsRun = true;
    }
}
