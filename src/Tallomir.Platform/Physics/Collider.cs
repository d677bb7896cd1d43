using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Physics;

/// <summary>
/// A shape that touches other colliders and is found by ray casts and point tests. It belongs to the
/// <see cref="Rigidbody"/> on the same object; on an object without one it is fixed in place and
/// follows its object's transform. The object's <see cref="SceneObject.Layer"/> decides what it
/// touches (see <see cref="PhysicsWorld.SetLayerCollision"/>), and the transform's scale scales the
/// shape. A trigger reports contacts but does not push anything. Disabling the collider, or
/// deactivating its object, takes it out of contacts and queries until it is back. Changing a
/// property at run time rebuilds the shape; a pair that keeps touching through the change is not
/// reported again.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Shapes smaller than this across, in world units after scaling, take no part.</summary>
    internal const float MinExtent = 0.005f;

    private bool isTrigger;
    private Vector2 offset;
    private SpareFixtures? spares;

    /// <summary>Reports trigger contacts and lets everything pass through.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>The shape's centre relative to its object, in the object's local units (scaled with it).</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset != value)
            {
                offset = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>The body this collider moves with, or null when it is fixed in place.</summary>
    public Rigidbody? AttachedRigidbody => Host?.Rigidbody;

    /// <summary>Unique among the scene's colliders, rising in order of making.</summary>
    internal int Id { get; set; }

    internal PhysicsBody? Host { get; set; }

    internal Fixture? Fixture { get; set; }

    /// <summary>The transform scale <see cref="Fixture"/> was built for.</summary>
    internal Vector2 FixtureScale { get; set; }

    /// <summary>True once a fixture has been kept as a spare.</summary>
    internal bool HasSpares => spares is not null;

    /// <summary>Fixtures built for other scales, kept for when the scale comes back; made when the first one is kept.</summary>
    internal SpareFixtures Spares => spares ??= new SpareFixtures();

    /// <summary>The shape in the body's frame for a transform scale of <paramref name="scale"/>, at density 1; null when too small to simulate.</summary>
    internal abstract Shape? CreateShape(Vector2 scale);

    /// <summary>Rebuilds the shape after a property change, keeping the pairs it still touches.</summary>
    private protected void ShapeChanged()
    {
        spares?.Clear();
        Host?.RebuildFixture(this, keepTouching: true, shapeChanged: true);
    }

    protected internal override void OnAttached() => PhysicsBody.Join(this);

    protected internal override void OnDetached() => Host?.Remove();

    protected internal override void OnHierarchyActiveChanged() => Host?.RefreshEnabled();

    protected override void OnEnabledChanged() => Host?.RebuildFixture(this, keepTouching: false, shapeChanged: false);
}
