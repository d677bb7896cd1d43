using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Platform.Animation;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Fish;

/// <summary>
/// What every fish shares, whatever its kind. Alive it wanders: each frame it closes on its wander target (one of the
/// level controller's first 12 <c>movementpos</c>) by 1.5 units a second, while its body drifts
/// along the fish's own axis at <see cref="speed"/>; it picks a new target on arrival and every P
/// seconds (P drawn once, 2 to 5). Dead (<see cref="ismove"/> cleared, by an arrow or a lightning
/// kill) it steers toward basket point 2 at 5 units a second, its up axis turning onto the point
/// at <see cref="rotateSpeed"/> degrees a second per unit of misalignment. The ice power holds it
/// for 10 seconds, lightning stuns it and kills it 2 seconds later, a piranha's bite leaves bones
/// that sink. Pictures face left; heading right mirrors the fish by a local scale of (-1, 1), or
/// the other way round for a kind whose facing is reversed. Each kind is a class of its own, so the
/// rules that reach a fish by its tag find exactly the kind they expect.
/// </summary>
public abstract partial class Swimmer : Behaviour
{
    /// <summary>Speed of the per-frame step toward the wander target, units per second.</summary>
    public const float WanderSpeed = 1.5f;

    /// <summary>Only the first this many wander targets are ever drawn.</summary>
    public const int WanderTargetCount = 12;

    /// <summary>The basket point a dead fish steers to.</summary>
    public const int BasketPointIndex = 2;

    /// <summary>Seconds from creation to the first repeated route choice.</summary>
    public const float FirstRouteChoice = 3f;

    /// <summary>Bounds of the route-choice period, seconds, drawn once per fish.</summary>
    public const float MinRoutePeriod = 2f;

    public const float MaxRoutePeriod = 5f;

    /// <summary>Speed of a dead fish on its way to the basket, units per second.</summary>
    public const float HomingSpeed = 5f;

    // Squared distance, units², under which the fish stands on its wander target.
    private const float ArrivalDistanceSquared = 1e-10f;

    private static readonly Vector2 FacingLeft = new(1f, 1f);
    private static readonly Vector2 FacingRight = new(-1f, 1f);

    /// <summary>The current wander target lies to the right of the fish.</summary>
    public bool G_GoRight;

    /// <summary>Alive; once cleared only the homing steering moves the fish.</summary>
    public bool ismove = true;

    /// <summary>The fish's own body, fetched at creation.</summary>
    public Rigidbody? rb;

    /// <summary>The current wander target.</summary>
    public Transform? targetTransform;

    /// <summary>The fish's own transform; the per-frame step starts from its position.</summary>
    public Transform? starttransform;

    /// <summary>Drift speed along the fish's own x axis, units per second.</summary>
    public float speed = 0.2f;

    /// <summary>Turn gain of the homing steering, degrees per second per unit of misalignment.</summary>
    public float rotateSpeed = 100f;

    /// <summary>Where the dead fish steers to: basket point 2.</summary>
    public Transform? target;

    /// <summary>Set on a template, the physics step does nothing at all.</summary>
    public bool shutdown;

    /// <summary>Held still, by the ice power or a lightning stun.</summary>
    public bool isfreeze;

    /// <summary>Plays the swim; takes the "Vibrate" trigger of a lightning stun.</summary>
    public Animator? myanimator;

    /// <summary>The bones picture, hidden while alive.</summary>
    public SpriteRenderer? deadsr;

    /// <summary>The live picture.</summary>
    public SpriteRenderer? livesr;

    /// <summary>The body's collider, which arrows and a piranha's mouth touch.</summary>
    public Collider? mycollider;

    /// <summary>The level controller whose anchors every fish reads.</summary>
    protected static GameManager Manager => GameManager.inst!;

    /// <summary>The tag a stun kill gives the fish.</summary>
    protected virtual string DeadTag => Tags.DeadFish;

    /// <summary>The kind's pictures face the other way: scale (1, 1) heading right, (-1, 1) heading left.</summary>
    protected virtual bool FacingReversed => false;

    /// <summary>Bounds of the route-choice period of this kind, seconds.</summary>
    protected virtual (float Min, float Max) RoutePeriod => (MinRoutePeriod, MaxRoutePeriod);

