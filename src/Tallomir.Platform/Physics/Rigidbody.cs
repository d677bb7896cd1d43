using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Physics;

/// <summary>
/// Makes its object a moving body of the 2D physics, with the colliders on the same object as its
/// shape. A dynamic body falls under gravity scaled by <see cref="GravityScale"/>, is pushed by
/// contacts, forces and impulses, and writes its position and rotation to its object's transform
/// after every step; moving the transform from code teleports it before the next step. A
/// kinematic body moves only by its velocities and by its object's world transform, which it
/// follows every step (so it moves with a parent). Its mass is <see cref="Mass"/> whatever the size
/// of its colliders, spread evenly over them. A disabled Rigidbody takes its body out of the
/// simulation. One Rigidbody per object.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector2 linearVelocity;
    private float angularVelocity;
    private float gravityScale = 1f;
    private bool isKinematic;
    private BodyConstraints constraints;
    private float mass = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private bool isBullet;

    /// <summary>World units per second.</summary>
    public Vector2 LinearVelocity
    {
        get => Host is { } host ? host.Body.LinearVelocity.ToNumerics() : linearVelocity;
        set
        {
            linearVelocity = value;
            Live?.SetLinearVelocity(value);
        }
    }

    /// <summary>Degrees per second, counter-clockwise. Held at 0 while rotation is frozen.</summary>
    public float AngularVelocity
    {
        get => Host is { } host ? host.Body.AngularVelocity * AetherVectors.RadiansToDegrees : angularVelocity;
        set
        {
            angularVelocity = value;
            Live?.SetAngularVelocity(value * AetherVectors.DegreesToRadians);
        }
    }

    /// <summary>How much of <see cref="PhysicsWorld.Gravity"/> pulls this body: 1 unless set, 0 for none, negative to rise.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = Finite(value, nameof(GravityScale));
            Live?.ApplyGravityScale();
        }
    }

    /// <summary>
    /// Moved only by code: velocities and the transform, never by gravity, forces or contacts. The
    /// velocities are kept when switching. A pair touching through the switch is not reported again.
    /// </summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic != value)
            {
                isKinematic = value;
                Live?.RefreshBodyType();
            }
        }
    }

    /// <summary>Axes a dynamic body may not move or turn on.</summary>
    public BodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            Live?.ApplyConstraints();
        }
    }

    /// <summary>Mass in kilograms; 1 unless set, whatever the colliders' sizes. Must be above 0.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be finite and above 0.");
            }

            mass = value;
            Live?.RefreshMass();
        }
    }

    /// <summary>Slows the body like water: the velocity shrinks by a factor 1/(1 + drag·dt) each step. 0 unless set.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = NotNegative(value, nameof(LinearDrag));
            Live?.ApplyDrag();
        }
    }

    /// <summary>The same for turning; 0.05 unless set.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = NotNegative(value, nameof(AngularDrag));
            Live?.ApplyDrag();
        }
    }

    /// <summary>Continuous collision against moving bodies too, so a fast arrow cannot pass through a fish between steps.</summary>
    public bool IsBullet
    {
        get => isBullet;
        set
        {
            isBullet = value;
            Live?.ApplyBullet();
        }
    }

    internal PhysicsBody? Host { get; set; }

    /// <summary>The body while it is in the world (not after its object was destroyed).</summary>
    private PhysicsBody? Live => Host is { IsRemoved: false } host ? host : null;

    /// <summary>Changes the velocity at once by <paramref name="impulse"/>/<see cref="Mass"/> (newton-seconds). Dynamic bodies only.</summary>
    public void AddImpulse(Vector2 impulse) => Live?.AddImpulse(impulse);

    /// <summary>Pushes with <paramref name="force"/> newtons during the next step only. Dynamic bodies only.</summary>
    public void AddForce(Vector2 force) => Live?.AddForce(force);

    internal override bool CanComeBack => true;

    protected internal override void OnAttached() => PhysicsBody.Join(this);

    internal override void ResetAsNew()
    {
        Revive(builtEnabled: true);
        Host = null;
        linearVelocity = Vector2.Zero;
        angularVelocity = 0f;
        gravityScale = 1f;
        isKinematic = false;
        constraints = BodyConstraints.None;
        mass = 1f;
        linearDrag = 0f;
        angularDrag = 0.05f;
        isBullet = false;
    }

    protected internal override void OnDetached() => Host?.Remove();

    protected internal override void OnHierarchyActiveChanged() => Host?.RefreshEnabled();

    protected override void OnEnabledChanged() => Host?.RefreshEnabled();

    private static float Finite(float value, string name) => float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(name, value, "The value must be finite.");

    private static float NotNegative(float value, string name) => value >= 0f && float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(name, value, "The value must be finite and not negative.");
}
