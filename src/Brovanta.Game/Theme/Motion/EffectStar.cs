namespace Brovanta.Game.Theme.Motion;

public static class EffectStar
{
    /// <summary>Switches a node on and fades it in from nothing.</summary>
    public static void FadeIn(this Node node)
    {
        (node.Active, node.Opacity) = (true, 0);
        node.FadeTo(1, 0.2f);
    }
}
