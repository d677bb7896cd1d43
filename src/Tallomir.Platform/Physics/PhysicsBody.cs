using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Tallomir.Platform.Scenes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tallomir.Platform.Physics;

/// <summary>
/// The one Aether body of a scene object with a <see cref="Rigidbody"/> or colliders: dynamic or
/// kinematic with a Rigidbody, static without one, one fixture per enabled collider. It mirrors the
/// object's world transform: before each step it takes up what code changed (compared with what it
/// last wrote or read), after the step a moving body writes its placement back. Bodies never sleep:
/// Aether updates contacts only for awake bodies, so a resting body would miss a fixed collider
/// moved into it or out from under it.
/// </summary>
internal sealed class PhysicsBody
{
    /// <summary>The friction of every shape (no restitution: nothing bounces).</summary>
    private const float Friction = 0.4f;

    private readonly PhysicsWorld physics;
    private readonly List<Collider> colliders = [];
    private Vector2 syncedPosition;

    /// <summary>The transform's chain stamp when the body last matched it; equal means code moved nothing since.</summary>
    private long syncedStamp = -1;
    private float syncedRotation;
    private Vector2 builtScale;
    private int builtLayer;
    private AetherVector2 positionBeforeStep;

    private PhysicsBody(PhysicsWorld physics, SceneObject owner)
    {
        this.physics = physics;
        Owner = owner;
        Transform transform = owner.Transform;
        syncedPosition = transform.Position;
        syncedRotation = transform.Rotation;
        builtScale = transform.LossyScale;
        builtLayer = CollisionMatrix.LayerOf(owner);
        Body = physics.World.CreateBody(syncedPosition.ToAether(), syncedRotation * AetherVectors.DegreesToRadians, BodyType.Static);
        Body.Tag = this;
        Body.SleepingAllowed = false;
        Body.Enabled = ShouldBeEnabled;
        physics.Register(this);
    }

    internal SceneObject Owner { get; }

    internal Body Body { get; }

    internal Rigidbody? Rigidbody { get; private set; }

    internal bool IsRemoved { get; private set; }

    private bool ShouldBeEnabled => Owner.ActiveInHierarchy && !Owner.IsDestroyed && (Rigidbody?.Enabled ?? true);

    private bool IsDynamic => Body.BodyType == BodyType.Dynamic;

    private bool IsRotationFrozen => Rigidbody is not null && IsDynamic && (Rigidbody.Constraints & BodyConstraints.FreezeRotation) != 0;

    internal static void Join(Collider collider)
    {
        if (collider.Owner.IsDestroyed)
        {
            return;
        }

        collider.Id = collider.Scene.Physics.NextColliderId();
        PhysicsBody host = HostOf(collider.Owner);
        collider.Host = host;
        host.colliders.Add(collider);
        host.BuildFixture(collider);
        host.RefreshMass();
    }

    internal static void Join(Rigidbody rigidbody)
    {
        SceneObject owner = rigidbody.Owner;
        if (owner.IsDestroyed)
        {
            return;
        }

        PhysicsBody host = HostOf(owner);
        if (host.Rigidbody is not null)
        {
            throw new InvalidOperationException($"'{owner.Name}' already has a Rigidbody; an object has at most one.");
        }

        Vector2 linearVelocity = rigidbody.LinearVelocity;
        float angularVelocity = rigidbody.AngularVelocity;
        rigidbody.Host = host;
        host.Rigidbody = rigidbody;
        host.RefreshBodyType();
        host.ApplyDrag();
        host.ApplyBullet();
        host.ApplyGravityScale();
        host.ApplyConstraints();
        host.SetLinearVelocity(linearVelocity);
        host.SetAngularVelocity(angularVelocity * AetherVectors.DegreesToRadians);
        host.RefreshEnabled();
    }

