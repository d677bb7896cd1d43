using System.Collections;
using System.Numerics;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Bow;

// The special powers: the auto-shot burst, the lightning shock, the laser and the shield.
public sealed partial class ArrowRotate
{
    /// <summary>String-drawing steps of an auto shot; each draws the arrow <see cref="AutoDrawStep"/> back.</summary>
    public const int AutoDrawSteps = 7;

    /// <summary>How far each drawing step moves the arrow back, in <see cref="ArrowParent"/> units.</summary>
    public const float AutoDrawStep = 0.1f;

    /// <summary>Seconds between two drawing steps.</summary>
    public const float AutoDrawStepSeconds = 0.01f;

    /// <summary>Seconds from an auto launch to the next drawing.</summary>
    public const float AutoShotPause = 0.8f;

    /// <summary>Seconds the bolts stay shown; the struck fish die at the same moment.</summary>
    public const float LightningSeconds = 2f;

    /// <summary>Seconds from hiding the bolts to the level-end check, so the struck fish are counted first.</summary>
    public const float LightningSettleSeconds = 2.5f;

    /// <summary>Seconds the shield lasts.</summary>
    public const float ShieldSeconds = 7f;

    /// <summary>The tags the auto shot aims at, in order of preference.</summary>
    public static readonly IReadOnlyList<string> AutoTargetTags = [Tags.Fish, Tags.BlowFish, Tags.GoldFish, Tags.Invisible];

    public Button? automaticbtn;

    public Button? laserbtn;

    public Button? Shieldbtn;

    /// <summary>Shots of a burst after the first: a burst fires this many + 1 arrows.</summary>
    public int AutometicShotCount = 2;

    /// <summary>The last auto-aim direction (unit), zero until the first aim.</summary>
    public Vector2 diff;

    /// <summary>The bolt objects; each carries a <see cref="LightningBolt"/>. Their number bounds the fish struck at once.</summary>
    public SceneObject[] lightobj = [];

    public Laser? laser;

    /// <summary>Tagged "Shield", with a contact shape the spoiler fish turns away at.</summary>
    public SceneObject? ShieldObj;

    /// <summary>An auto-shot burst is running.</summary>
    public bool IsAutoOn => isAutoOn;

    /// <summary>Bolt objects shown now.</summary>
    public int BoltsShown => lightobj.Count(bolt => bolt.IsPresent() && bolt.ActiveSelf);

    /// <summary>The shield is up.</summary>
    public bool IsShieldOn => ShieldObj.IsPresent() && ShieldObj.ActiveSelf;

    /// <summary>
    /// The auto-shot button: locked before the level it opens at (the level its button is tinted
    /// from: regular index 25, bonus index 5), the store pop-up with no stock, else the burst.
    /// </summary>
    public void AutomaticShot()
    {
        bool bonus = Manager?.currentleveldetail.isbonuslevel == true;
        int opensAt = bonus ? GameManager.BonusAutoShotOpensAt : GameManager.AutoShotOpensAt;
        if (Globals.LevelPressed < opensAt)
        {
            Manager?.ShowNoArrowPopup(LockedPowerMessage(opensAt), Manager.autoimgSprite);
        }
        else if (Globals.G_Auto <= 0)
        {
            StorePopUpPanel?.SetActive(true);
        }
        else
        {
            StartRoutine(nameof(AutometicShot));
        }
    }

    /// <summary>
    /// The burst: one auto unit spent at once, then up to <see cref="AutometicShotCount"/> + 1 arrows
    /// drawn and launched at <see cref="AutoForce"/>, each aimed at the first fish of the preferred
    /// tags, <see cref="AutoShotPause"/> seconds apart. It ends early when the level's arrows run out.
    /// </summary>
    public IEnumerator AutometicShot()
    {
        Globals.G_Auto--;
        Manager?.UpdateAutoArrowcount();
        ChangeMode(ArrowModes.Normal);
        automaticbtn?.Interactable = false;
        isAutoOn = true;
        int shots = 0;
        while (shots <= AutometicShotCount && !ArrowsRunOut())
        {
            AimAtFish();
            if (arrow.IsPresent())
            {
                PlayOnce(stringPull, ref stringPullSoundPlayed);
            }

            for (int step = 0; step < AutoDrawSteps; step++)
            {
                DrawAutoStep();
                yield return Wait.Seconds(AutoDrawStepSeconds);
            }

            if (arrow.IsPresent())
            {
                ShootArrowAuto();
                shots++;
            }

            yield return Wait.Seconds(AutoShotPause);
        }

        automaticbtn?.Interactable = true;
        isAutoOn = false;
    }

