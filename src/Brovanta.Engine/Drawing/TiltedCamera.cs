namespace Brovanta.Engine.Drawing;

/// <summary>An orthographic view of a table from above and in front. On the table, x runs right, y away and z up.</summary>
/// <param name="Tilt">Degrees from straight above.</param>
public readonly record struct TiltedCamera(float Tilt)
{
    /// <summary>How much shorter a distance along y looks.</summary>
    public float Squash { get; } = MathF.Cos(float.DegreesToRadians(Tilt));

    /// <summary>How high a height of 1 looks.</summary>
    public float Rise { get; } = MathF.Sin(float.DegreesToRadians(Tilt));

    /// <summary>From the table, turned anticlockwise by some degrees, to a canvas: x right, y down and z towards the viewer.</summary>
    public Matrix4x4 ToCanvas(float degrees, float scale) =>
        Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees))
        * new Matrix4x4(1, 0, 0, 0, 0, -Squash, -Rise, 0, 0, -Rise, Squash, 0, 0, 0, 0, 1)
        * Matrix4x4.CreateScale(scale);
}