    /// <summary>
    /// Replaces <paramref name="collider"/>'s fixture after a change; with <paramref name="keepTouching"/>
    /// its touching pairs are not reported again. Unless <paramref name="shapeChanged"/>, the old
    /// fixture stays usable and is kept as a spare.
    /// </summary>
    internal void RebuildFixture(Collider collider, bool keepTouching, bool shapeChanged)
    {
        if (IsRemoved)
        {
            return;
        }

        if (keepTouching)
        {
            physics.Ledger.BeginPreserving();
        }

        try
        {
            RemoveFixture(collider, keepSpare: !shapeChanged);
            BuildFixture(collider);
        }
        finally
        {
            if (keepTouching)
            {
                physics.Ledger.EndPreserving();
            }
        }

        if (!keepTouching)
        {
            physics.Ledger.Forget(collider);
        }

        RefreshMass();
    }

    /// <summary>Takes the body out of or back into the simulation as its object's activity and the Rigidbody's Enabled say.</summary>
    internal void RefreshEnabled()
    {
        bool enabled = ShouldBeEnabled;
        if (IsRemoved || Body.Enabled == enabled)
        {
            return;
        }

        if (enabled)
        {
            Synchronize();
        }

        Body.Enabled = enabled;
        if (!enabled)
        {
            foreach (Collider collider in colliders)
            {
                physics.Ledger.Forget(collider);
            }
        }
    }

    internal void RefreshBodyType()
    {
        BodyType type = Rigidbody is null ? BodyType.Static : Rigidbody.IsKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        if (Body.BodyType != type)
        {
            physics.Ledger.BeginPreserving();
            try
            {
                Body.BodyType = type;
            }
            finally
            {
                physics.Ledger.EndPreserving();
            }
        }

        RefreshMass();
    }

    /// <summary>Spreads the Rigidbody's mass evenly over the fixtures, so the inertia fits the mass, then sets the mass exactly.</summary>
    internal void RefreshMass()
    {
        if (IsRemoved || Rigidbody is null || !IsDynamic)
        {
            return;
        }

        float area = 0f;
        foreach (Collider collider in colliders)
        {
            area += collider.Fixture?.Shape.MassData.Area ?? 0f;
        }

        float density = area > 0f ? Rigidbody.Mass / area : 1f;
        foreach (Collider collider in colliders)
        {
            if (collider.Fixture is { } fixture)
            {
                fixture.Shape.Density = density;
            }
        }

        Body.ResetMassData();
        Body.Mass = Rigidbody.Mass;
    }

    internal void ApplyDrag()
    {
        Body.LinearDamping = Rigidbody!.LinearDrag;
        Body.AngularDamping = Rigidbody.AngularDrag;
    }

    internal void ApplyBullet() => Body.IsBullet = Rigidbody!.IsBullet;

    /// <summary>Aether has no gravity scale: a scale of 1 uses the world's gravity, any other ignores it and gets a force each step.</summary>
    internal void ApplyGravityScale() => Body.IgnoreGravity = Rigidbody!.GravityScale != 1f;

    internal void ApplyConstraints()
    {
        bool freezeRotation = (Rigidbody!.Constraints & BodyConstraints.FreezeRotation) != 0;
        if (Body.FixedRotation != freezeRotation)
        {
            Body.FixedRotation = freezeRotation;
            RefreshMass();
        }
    }

    internal void SetLinearVelocity(Vector2 velocity) => Body.LinearVelocity = velocity.ToAether();

    internal void SetAngularVelocity(float radiansPerSecond) =>
        Body.AngularVelocity = IsRotationFrozen ? 0f : radiansPerSecond;

    internal void AddImpulse(Vector2 impulse) => Body.ApplyLinearImpulse(impulse.ToAether());

    internal void AddForce(Vector2 force) => Body.ApplyForce(force.ToAether());

    /// <summary>Before a step: take up transform changes, layer changes and scale changes made by code.</summary>
    internal void PullTransform()
    {
        if (Body.Enabled)
        {
            Synchronize();
        }
    }

