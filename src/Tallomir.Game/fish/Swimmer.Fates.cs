using System.Collections;
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;

namespace Tallomir.Game.Fish;

// What the powers and a piranha do to the fish: the ice freeze and its thaw, the lightning stun and
// its kill, and being eaten.
public abstract partial class Swimmer
{
    /// <summary>Seconds the ice power holds a fish.</summary>
    public const float FreezeSeconds = 10f;

    /// <summary>Seconds from a lightning stun to the kill.</summary>
    public const float StunSeconds = 2f;

    /// <summary>Gravity scale of the bones: they sink faster than a stone falls in air.</summary>
    public const float SinkingGravityScale = 2f;

    /// <summary>Seconds the bones last.</summary>
    public const float BonesSeconds = 7f;

    /// <summary>The animation trigger of the lightning stun.</summary>
    public const string VibrateTrigger = "Vibrate";

    /// <summary>
    /// Tint of a fish the ice holds, under its coat of ice: a light blue-white that cools its colours
    /// without muddying them, so a frozen school reads as ice at a glance.
    /// </summary>
    public static readonly Color FrostTint = new(214, 236, 255);

    /// <summary>Freezes the fish (the ice power's notification) and starts the thaw.</summary>
    public void StopMoving()
    {
        isfreeze = true;
        SetAnimatorOn(false);
        ShowFrost(true);
        StartRoutine(nameof(StartMoving));
    }

    /// <summary>
    /// The thaw: 10 seconds on, the fish is free again (its swim plays again only if it is still
    /// alive), and every other thaw of this fish still waiting is stopped, so the first freeze's
    /// count decides.
    /// </summary>
    public IEnumerator StartMoving()
    {
        yield return Wait.Seconds(FreezeSeconds);
        isfreeze = false;
        ShowFrost(false);
        if (ismove)
        {
            SetAnimatorOn(true);
        }

        StopRoutine(nameof(StartMoving));
    }

    /// <summary>Shows the live picture frosted and coated in ice while the ice holds the fish, in its own colours otherwise.</summary>
    protected virtual void ShowFrost(bool frozen)
    {
        livesr?.Color = frozen ? FrostTint : Color.White;
        livesr?.Owner.Get<SwimLook>()?.ShowFrost(frozen);
    }

    /// <summary>The lightning strike: the fish shakes, held still, and dies 2 seconds later.</summary>
    public void StartVibrate()
    {
        myanimator?.SetTrigger(VibrateTrigger);
        isfreeze = true;
        Invoke(nameof(KillFish), StunSeconds);
    }

    /// <summary>The kill after a stun: the fish turns dead, leaves the live list and starts for the basket.</summary>
    public void KillFish()
    {
        if (Collector.Instance.IsPresent())
        {
            Collector.Instance.Scorecounter(Owner.Name, Transform);
        }

        SetAnimatorOn(false);
        Owner.Tag = DeadTag;
        Manager.RemoveFishFromList(Owner);
        ismove = false;
    }

    /// <summary>
    /// Eaten by a piranha: bones instead of the fish, sinking, touched by nothing; a replacement
    /// swims in at once and the bones go 7 seconds later. The tag stays and the fish stays listed.
    /// </summary>
    public virtual void DeadBone()
    {
        deadsr?.Enabled = true;
        livesr?.Enabled = false;
        SetAnimatorOn(false);
        rb?.GravityScale = SinkingGravityScale;
        mycollider?.Enabled = false;
        Manager.InstantiateTarget();
        Enabled = false;
        Destroy(Owner, BonesSeconds);
    }

    protected void SetAnimatorOn(bool on)
    {
        if (myanimator.IsPresent())
        {
            myanimator.Enabled = on;
        }
    }
}
