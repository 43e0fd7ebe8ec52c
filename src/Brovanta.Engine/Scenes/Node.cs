namespace Brovanta.Engine.Scenes;

/// <summary>
/// One object of the scene's tree. Its origin is the middle of its box; x runs right, y up, z away from the player,
/// and later children are drawn over earlier ones.
/// </summary>
public class Node : Transform
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The children as they are kept, for the walks of the tree made in every frame.</summary>
    internal List<Node> ChildList => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Switching a node off hides all below it, stops their tweens and routines and pauses their components.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            MarkChanged();
            RefreshActivity();
        }
    } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Multiplies into everything below. At 0 the children also take no input.</summary>
    public float Opacity { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>The box that is drawn, hit and clipped to.</summary>
    public Vector2 Size { get => FillsWindow ? Scene.Viewport.VisibleSize : field; set => Change(ref field, value); }

    /// <summary>Makes the box as large as the window, margins included.</summary>
    public bool FillsWindow { get; init; }

    /// <summary>Lets this node and all below it be drawn in the window's margins.</summary>
    public bool Bleeds { get; init; }

    public bool ClipsChildren { get; init; }

    /// <summary>Whether the pointer stops at this box instead of reaching what lies behind.</summary>
    public bool Blocks { get; set; }

    /// <summary>While false, nothing below this node takes input.</summary>
    public bool ChildrenInteractable { get; set; } = true;

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The position on the screen, from its middle.</summary>
    public Vector3 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    // Tweens and routines remember the count they started under, so raising it stops them all.
    internal int TweenEpoch { get; private set; }

    internal int RoutineEpoch { get; private set; }

    private protected override bool IsOnScreen => ActiveInHierarchy;

    /// <summary>The scene's <see cref="Scene.ChangeStamp"/> when this node, or one below it, last changed.</summary>
    internal long ChangedAt { get; private set; }

    /// <summary>What this node and all below it gave the display list that last collected them.</summary>
    internal CollectedPart Collected;

    /// <remarks>A node marked under the present stamp has all its parents marked too, so the walk up stops there.</remarks>
    private protected override void MarkChanged()
    {
        var stamp = Scene.ChangeStamp;
        for (var node = this; node is not null && node.ChangedAt != stamp; node = node.Parent) node.ChangedAt = stamp;
    }

    public Vector3 ToLocal(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : new Vector3(float.MaxValue);

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Makes <paramref name="child"/> the last child, taking it from its former parent; its local transform is kept.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Parent?.Release(child);
        child.Parent = this;
        children.Add(child);
        child.MarkChanged();
        child.RefreshActivity();
        Invalidate();
        return child;
    }

    public T Attach<T>(T component) where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    public void BringToFront() => Parent?.Add(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null || Parent.children[index] == this) return;
        Parent.children.Remove(this);
        Parent.children.Insert(index, this);
        Invalidate();
    }

    /// <summary>Orders the children by z, the farthest first. Cheap when they are nearly in order already.</summary>
    public void SortChildrenByDepth()
    {
        for (var i = 1; i < children.Count; i++)
        {
            for (var at = i; at > 0 && children[at - 1].Position.Z < children[at].Position.Z; at--)
            {
                (children[at - 1], children[at]) = (children[at], children[at - 1]);
                MarkChanged();
            }
        }
    }

    /// <summary>Takes the node out of the tree. Nothing else holds on to it.</summary>
    public void Destroy()
    {
        Parent?.Release(this);
        Parent = null;
        RefreshActivity();
    }

    public void DestroyChildren()
    {
        while (children.Count > 0) children[^1].Destroy();
    }

    public void StopTweens() => TweenEpoch++;

    private void Release(Node child)
    {
        children.Remove(child);
        MarkChanged();
        if (IsOnScreen) Scene.NeedsDrawing = true;
    }

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>This node and all below it, in drawing order.</summary>
    public IEnumerable<Node> Subtree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--) pending.Push(node.children[i]);
        }
    }

    protected internal virtual void OnLanguageChanged()
    {
        foreach (var component in components) component.OnLanguageChanged();
    }

    internal void RefreshActivity()
    {
        var active = Active && (Parent?.ActiveInHierarchy ?? this == Scene.Root);
        if (active == ActiveInHierarchy) return;

        ActiveInHierarchy = active;
        Scene.NeedsDrawing = true;
        if (!active)
        {
            StopTweens();
            StopRoutines();
        }

        for (var i = 0; i < components.Count; i++) components[i].RefreshActivity();
        for (var i = 0; i < children.Count; i++) children[i].RefreshActivity();
    }
}
