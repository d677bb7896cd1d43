using System.Numerics;

namespace Tallomir.Platform.Scenes;

/// <summary>
/// Where a scene object is: a position, a rotation in degrees (counter-clockwise) and a scale,
/// relative to its parent, in world units (y up). Children are kept in order; the order is the
/// drawing order of controls.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;

    // World matrices are cached against stamps taken from one counter of the scene: every change of a
    // transform's own values or parent takes a new, higher stamp, so the highest stamp up the chain
    // rises whenever anything the matrix depends on changed, and equals the cached one otherwise.
    private long stamp;
    private long worldStamp = -1;
    private long inverseStamp = -1;
    private Matrix3x2 world;
    private Matrix3x2 inverseWorld;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Bumped on every change of this transform's own values or parent, so mirrors (physics bodies) can tell they are stale.</summary>
    public int Version { get; private set; }

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (SameBits(value, localPosition))
            {
                return;
            }

            localPosition = value;
            Touch();
        }
    }

    /// <summary>Degrees, counter-clockwise, relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (SameBits(value, localRotation))
            {
                return;
            }

            localRotation = value;
            Touch();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (SameBits(value, localScale))
            {
                return;
            }

            localScale = value;
            Touch();
        }
    }

    /// <summary>The local-to-world matrix (row vectors: scale, then rotate, then translate, then the parent's).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            long chain = ChainStamp;
            if (chain != worldStamp)
            {
                Matrix3x2 local = Matrix3x2.CreateScale(localScale)
                    * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(localPosition);
                world = Parent is null ? local : local * Parent.LocalToWorld;
                worldStamp = chain;
            }

            return world;
        }
    }

    public Vector2 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees: the sum of the rotations up the chain.</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : localRotation + Parent.Rotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The product of the scales up the chain (exact while no parent is rotated with an uneven scale).</summary>
    public Vector2 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>The object's local x axis in the world, unit length.</summary>
    public Vector2 Right
    {
        get
        {
            float radians = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        }
    }

    /// <summary>The object's local y axis in the world, unit length.</summary>
    public Vector2 Up
    {
        get
        {
            Vector2 right = Right;
            return new Vector2(-right.Y, right.X);
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        long chain = ChainStamp;
        if (chain != inverseStamp)
        {
            Matrix3x2.Invert(LocalToWorld, out inverseWorld);
            inverseStamp = chain;
        }

        return Vector2.Transform(world, inverseWorld);
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex => Parent is null ? Owner.Scene.RootIndexOf(Owner) : Parent.children.IndexOf(this);

    /// <summary>Moves this transform to the end of its parent's children, so it draws above its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is null)
        {
            Owner.Scene.MoveRootToEnd(Owner);
            return;
        }

        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the scene's roots). With
    /// <paramref name="keepWorldPlacement"/> its world position, rotation and scale stay as they were.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || Owner.IsDestroyed)
        {
            return;
        }

        for (Transform? up = parent; up is not null; up = up.Parent)
        {
            if (up == this)
            {
                throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant '{parent!.Owner.Name}'.");
            }
        }

        Vector2 worldPosition = Position;
        float worldRotation = Rotation;
        Vector2 worldScale = LossyScale;
        Detach();
        Parent = parent;
        Touch();
        if (parent is null)
        {
            Owner.Scene.AddRoot(Owner);
        }
        else
        {
            parent.children.Add(this);
        }

        if (keepWorldPlacement)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            Vector2 parentScale = parent?.LossyScale ?? Vector2.One;
            LocalScale = new Vector2(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y));
        }

        Version++;
        Owner.Scene.OnParentChanged(Owner);
    }

    /// <summary>Puts a recycled object's transform back as built: under <paramref name="parent"/> (null: a root), no children, the given local placement.</summary>
    internal void Revive(Transform? parent, Vector2 position, float rotation, Vector2 scale)
    {
        children.Clear();
        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        worldStamp = -1;
        inverseStamp = -1;
        Parent = parent;
        if (parent is null)
        {
            Owner.Scene.AddRoot(Owner);
        }
        else
        {
            parent.children.Add(this);
        }

        Touch();
    }

    /// <summary>Takes this transform out of its parent's children or the scene's roots.</summary>
    internal void Detach()
    {
        if (Parent is null)
        {
            Owner.Scene.RemoveRoot(Owner);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = null;
        Touch();
    }

    /// <summary>The highest stamp from this transform up to its root: unchanged exactly while nothing its world placement depends on changed.</summary>
    internal long ChainStamp => Parent is null ? stamp : Math.Max(stamp, Parent.ChainStamp);

    private void Touch()
    {
        Version++;
        stamp = Owner.Scene.NextTransformStamp();
    }

    // Bit for bit, so that storing -0 over 0 (or one NaN over another) still counts as a change.
    private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool SameBits(Vector2 a, Vector2 b) => SameBits(a.X, b.X) && SameBits(a.Y, b.Y);

    private static float SafeDivide(float value, float by) => by == 0f ? value : value / by;
}
