namespace Brovanta.Game.Theme.Motion;

/// <summary>Makes its node twinkle, each at a rhythm of its own.</summary>
public sealed class EffectResult : Component
{
    private const float FadeTime = 0.3f;

    protected override void OnAttached() => Node.Opacity = 0;

    protected override void OnEnable() => Node.FadeTo(1, FadeTime).Delay(Random.Range(0.5f, 1f)).Then(Loop);

    protected override void OnDisable() => Node.Opacity = 0;

    private void Loop() => Node.FadeTo(0, FadeTime).Delay(Random.Range(1f, 3f)).Loop(TweenLoop.PingPong);
}
