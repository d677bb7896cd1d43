using System.Collections;
using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;

namespace Tallomir.Game.Bow;

// Nocking arrows and launching them.
public sealed partial class ArrowRotate
{
    /// <summary>Impulse per unit of <see cref="Force"/>, newton-seconds: with a mass of 1 it is the launch speed in units per second.</summary>
    public const float ImpulsePerForce = 50f;

    /// <summary>The strength of every auto launch.</summary>
    public const float AutoForce = 1.5f;

    /// <summary>Seconds between a launch and the next nock.</summary>
    public const float NockDelay = 0.1f;

    /// <summary>The fan of the triple set: the upper, middle and lower arrow's turn from the bow's aim, degrees.</summary>
    public static readonly IReadOnlyList<float> TripleFan = [15f, 0f, -15f];

    /// <summary>
    /// Nocks an arrow or the triple set for the current mode. A power whose stock is empty falls
    /// back to the normal arrow (and opens the store pop-up when the player chose it,
    /// <paramref name="_ischangemode"/>). Every nock counts one arrow of the level unless it only
    /// changes the mode; once the level's arrows have run out nothing is nocked.
    /// </summary>
    public void InstantiateArrow(bool _ischangemode)
    {
        if (StockIsEmpty(Globals.arrowmode))
        {
            if (_ischangemode && StorePopUpPanel.IsPresent())
            {
                StorePopUpPanel.SetActive(true);
            }

            Globals.arrowmode = ArrowModes.Normal;
        }

        currentpower = Globals.arrowmode;
        if (Manager is { } manager)
        {
            manager.ResetArrowCount(_ischangemode);
            if (manager.arrowcount < 0)
            {
                return;
            }
        }

        if (isarrowspawned || !NockFor(currentpower))
        {
            return;
        }

        arrowSwooshSoundPlayed = false;
        stringPullSoundPlayed = false;
        stringReleaseSoundPlayed = false;
        isarrowspawned = true;
    }

    /// <summary>Launches the single nocked arrow along the bow and spends its stock.</summary>
    public void ShootArrowPower1()
    {
        Launch(ref arrow, Transform.Right);
        StartRoutine(nameof(prepareArrow));
        switch (currentpower)
        {
            case ArrowModes.Lightning: REduceTLightcount(1); break;
            case ArrowModes.Smart: REduceTSmartcount(1); break;
            case ArrowModes.Blast: REduceTBlastcount(1); break;
        }
    }

    /// <summary>Launches the triple set, each arrow along its own aim, and spends one unit of the mode's stock.</summary>
    public void ShootArrowPower2()
    {
        WatchTripleHit();
        Launch(ref B_arrow1, B_arrow1!.Transform.Right);
        Launch(ref B_arrow2, B_arrow2!.Transform.Right);
        Launch(ref B_arrow3, B_arrow3!.Transform.Right);
        StartRoutine(nameof(prepareArrow));
        switch (currentpower)
        {
            case ArrowModes.BlastTriple: REduceBlastTripplecount(1); break;
            case ArrowModes.SmartTriple: REduceTSmartTripplecount(1); break;
            case ArrowModes.Triple: REduceTripplecount(1); break;
        }
    }

    /// <summary>Launches the single nocked arrow at <see cref="AutoForce"/>, which stays the strength afterwards; spends no stock.</summary>
    public void ShootArrowAuto()
    {
        Force = AutoForce;
        Launch(ref arrow, Transform.Right);
        PlayOnce(stringRelease, ref stringReleaseSoundPlayed);
        PlayOnce(arrowSwoosh, ref arrowSwooshSoundPlayed);
        StartRoutine(nameof(prepareArrow));
    }

