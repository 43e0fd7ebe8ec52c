/*
 * Draws a row of dots between two nodes and sends a hand along it repeatedly. CreatePoint clears
 * the earlier guide, lays the dots and starts Glide on the hand; StopTutorial removes the dots and
 * turns the hand off. ShowPoint and HidePoint affect the dots alone.
 */
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Tutorial;

/// <summary>The first level's guide: a dotted path from a stack to its cell, along which a hand glides again and again.</summary>
public sealed class TutorialController : Component
{
    private const float DotGap = 48;
    private const float VelocityHand = 520;
    private const float FirstWait = 2;

    public TutorialController()
    {
        HandTut = new Node().Hidden();

        // The node is the fingertip.
        HandTut.AddIcon("hand", 170).At(16, -76);
    }

    public static TutorialController Instance => Scene.Current.Get<TutorialController>();

    public Node ParentPoint { get; } = new();

    public Node HandTut { get; }

    public IReadOnlyList<Node> ListPoint => ParentPoint.Children;

    public void CreatePoint(Node startPos, Node endPos)
    {
        StopTutorial();
        // The positions are read once, so the guide does not follow nodes that move afterwards.
        var (from, to) = (startPos.WorldPosition.AsVector2(), endPos.WorldPosition.AsVector2());
        // Rounding down keeps the gaps from falling below 48 on longer paths: a distance of 200
        // gives 4 stretches of 50 and so 5 dots. The minimum of 1 avoids a division by zero below
        // when both nodes share a place.
        var stretches = Math.Max(1, (int)(Vector2.Distance(from, to) / DotGap));
        for (var i = 0; i <= stretches; i++)
        {
            var dot = ParentPoint.AddImage(new PlateArt(Palette.White) { Rim = Palette.Navy, RimWidth = 3 }, 22, 22);
            dot.Position = new Vector3(Vector2.Lerp(from, to, (float)i / stretches), 0);
        }

        (HandTut.Active, HandTut.Opacity) = (true, 0);
        // The hand is active but at opacity 0, so it stays unseen through the first wait.
        HandTut.StartRoutine(Glide(from, to, stretches));
        ShowPoint();
    }

    public void ShowPoint() => ParentPoint.Active = true;

    public void HidePoint() => ParentPoint.Active = false;

    public void StopTutorial()
    {
        ParentPoint.DestroyChildren();
        HandTut.Active = false;
    }

    protected override void OnAttached()
    {
        Node.Add(ParentPoint);
        Node.Add(HandTut);
    }

    /// <summary>The hand fades in over the first stretch between two dots, and out over the last.</summary>
    private IEnumerable<Wait> Glide(Vector2 from, Vector2 to, int stretches)
    {
        var seconds = Vector2.Distance(from, to) / VelocityHand;
        // The first glide waits 2 s, and each later one a random 0.5 to 1 s.
        for (var pause = FirstWait; ; pause = Random.Range(0.5f, 1f))
        {
            yield return Wait.Seconds(pause);
            // With 4 stretches the opacity reaches 1 at t = 0.25, the second dot, and drops below
            // 1 again after t = 0.75.
            HandTut.TweenValue(0, 1, seconds, Ease.Linear, t =>
                (HandTut.Position, HandTut.Opacity) = (new Vector3(Vector2.Lerp(from, to, t), 0), Math.Min(t, 1 - t) * stretches));
            // The tween runs alongside this routine, so its length is waited out before the next
            // pause begins.
            yield return Wait.Seconds(seconds);
        }
    }
}
