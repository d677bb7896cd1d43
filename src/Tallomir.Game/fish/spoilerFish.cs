using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Fish;

/// <summary>
/// The spoiler fish: it roams its own wander targets for <see cref="MAxtargetmovement"/> - 1
/// route choices, then charges the bow at 5 units a second. Reaching the bow breaks it; the shield
/// turns it away; either way it leaves by an exit point and is gone 15 seconds later. It takes
/// <see cref="Health"/> hits, shown on its health bar, before a hit kills it. Once the level's end
/// is being weighed it neither breaks the bow nor minds the shield.
/// </summary>
public sealed class spoilerFish : Swimmer
{
    /// <summary>Drift speed of the charge, units per second.</summary>
    public const float ChargeSpeed = 5f;

    /// <summary>Seconds from the start of leaving to the fish's removal.</summary>
    public const float LeaveSeconds = 15f;

    public const string AttackTrigger = "Attack";

    /// <summary>Hits left; shown on <see cref="Healthslider"/>.</summary>
    public float Health = 5f;

    /// <summary>It has struck the bow or met the shield and is leaving.</summary>
    public bool attackover;

    /// <summary>The exit point it leaves by.</summary>
    public Transform? outtransform;

    /// <summary>Route choices made so far.</summary>
    public int Currenttargetmovement;

    /// <summary>Route choices before the charge.</summary>
    public int MAxtargetmovement = 5;

    /// <summary>The health bar it carries.</summary>
    public HealthBar? Healthslider;

    /// <summary>Charging the bow.</summary>
    public bool isAtack;

    protected override string DeadTag => Tags.DeadFishSpoiler;

    protected override bool FacingReversed => true;

    /// <summary>Its own wander targets, then the bow; once leaving, the exit point.</summary>
    public override void FindTarget()
    {
        Currenttargetmovement++;
        if (attackover)
        {
            HeadFor(outtransform!);
        }
        else if (Currenttargetmovement < MAxtargetmovement)
        {
            HeadFor(Manager.Spoilermovementpos[Random.Range(0, WanderTargetCount)]);
        }
        else
        {
            myanimator?.SetTrigger(AttackTrigger);
            isAtack = true;
            speed = ChargeSpeed;
            HeadFor(Manager.finaltargettransform!);
        }
    }

    /// <summary>A wound: one hit less, shown on the bar; at none left the charge is off.</summary>
    public void ReduceHealth()
    {
        Health--;
        ShowHealth();
        if (Health <= 0f)
        {
            isAtack = false;
        }
    }

    /// <summary>The removal 15 seconds after a leave began.</summary>
    public void DestroyMe() => Destroy(Owner);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Healthslider.IsPresent())
        {
            Healthslider.maxValue = Health;
        }

        ShowHealth();
    }

    /// <summary>
    /// The bow met by a solid collider (the fish's hull against the bow's guard) breaks whether or
    /// not the fish is charging, so long as the fish is alive and the level is not being weighed.
    /// </summary>
    public void SolidContact(SceneObject other)
    {
        if (other.Tag == Tags.Bow && Owner.Tag == Tags.SpoilerFish && !Globals.GameComplete)
        {
            BreakBow();
            Leave();
        }
    }

    protected override void OnCollisionContact(SceneObject other) => SolidContact(other);

    /// <summary>
    /// Turned away by the shield, the fish gives up its charge: left charging, it would still break
    /// the bow through the bow's trigger on its way out.
    /// </summary>
    protected override void OnTriggerContact(SceneObject other)
    {
        if (other.Tag == Tags.Shield && Owner.Tag == Tags.SpoilerFish && !Globals.GameComplete)
        {
            Leave();
            isAtack = false;
        }

        if (other.Tag == Tags.Bow && isAtack && !Globals.GameComplete)
        {
            BreakBow();
            Leave();
            isAtack = false;
        }
    }

    private static void BreakBow()
    {
        if (GameManager.inst.IsPresent())
        {
            GameManager.inst.BowDestructor();
        }
    }

    private void Leave()
    {
        attackover = true;
        Invoke(nameof(DestroyMe), LeaveSeconds);
        outtransform = Manager.afterattacked[Random.Range(0, Manager.afterattacked.Length)];
        FindTarget();
    }

    private void ShowHealth()
    {
        if (Healthslider.IsPresent())
        {
            Healthslider.value = Health;
        }
    }
}