    /// <summary>Puts the triple-hit watcher on the first arrow of the set, watching all three.</summary>
    private void WatchTripleHit()
    {
        if (Trippleshooted is null || Scene.Instantiate(Trippleshooted, parent: B_arrow1).Get<GetTrippleShotCall>() is not { } watcher)
        {
            return;
        }

        // The watcher reads its arrows' hit flags after they are gone, so they must stay the destroyed arrows.
        B_arrow1!.Recyclable = false;
        B_arrow2!.Recyclable = false;
        B_arrow3!.Recyclable = false;
        watcher.af = [.. new[] { B_arrow1, B_arrow2, B_arrow3 }.Select(nocked => nocked!.Get<ArrowFunction>()).OfType<ArrowFunction>()];
        watcher.GetCall = true;
    }

    /// <summary>Nocks the next arrow <see cref="NockDelay"/> seconds after a launch.</summary>
    public IEnumerator prepareArrow()
    {
        isarrowspawned = false;
        yield return Wait.Seconds(NockDelay);
        InstantiateArrow(false);
    }

    /// <summary>
    /// Lets <paramref name="nocked"/> go: its collider on, the string back at rest, off the bow,
    /// a body of its own and an impulse of 50 × <see cref="Force"/> along <paramref name="aim"/>
    /// (a unit vector). The bow forgets it.
    /// </summary>
    private void Launch(ref SceneObject? nocked, Vector2 aim)
    {
        SceneObject flying = nocked!;
        if (flying.Get<BoxCollider>() is { } collider)
        {
            collider.Enabled = true;
        }

        BowStringPointTransform[1] = temptrans;
        RedrawString();
        flying.Transform.SetParent(null);

        // A spent arrow copied again gets back the body its last launch added.
        var body = flying.AddAgain<Rigidbody>();

        // Continuous collision: a strong shot moves almost a unit a step, more than a fish is thick.
        body.IsBullet = true;
        flying.Get<ArrowFunction>()?.GiveMerbRef();
        body.AddImpulse(aim * (ImpulsePerForce * Force));
        nocked = null;
    }

    /// <summary>Copies the mode's arrows onto the bow; false when the mode nocks nothing.</summary>
    private bool NockFor(int mode)
    {
        if (ArrowModes.IsSingle(mode))
        {
            arrow = NockCopy(mode, ArrowInstPos);
            return true;
        }

        if (!ArrowModes.IsTriple(mode))
        {
            return false;
        }

        B_arrow1 = NockCopy(mode, B_ArrowInstPos1);
        B_arrow2 = NockCopy(mode, B_ArrowInstPos2);
        B_arrow3 = NockCopy(mode, B_ArrowInstPos3);
        B_arrow1.Transform.LocalRotation = TripleFan[0];
        B_arrow2.Transform.LocalRotation = TripleFan[1];
        B_arrow3.Transform.LocalRotation = TripleFan[2];
        return true;
    }

    private SceneObject NockCopy(int mode, Vector2 localPosition)
    {
        Template template = TemplateFor(mode) ?? throw new InvalidOperationException($"The bow has no arrow template for mode {mode}.");
        SceneObject copy = Scene.Instantiate(template, parent: ArrowParent?.Owner);
        if (copy.Get<ArrowFunction>() is { } function)
        {
            function.currentpower = ArrowModes.HitPowerOf(mode);
        }

        copy.Transform.LocalPosition = localPosition;
        return copy;
    }

    private Template? TemplateFor(int mode) => mode switch
    {
        ArrowModes.Blast or ArrowModes.BlastTriple => ArrowPrefabPower3,
        ArrowModes.Smart or ArrowModes.SmartTriple => ArrowSmartPrefeb,
        ArrowModes.Lightning => arrowPrefabLightPower,
        _ => ArrowPrefab,
    };

    private void DestroyNockedArrows()
    {
        DestroyNocked(ref arrow);
        DestroyNocked(ref B_arrow1);
        DestroyNocked(ref B_arrow2);
        DestroyNocked(ref B_arrow3);
    }

    private void DestroyNocked(ref SceneObject? nocked)
    {
        Destroy(nocked);
        nocked = null;
    }
}
