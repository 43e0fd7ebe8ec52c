namespace Brovanta.Game.Board.Looks;

/// <summary>A piece turning end over end as it hops from stack to stack.</summary>
/// <param name="Axis">The direction of the axis that it turns about, in degrees from the board's x axis.</param>
/// <param name="Turn">How far it has turned, in degrees: a multiple of <see cref="TurnStep"/>.</param>
public sealed record TumbleArt(int ColorId, float Angle, float Axis, float Turn) : SolidArt(Angle, new Vector2(0.84f, 0.84f))
{
    /// <summary>The pieces of a merge hop one after another through the same poses, in steps too fine to be seen.</summary>
    public const float TurnStep = 5;

    public override float Overhang => 0.04f;

    public override bool IsInMotion => true;

    protected override void Draw(SKCanvas canvas, Matrix4x4 pose, float scale)
    {
        var axis = float.DegreesToRadians(Axis);
        var turn = Matrix4x4.CreateFromAxisAngle(new Vector3(MathF.Cos(axis), MathF.Sin(axis), 0), float.DegreesToRadians(Turn));
        PieceArt.DrawPiece(canvas, turn * pose, ColorId);
    }
}