    /// <summary>
    /// Bolts from <paramref name="StartPos"/> to every live fish whose name starts with
    /// <paramref name="SelectedName"/>, as many as there are bolt objects; the numbered kinds but the
    /// invisible fish shake and die 2 seconds later. The shut-off always follows.
    /// </summary>
    public void ActivateLightningShock(Vector3 StartPos, string SelectedName)
    {
        List<SceneObject> selected = Manager is { } manager
            ? [.. manager.instantiatedfish.Where(fish => fish.IsPresent() && fish.Name.StartsWith(SelectedName, StringComparison.Ordinal))]
            : [];
        if (selected.Count > 0)
        {
            Audio.AudioManager.instance?.Playthunder();
        }

        for (int i = 0; i < selected.Count && i < lightobj.Length; i++)
        {
            Strike(lightobj[i], new Vector2(StartPos.X, StartPos.Y), selected[i]);
        }

        StartRoutine(nameof(shuttheoffLightningShock));
    }

    /// <summary>Hides the bolts after 2 seconds, then checks 2.5 seconds later whether the level ends.</summary>
    public IEnumerator shuttheoffLightningShock()
    {
        yield return Wait.Seconds(LightningSeconds);
        DirectShutoffLight();
        yield return Wait.Seconds(LightningSettleSeconds);
        Manager?.aftercompletedlevelcall();
    }

    /// <summary>Hides every bolt.</summary>
    public void DirectShutoffLight()
    {
        foreach (SceneObject bolt in lightobj)
        {
            if (bolt.IsPresent())
            {
                bolt.SetActive(false);
            }
        }
    }

    /// <summary>Leaving the play screen: the bolts go.</summary>
    public void Backpressed() => DirectShutoffLight();

    /// <summary>The laser for 15 seconds, once per showing of the bow.</summary>
    public void ActivateLaser()
    {
        if (laser.IsPresent())
        {
            StartRoutine(laser.ActivateLaser(), nameof(ActivateLaser));
        }

        laserbtn?.Interactable = false;
    }

    /// <summary>The shield for 7 seconds; its button stays off until <see cref="handleshieldrestart"/>.</summary>
    public void ActivateShield()
    {
        ShieldObj?.SetActive(true);
        Shieldbtn?.Interactable = false;
        Invoke(nameof(DeativateShield), ShieldSeconds);
    }

    public void DeativateShield() => ShieldObj?.SetActive(false);

    /// <summary>The shield down, any pending shield-off cancelled, its button usable again.</summary>
    public void handleshieldrestart()
    {
        DeativateShield();
        CancelInvoke(nameof(DeativateShield));
        Shieldbtn?.Interactable = true;
    }

    /// <summary>Back to no power running: the bow's activation.</summary>
    private void ResetPowers()
    {
        laser?.DeactivateLAser();
        automaticbtn?.Interactable = true;
        isAutoOn = false;
        laserbtn?.Interactable = true;
        handleshieldrestart();
    }

    private static bool ArrowsRunOut() => Manager is { arrowcount: < 0 };

    private static void Strike(SceneObject bolt, Vector2 from, SceneObject fish)
    {
        if (bolt.Get<LightningBolt>() is { } effect)
        {
            effect.StartPosition = from;
            effect.EndObject = fish.Transform;
        }

        bolt.SetActive(true);
        if (Shakes(fish.Name))
        {
            fish.Get<Swimmer>()?.StartVibrate();
        }
    }

    /// <summary>The numbered kinds 1 to 8 shake under a bolt; the invisible fish and any other only get the bolt.</summary>
    private static bool Shakes(string name) => NamePrefixes.KindOf(name) is >= NamePrefixes.FirstKind and < NamePrefixes.LastKind;

    private void AimAtFish()
    {
        foreach (string tag in AutoTargetTags)
        {
            if (Scene.FindWithTag(tag) is { } target)
            {
                diff = Vector2.Normalize(target.Transform.Position - Transform.Position);
                break;
            }
        }

        Transform.Rotation = MathF.Atan2(diff.Y, diff.X) * DegreesPerRadian;
    }

    private void DrawAutoStep()
    {
        if (arrow.IsMissing())
        {
            return;
        }

        arrow.Transform.LocalPosition -= new Vector2(AutoDrawStep, 0f);
        resetPoints();
        BowStringPointTransform[1] = Nock(arrow);
        PushString();
    }
}
