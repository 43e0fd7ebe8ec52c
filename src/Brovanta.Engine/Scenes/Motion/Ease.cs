/*
 * Shapes the progress of tweens and keyframes.
 */
namespace Brovanta.Engine.Scenes.Motion;

public enum Ease { Linear, InQuad, OutQuad, OutCubic, InOutCubic, InOutSine, OutExpo, OutBack, Spring }

/// <summary>
/// The ends are returned exactly, since a curve may miss them: OutExpo's formula gives about 0.999
/// at 1. OutBack and Spring pass 1 on the way; Spring is near 1.296 at a third of the time.
/// </summary>
public static class Easing
{
    /// <summary>Maps the share of the time gone by to the share of the way gone.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * MathF.Pow(1 - t, 3),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
        Ease.OutBack => 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2),
        Ease.Spring => 1 - MathF.Pow(1 - t, 3) * MathF.Cos(3 * MathF.PI * t),
        _ => t,
    };
}