    /// <summary>Before a step, after <see cref="PullTransform"/>: scaled gravity and frozen axes.</summary>
    internal void PrepareStep(Vector2 gravity)
    {
        if (!Body.Enabled || !IsDynamic)
        {
            return;
        }

        Rigidbody rigidbody = Rigidbody!;
        float scale = rigidbody.GravityScale;
        if (scale != 1f && scale != 0f)
        {
            Body.ApplyForce((gravity * (Body.Mass * scale)).ToAether());
        }

        BodyConstraints frozen = rigidbody.Constraints;
        if (frozen == BodyConstraints.None)
        {
            return;
        }

        AetherVector2 velocity = Body.LinearVelocity;
        if ((frozen & BodyConstraints.FreezePositionX) != 0 && velocity.X != 0f)
        {
            Body.LinearVelocity = new AetherVector2(0f, velocity.Y);
        }

        if ((frozen & BodyConstraints.FreezePositionY) != 0 && velocity.Y != 0f)
        {
            Body.LinearVelocity = new AetherVector2(Body.LinearVelocity.X, 0f);
        }

        if ((frozen & BodyConstraints.FreezeRotation) != 0)
        {
            Body.AngularVelocity = 0f;
        }

        positionBeforeStep = Body.Position;
    }

    /// <summary>After a step: put frozen axes back, then write a moving body's placement to its transform.</summary>
    internal void FinishStep()
    {
        if (!Body.Enabled || Body.BodyType == BodyType.Static)
        {
            return;
        }

        if (IsDynamic)
        {
            RestoreFrozenAxes();
        }
        else if (Body.LinearVelocity == AetherVector2.Zero && Body.AngularVelocity == 0f)
        {
            return;
        }

        Transform transform = Owner.Transform;
        transform.Position = Body.Position.ToNumerics();
        transform.Rotation = Body.Rotation * AetherVectors.RadiansToDegrees;
        syncedPosition = transform.Position;
        syncedRotation = transform.Rotation;
        syncedStamp = transform.ChainStamp;
    }

    /// <summary>Applies the collision matrix to every fixture (after a layer or matrix change).</summary>
    internal void Refilter()
    {
        foreach (Collider collider in colliders)
        {
            if (collider.Fixture is { } fixture)
            {
                ApplyFilter(fixture);
            }
        }
    }

    /// <summary>Takes the body out of the world for good (its object was destroyed).</summary>
    internal void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        IsRemoved = true;
        physics.Unregister(this);
        if (Owner.IsRecycling)
        {
            foreach (Collider collider in colliders)
            {
                RemoveFixture(collider, keepSpare: true);
            }
        }

