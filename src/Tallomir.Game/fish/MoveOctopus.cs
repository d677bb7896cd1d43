using System.Collections;
using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;

namespace Tallomir.Game.Fish;

/// <summary>
/// The octopus: a visitor no arrow harms. It wanders over the level controller's
/// <c>movementposOctopus</c>; once it has ticked longer than <see cref="eggspwnafter"/> seconds, a
/// route choice that finds it within <see cref="EggBandHalfWidth"/> units of the middle stops it,
/// lays an egg and sends it to one of the <c>movementposFinalOctopus</c>, to be removed
/// <see cref="LeaveSeconds"/> seconds later. Its scale never changes: facing mirrors the picture
/// (child 0) and swings the arm (child 1) to the other side. The ice power holds it still.
/// </summary>
public sealed class MoveOctopus : Behaviour
{
    /// <summary>An egg is laid only while |x| is at most this many world units.</summary>
    public const float EggBandHalfWidth = 8f;

    /// <summary>Seconds the octopus stands still before the egg drops.</summary>
    public const float LayPauseSeconds = 1f;

    /// <summary>Seconds between the egg dropping and the octopus swimming off.</summary>
    public const float AfterLaySeconds = 0.8f;

    /// <summary>Seconds from swimming off to removal.</summary>
    public const float LeaveSeconds = 10f;

    /// <summary>Seconds the ice power holds the octopus.</summary>
    public const float IceSeconds = 10f;

    /// <summary>Where the arm sits, local units, while heading right; mirrored in x heading left.</summary>
    public static readonly Vector2 ArmOffsetRight = new(-2.6f, -1.42f);

    /// <summary>The arm's turn while heading right, degrees; negated heading left.</summary>
    public const float ArmTurnRight = 90f;

    /// <summary>The current target lies to the right.</summary>
    public bool G_GoRight;

    /// <summary>Moving; cleared while an egg is laid.</summary>
    public bool ismove = true;

    /// <summary>The octopus's own body.</summary>
    public Rigidbody? rb;

    /// <summary>The current wander target or final point.</summary>
    public Transform? targetTransform;

    /// <summary>The octopus's own transform; the per-frame step starts from its position.</summary>
    public Transform? starttransform;

    /// <summary>Drift speed along the own x axis, units per second.</summary>
    public float speed = 0.2f;

    /// <summary>Set on a template, the physics step does nothing at all.</summary>
    public bool shutdown;

    /// <summary>Held still by the ice power.</summary>
    public bool isfreeze;

    /// <summary>Seconds the octopus must have ticked before it may lay.</summary>
    public float eggspwnafter;

    /// <summary>Seconds of frame time since the octopus started ticking; never reset.</summary>
    public float currenttime;

    /// <summary>The egg template.</summary>
    public Template? EggPrefab;

    /// <summary>The egg laid last.</summary>
    public SceneObject? _go;

    private static GameManager Manager => GameManager.inst!;

    protected override void OnCreate() => rb = Owner.Get<Rigidbody>();

    protected override void OnFirstFrame()
    {
        FindTarget();
        starttransform = Transform;
        InvokeRepeating(nameof(FindTarget), Swimmer.FirstRouteChoice, Random.Range(Swimmer.MinRoutePeriod, Swimmer.MaxRoutePeriod));
    }

    protected override void OnActivate() => GameManager.subscribemeForIce += StopMoving;

    protected override void OnDeactivate()
    {
        GameManager.subscribemeForIce -= StopMoving;
        DestroyEgg();
    }

    protected override void OnDestroyed()
    {
        GameManager.subscribemeForIce -= StopMoving;
        DestroyEgg();
    }

    /// <summary>Lays an egg when the time has come and the octopus is near the middle, then picks a wander target.</summary>
    public void FindTarget()
    {
        if (eggspwnafter < currenttime && InEggBand(Transform.Position.X))
        {
            StartRoutine(nameof(SpawnEgg));
        }

        HeadFor(Manager.movementposOctopus);
    }

    /// <summary>Picks one of the final points.</summary>
    public void FindFinalDestination() => HeadFor(Manager.movementposFinalOctopus);

    /// <summary>Whether an octopus at <paramref name="x"/> may lay.</summary>
    public static bool InEggBand(float x) => x is >= -EggBandHalfWidth and <= EggBandHalfWidth;

    /// <summary>Faces the heading: the picture mirrored heading right, the arm on the trailing side.</summary>
    public void ChangeDir()
    {
        Transform picture = Transform.GetChild(0);
        if (picture.Owner.Get<SpriteRenderer>() is { } renderer)
        {
            renderer.FlipX = G_GoRight;
        }

        Transform arm = Transform.GetChild(1);
        arm.LocalPosition = G_GoRight ? ArmOffsetRight : ArmOffsetRight with { X = -ArmOffsetRight.X };
        arm.LocalRotation = G_GoRight ? ArmTurnRight : -ArmTurnRight;
    }

    /// <summary>Stops, lays one egg, turns for a final point and swims off to be removed.</summary>
    public IEnumerator SpawnEgg()
    {
        ismove = false;
        yield return Wait.Seconds(LayPauseSeconds);
        CancelInvoke(nameof(FindTarget));
        if (EggPrefab is not null)
        {
            _go = Scene.Instantiate(EggPrefab, Transform.Position, 0f);
        }

        FindFinalDestination();
        yield return Wait.Seconds(AfterLaySeconds);
        ismove = true;
        Destroy(Owner, LeaveSeconds);
    }

    /// <summary>Removes the egg laid last, if it is still there.</summary>
    public void DestroyEgg()
    {
        if (_go.IsPresent())
        {
            Destroy(_go);
        }
    }

    /// <summary>The ice power: held still until the thaw.</summary>
    public void StopMoving()
    {
        isfreeze = true;
        StartRoutine(nameof(StartMoving));
    }

    /// <summary>The thaw, <see cref="IceSeconds"/> seconds after the ice.</summary>
    public IEnumerator StartMoving()
    {
        yield return Wait.Seconds(IceSeconds);
        isfreeze = false;
        StopRoutine(nameof(StartMoving));
    }

    protected override void OnPhysicsTick()
    {
        if (shutdown)
        {
            return;
        }

        rb!.LinearVelocity = !ismove || isfreeze ? Vector2.Zero : (G_GoRight ? speed : -speed) * Transform.Right;
    }

    protected override void OnFrame()
    {
        currenttime += Time.DeltaTime;
        if (!ismove || isfreeze)
        {
            return;
        }

        if (Transform.Position == targetTransform!.Position)
        {
            FindTarget();
        }

        Vector2 from = starttransform!.Position;
        Vector2 gap = targetTransform!.Position - from;
        float step = Swimmer.WanderSpeed * Time.DeltaTime;
        float distance = gap.Length();
        Transform.Position = distance <= step ? targetTransform.Position : from + gap / distance * step;
    }

    private void HeadFor(Transform[] points)
    {
        targetTransform = points[Random.Range(0, points.Length)];
        starttransform = Transform;
        G_GoRight = Transform.Position.X < targetTransform.Position.X;
        ChangeDir();
    }
}
