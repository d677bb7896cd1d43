using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Physics;

/// <summary>
/// The scene's 2D physics, stepped at the scene's fixed 0.02 s. A contact is reported once, when two
/// colliders begin to touch, after the step that found it: to the behaviours of both objects, each
/// naming the other, as a trigger contact when either collider is a trigger and a collision contact
/// otherwise; a contact whose object was destroyed (or asked to be) before its turn is skipped.
/// Layers that do not collide (see <see cref="SetLayerCollision"/>) neither touch nor report. Only a
/// dynamic body makes contacts: a kinematic or fixed collider never touches another kinematic or
/// fixed one, triggers included. Bodies move at most 100 units a second (2 units a step).
/// </summary>
public sealed partial class PhysicsWorld
{
    private static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly Scene scene;
    private readonly List<PhysicsBody> bodies = [];
    private int lastColliderId;

    internal PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        World = new World(DefaultGravity.ToAether());
        World.ContactManager.BeginContact = OnBeginContact;
        World.ContactManager.EndContact = OnEndContact;
        rayReport = ReportRayHit;
        pointReport = ReportPointCandidate;
    }

    /// <summary>World units per second squared; (0, -9.81) unless set.</summary>
    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set => World.Gravity = value.ToAether();
    }

    internal World World { get; }

    /// <summary>Measures the parts of each step while set.</summary>
    internal FrameProfiler? Profiler { get; set; }

    internal ContactLedger Ledger { get; } = new();

    internal CollisionMatrix Matrix { get; } = new();

    /// <summary>Shapes shared by colliders built alike.</summary>
    internal ShapePrototypes Prototypes { get; } = new();

    /// <summary>
    /// Sets whether colliders on <paramref name="layerA"/> touch colliders on <paramref name="layerB"/>
    /// (both ways). Every layer touches every layer unless set. Pairs already touching stop at the
    /// next step when switched off.
    /// </summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        if (Matrix.Get(layerA, layerB) == collide)
        {
            return;
        }

        Matrix.Set(layerA, layerB, collide);
        foreach (PhysicsBody body in bodies)
        {
            int layer = CollisionMatrix.LayerOf(body.Owner);
            if (layer == layerA || layer == layerB)
            {
                body.Refilter();
            }
        }
    }

    /// <summary>How many objects have a body in the world now.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Whether colliders on the two layers touch.</summary>
    public bool GetLayerCollision(int layerA, int layerB) => Matrix.Get(layerA, layerB);

    /// <summary>One fixed step of <paramref name="seconds"/>: take up transform changes, simulate, write moving bodies back.</summary>
    internal void Step(float seconds)
    {
        Vector2 gravity = Gravity;
        FrameProfiler.Mark? mark = Profiler is null ? null : FrameProfiler.Begin();
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].PullTransform();
            bodies[i].PrepareStep(gravity);
        }

        Profiler?.End("physics: take up transforms", mark);
        mark = Profiler is null ? null : FrameProfiler.Begin();
        World.Step(seconds);
        Profiler?.End("physics: Aether step", mark);
        mark = Profiler is null ? null : FrameProfiler.Begin();
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].FinishStep();
        }

        Ledger.EndStep();
        Profiler?.End("physics: write back", mark);
    }

    /// <summary>Hands the contacts of the last step to both objects' behaviours, first object first.</summary>
    internal void DeliverContacts()
    {
        List<PendingContact> contacts = Ledger.TakePending();
        for (int i = 0; i < contacts.Count; i++)
        {
            PendingContact contact = contacts[i];
            SceneObject first = contact.First.Owner;
            SceneObject second = contact.Second.Owner;
            if (IsGone(first) || IsGone(second))
            {
                continue;
            }

            Callback callback = contact.IsTrigger ? Callback.TriggerContact : Callback.CollisionContact;
            scene.Dispatch(first, callback, second);
            scene.Dispatch(second, callback, first);
        }

        contacts.Clear();
    }

    internal int NextColliderId() => ++lastColliderId;

    internal void Register(PhysicsBody body) => bodies.Add(body);

    internal void Unregister(PhysicsBody body) => bodies.Remove(body);

    /// <summary>Queries see transforms as code left them, not as they were at the last step.</summary>
    private void SynchronizeTransforms()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].PullTransform();
        }
    }

    private static bool IsGone(SceneObject sceneObject) => sceneObject.IsDestroyed || sceneObject.IsBeingDestroyed;

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider first && contact.FixtureB.Tag is Collider second)
        {
            Ledger.Began(first, second, contact.FixtureA.IsSensor || contact.FixtureB.IsSensor);
        }

        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider first && contact.FixtureB.Tag is Collider second)
        {
            Ledger.Ended(first, second);
        }
    }
}