    /// <summary>Chooses a new wander target and the heading toward it (equal x heads left).</summary>
    public virtual void FindTarget() => HeadFor(Manager.movementpos[Random.Range(0, WanderTargetCount)]);

    /// <summary>Makes <paramref name="wanderTarget"/> the target, heading right when it lies to the right.</summary>
    protected void HeadFor(Transform wanderTarget)
    {
        targetTransform = wanderTarget;
        starttransform = Transform;
        G_GoRight = Transform.Position.X < wanderTarget.Position.X;
    }

    /// <summary>
    /// The fields a fish's life changes, back as a new fish has them, for a spent fish that swims in
    /// again; the references its template wires (pictures, animator, collider, turn gain) stay.
    /// </summary>
    public virtual void Refit()
    {
        G_GoRight = false;
        ismove = true;
        rb = null;
        targetTransform = null;
        starttransform = null;
        speed = 0.2f;
        target = null;
        shutdown = false;
        isfreeze = false;
    }

    protected override void OnCreate()
    {
        rb = Owner.Get<Rigidbody>();
        target = Manager.basketfishpos[BasketPointIndex];
        FindTarget();
        starttransform = Transform;
        (float min, float max) = RoutePeriod;
        InvokeRepeating(nameof(FindTarget), FirstRouteChoice, Random.Range(min, max));
    }

    // Made once: the ice list is joined and left at every activation, and a recycled fish keeps it.
    private GameManager.OnDelegateCalled? iceCall;

    private GameManager.OnDelegateCalled IceCall => iceCall ??= StopMoving;

    protected override void OnActivate() => GameManager.subscribemeForIce += IceCall;

    protected override void OnDeactivate() => GameManager.subscribemeForIce -= IceCall;

    /// <summary>A fish that is gone is off the live list too, however it went (eaten, left, cleared).</summary>
    protected override void OnDestroyed()
    {
        GameManager.subscribemeForIce -= IceCall;
        if (GameManager.inst.IsPresent())
        {
            Manager.RemoveFishFromList(Owner);
        }
    }

    protected override void OnFrame() => Swim();

    /// <summary>The per-frame step: close on the wander target and face the heading.</summary>
    protected void Swim()
    {
        if (!ismove || isfreeze)
        {
            return;
        }

        if (Vector2.DistanceSquared(Transform.Position, targetTransform!.Position) < ArrivalDistanceSquared)
        {
            FindTarget();
        }

        Transform.Position = StepToward(starttransform!.Position, targetTransform!.Position, WanderSpeed * Time.DeltaTime);
        Transform.LocalScale = G_GoRight != FacingReversed ? FacingRight : FacingLeft;
    }

    protected override void OnPhysicsTick()
    {
        if (shutdown)
        {
            return;
        }

        if (ismove)
        {
            rb!.LinearVelocity = isfreeze ? Vector2.Zero : (G_GoRight ? speed : -speed) * Transform.Right;
            return;
        }

        Home();
    }

    /// <summary>The arrow's own rules do the rest of a hit; the fish only stops swimming.</summary>
    protected override void OnCollisionContact(SceneObject other)
    {
        if (other.Tag == Tags.Arrow && StopsOnArrowContact)
        {
            ismove = false;
        }
    }

    /// <summary>Whether an arrow's collision contact stops the fish swimming.</summary>
    protected virtual bool StopsOnArrowContact => true;

    /// <summary>Head first along the up axis, turning it onto the basket point; freezing plays no part.</summary>
    private void Home()
    {
        Rigidbody body = rb!;
        body.Constraints = BodyConstraints.None;
        Vector2 toTarget = target!.Position - Transform.Position;
        Vector2 d = toTarget.LengthSquared() > 0f ? Vector2.Normalize(toTarget) : Vector2.Zero;
        Vector2 u = Transform.Up;
        float misalignment = d.X * u.Y - d.Y * u.X;
        body.LinearVelocity = HomingSpeed * u;
        body.AngularVelocity = -misalignment * rotateSpeed;
    }

    private static Vector2 StepToward(Vector2 from, Vector2 to, float maxStep)
    {
        Vector2 gap = to - from;
        float distance = gap.Length();
        return distance <= maxStep || distance == 0f ? to : from + gap / distance * maxStep;
    }
}