        physics.World.Remove(Body);
        foreach (Collider collider in colliders)
        {
            physics.Ledger.Forget(collider);
        }
    }

    /// <summary>The object's live body; a body its recycled object had before comes back as a new one would be made.</summary>
    private static PhysicsBody HostOf(SceneObject owner)
    {
        PhysicsBody? found = Find(owner);
        if (found is null)
        {
            return new PhysicsBody(owner.Scene.Physics, owner);
        }

        if (found.IsRemoved)
        {
            found.Revive();
        }

        return found;
    }

    /// <summary>Back into the world as the constructor makes a body: static, still, at the object's placement, without fixtures.</summary>
    private void Revive()
    {
        Transform transform = Owner.Transform;
        syncedStamp = -1;
        syncedPosition = transform.Position;
        syncedRotation = transform.Rotation;
        builtScale = transform.LossyScale;
        builtLayer = CollisionMatrix.LayerOf(Owner);
        positionBeforeStep = default;
        colliders.Clear();
        Rigidbody = null;
        IsRemoved = false;

        // Aether reaches the world's broad phase from these setters, so the body goes back in first (without fixtures, so with no proxies).
        physics.World.Add(Body);
        Body.BodyType = BodyType.Static;
        Body.IsBullet = false;
        Body.FixedRotation = false;
        Body.IgnoreGravity = false;
        Body.LinearDamping = 0f;
        Body.AngularDamping = 0f;
        Body.ResetDynamics();
        Body.SetTransform(syncedPosition.ToAether(), syncedRotation * AetherVectors.DegreesToRadians);
        Body.Enabled = ShouldBeEnabled;
        physics.Register(this);
    }

    private static PhysicsBody? Find(SceneObject owner)
    {
        IReadOnlyList<Component> components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            PhysicsBody? host = components[i] switch
            {
                Rigidbody rigidbody => rigidbody.Host,
                Collider collider => collider.Host,
                _ => null,
            };
            if (host is not null)
            {
                return host;
            }
        }

        return null;
    }

    /// <summary>Brings the body up to date with its object: layer, scale, then world placement (a teleport when code moved it).</summary>
    private void Synchronize()
    {
        Transform transform = Owner.Transform;
        int layer = CollisionMatrix.LayerOf(Owner);
        if (layer != builtLayer)
        {
            builtLayer = layer;
            Refilter();
        }

        long chain = transform.ChainStamp;
        if (chain == syncedStamp)
        {
            return;
        }

        syncedStamp = chain;
        Vector2 scale = transform.LossyScale;
        if (scale != builtScale)
        {
            builtScale = scale;
            RebuildAllFixtures();
        }

        Vector2 position = transform.Position;
        float rotation = transform.Rotation;
        if (position == syncedPosition && rotation == syncedRotation)
        {
            return;
        }

        syncedPosition = position;
        syncedRotation = rotation;
        Body.SetTransform(position.ToAether(), rotation * AetherVectors.DegreesToRadians);
    }

    private void RebuildAllFixtures()
    {
        physics.Ledger.BeginPreserving();
        try
        {
            foreach (Collider collider in colliders)
            {
                RemoveFixture(collider, keepSpare: true);
                BuildFixture(collider);
            }
        }
        finally
        {
            physics.Ledger.EndPreserving();
        }

        RefreshMass();
    }

    private void BuildFixture(Collider collider)
    {
        if (!collider.Enabled)
        {
            return;
        }

        Fixture fixture;
        if (collider.HasSpares && collider.Spares.Take(builtScale) is { } spare)
        {
            fixture = spare;
            Body.Add(fixture);
        }
        else if (collider.CreateShape(builtScale) is Shape shape)
        {
            fixture = Body.CreateFixture(shape);
        }
        else
        {
            return;
        }

        fixture.Tag = collider;
        fixture.IsSensor = collider.IsTrigger;
        fixture.Friction = Friction;
        fixture.Restitution = 0f;
        ApplyFilter(fixture);
        collider.Fixture = fixture;
        collider.FixtureScale = builtScale;
    }

    private void RemoveFixture(Collider collider, bool keepSpare)
    {
        if (collider.Fixture is { } fixture)
        {
            collider.Fixture = null;
            Body.Remove(fixture);
            if (keepSpare)
            {
                collider.Spares.Keep(fixture, collider.FixtureScale);
            }
        }
    }

    private void ApplyFilter(Fixture fixture)
    {
        fixture.CollisionCategories = CollisionMatrix.CategoryOf(builtLayer);
        fixture.CollidesWith = physics.Matrix.CollidesWith(builtLayer);
    }

    private void RestoreFrozenAxes()
    {
        BodyConstraints frozen = Rigidbody!.Constraints & BodyConstraints.FreezePosition;
        if (frozen == BodyConstraints.None)
        {
            return;
        }

        AetherVector2 position = Body.Position;
        AetherVector2 velocity = Body.LinearVelocity;
        if ((frozen & BodyConstraints.FreezePositionX) != 0)
        {
            position.X = positionBeforeStep.X;
            velocity.X = 0f;
        }

        if ((frozen & BodyConstraints.FreezePositionY) != 0)
        {
            position.Y = positionBeforeStep.Y;
            velocity.Y = 0f;
        }

        if (position != Body.Position)
        {
            Body.SetTransform(position, Body.Rotation);
        }

        Body.LinearVelocity = velocity;
    }
}
