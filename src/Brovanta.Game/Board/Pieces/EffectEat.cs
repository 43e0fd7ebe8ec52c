using Brovanta.Game.Board.Looks;

namespace Brovanta.Game.Board.Pieces;

/// <summary>The ring and star on a stack where the drop would clear a group. No stack hides it, not even the carried one.</summary>
public sealed class EffectEat : Node
{
    private const float GrowTime = 0.2f;
    private const float Growth = 1.6f;
    private const float Depth = -4000;

    private readonly Image ring;
    private readonly Image star;
    private CellLane? lane;

    public EffectEat()
    {
        ring = Add(new Image(null));
        star = this.AddIcon("sparkle", 0);
        this.EveryFrame(Follow);
    }

    public void Show(CellLane over, int colorId)
    {
        var art = new WellArt(PlateLook.Marker(colorId), 0);
        (lane, ring.Art, ring.Size, star.Size) = (over, art, art.Extent * over.WorldScale, new Vector2(0.42f * over.WorldScale));
        Follow();
        Zoom = 1 / Growth;
        this.ScaleTo(1, GrowTime, Ease.Linear);
    }

    private void Follow()
    {
        if (lane is null) return;

        var count = lane.ListHexaObject.Count;
        Position = ((lane.GetPositionInLane(count - 1) + lane.GetPositionInLane(count)) / 2) with { Z = Depth };
    }
}
