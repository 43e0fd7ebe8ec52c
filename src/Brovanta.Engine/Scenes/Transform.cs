namespace Brovanta.Engine.Scenes;

/// <summary>The place, turn and size of a <see cref="Node"/> within its parent.</summary>
public abstract class Transform
{
    private Matrix4x4? matrix;

    public Scene Scene { get; } = Scene.Current;

    public Vector3 Position { get; set => Move(ref field, value); }

    /// <summary>Degrees about each axis, applied in the order z, x, y.</summary>
    public Vector3 Rotation { get; set => Move(ref field, value); }

    public Vector3 Scale { get; set => Move(ref field, value); } = Vector3.One;

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>Degrees anticlockwise on the screen.</summary>
    public float Angle { get => Rotation.Z; set => Rotation = Rotation with { Z = value }; }

    /// <summary>The same scale on all three axes.</summary>
    public float Zoom { get => Scale.X; set => Scale = new Vector3(value); }

    public Matrix4x4 LocalMatrix => matrix ??= Compose();

    private protected abstract bool IsOnScreen { get; }

    /// <summary>Notes, for the display list, that this part of the tree no longer looks as it was collected.</summary>
    private protected abstract void MarkChanged();

    /// <summary>Says that the picture has changed.</summary>
    public virtual void Invalidate()
    {
        MarkChanged();
        if (IsOnScreen) Scene.NeedsDrawing = true;
    }

    /// <summary>The setter of a property that shows on the screen.</summary>
    protected void Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value)) return;
        current = value;
        Invalidate();
    }

    private void Move(ref Vector3 current, Vector3 value)
    {
        if (current == value) return;
        current = value;
        matrix = null;
        MarkChanged();
        if (IsOnScreen) Scene.NeedsDrawing = true;
    }

    private Matrix4x4 Compose()
    {
        var result = Matrix4x4.CreateScale(Scale);
        if (Rotation != Vector3.Zero)
        {
            var radians = Vector3.DegreesToRadians(Rotation);
            result *= Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        result.Translation = Position;
        return result;
    }
}
