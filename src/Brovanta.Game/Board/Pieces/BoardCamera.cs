using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Pieces;

/// <summary>Where the board lies on the screen: how far it is turned, and how wide the view is.</summary>
public sealed class BoardCamera
{
    public const float RestSize = 4.8f;
    public const float TurnedSize = 5.5f;

    private const float LargestScale = 228;

    /// <summary>Below this scale a piece is narrower than a fingertip, and a board can no longer be played.</summary>
    public const float LeastScale = 60;

    private static readonly Vector2 Origin = new(0, 80);

    /// <summary>Half the room that the board may take up on the screen.</summary>
    private static readonly Vector2 Room = new(522, 455);

    /// <summary>Degrees anticlockwise. It carries over from level to level.</summary>
    public float Angle { get; set; }

    /// <summary>The camera's orthographic size: the larger, the smaller the board looks.</summary>
    public float Size { get; set; } = RestSize;

    /// <summary>The point of the board that it turns about.</summary>
    public Vector2 Middle { get; private set; }

    /// <summary>How far the board's rim reaches from there.</summary>
    public float Reach { get; private set; }

    public float RestScale { get; private set; } = LargestScale;

    /// <summary>Screen units to the world unit.</summary>
    public float Scale => RestScale * RestSize / Size;

    /// <summary>
    /// The turn at which what stands on the board is pictured: whole degrees, so that a turning board draws each picture
    /// once and reuses it. Half a degree is less than a pixel at the rim of a piece, even in the largest window.
    /// </summary>
    public float PictureAngle => MathF.Round(Angle) % 360;

    /// <summary>The scale that goes with <see cref="PictureAngle"/>.</summary>
    public float PictureScale => PictureScaleAt(PictureAngle);

    /// <summary>The scale at which what stands on the board is pictured when it is turned to a picture angle.</summary>
    public float PictureScaleAt(float pictureAngle) => RestScale * RestSize / SizeAt(pictureAngle);

    /// <summary>Whether a shape has a cell, and cells large enough to be played once the whole board fits on the screen.</summary>
    public static bool CanShow(BoardShape shape)
    {
        if (!shape.Indexes.Any()) return false;

        var camera = new BoardCamera();
        camera.Fit(shape);
        return camera.RestScale >= LeastScale;
    }

    /// <summary>The view widens as the board turns away from upright, and narrows again towards upside down.</summary>
    public static float SizeAt(float angle)
    {
        var fromUpright = Math.Abs(MathF.IEEERemainder(angle, 180));
        return float.Lerp(RestSize, TurnedSize, Math.Min(1, fromUpright / 60));
    }

    /// <summary>Chooses the largest scale at which the shape stays within its room, however it is turned.</summary>
    public void Fit(BoardShape shape)
    {
        var cells = shape.Indexes.Select(shape.PositionOf).ToList();
        Middle = (cells.Aggregate(Vector2.Min) + cells.Aggregate(Vector2.Max)) / 2;
        Reach = cells.Max(cell => Vector2.Distance(cell, Middle)) + FloorArt.RimRadius + 0.02f;
        RestScale = LargestScale;
        for (var angle = 0; angle < 180; angle += 3)
        {
            var turn = Turn(angle);
            var extent = cells.Select(cell => Vector2.Abs(Vector2.Transform(cell - Middle, turn))).Aggregate(Vector2.Max)
                + new Vector2(FloorArt.RimRadius);
            var fits = Math.Min(Room.X / extent.X, Room.Y / (extent.Y * SolidArt.Camera.Squash));
            RestScale = Math.Min(RestScale, MathF.Floor(fits * SizeAt(angle) / RestSize));
        }

        Size = SizeAt(Angle);
    }

    public Vector2 ToScreen(Vector2 onBoard) =>
        Origin + Vector2.Transform(onBoard - Middle, Turn(Angle)) * Scale * new Vector2(1, SolidArt.Camera.Squash);

    public Vector2 ToBoard(Vector2 onScreen) =>
        Middle + Vector2.Transform((onScreen - Origin) / Scale / new Vector2(1, SolidArt.Camera.Squash), Turn(-Angle));

    private static Matrix3x2 Turn(float degrees) => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
}
