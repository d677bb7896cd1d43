using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

// The pointer gesture: press on the bow, pull away from the press point, let go.
public sealed partial class ArrowRotate
{
    /// <summary>Local x of a nocked arrow with the string at rest, in <see cref="ArrowParent"/> units.</summary>
    public const float RestArrowX = 0.4f;

    /// <summary>The longest pull: <see cref="length"/> is clamped to it.</summary>
    public const float MaxPull = 0.6f;

    /// <summary>The strength of the shortest pull; a pull adds its length to it.</summary>
    public const float MinForce = 0.3f;

    /// <summary>A release at or below this strength launches nothing.</summary>
    public const float ReleaseForceThreshold = 0.25f;

    /// <summary>Pulls up to this length leave the aim as it was, so a shaky press does not swing the bow.</summary>
    public const float TurnThreshold = 0.1f;

    private const float DegreesPerRadian = 57.29578f;

    /// <summary>A press on the bow starts a pull. While a panel covers the field the press is remembered but does nothing else.</summary>
    protected override void OnPointerDown()
    {
        if (Scene.Pointer.Pressed?.Tag != Tags.Bow || isAutoOn)
        {
            return;
        }

        isPointerPressed = true;
        if (IsShown(instructionpanel) || IsShown(StorePopUpPanel))
        {
            return;
        }

        startpos = PointerViewport;
        SetButtonsInteractable(false);
        if (ArrowModes.IsSingle(currentpower))
        {
            HoldStringAt(arrow.IsPresent() ? Nock(arrow) : temptrans, moveHand: true);
        }
        else if (ArrowModes.IsTriple(currentpower))
        {
            HoldStringAt(B_arrow2.IsPresent() ? Nock(B_arrow2) : temptrans, moveHand: false);
        }
    }

    /// <summary>A pull step, every frame while the press is held.</summary>
    protected override void OnPointerDrag()
    {
        if (!isPointerPressed || InputBlocked)
        {
            return;
        }

        PlayOnce(stringPull, ref stringPullSoundPlayed);
        if (ArrowModes.IsSingle(currentpower) && arrow.IsPresent())
        {
            HoldStringAt(Nock(arrow), moveHand: true);
            Arrowdarag();
        }
        else if (ArrowModes.IsTriple(currentpower) && B_arrow2.IsPresent())
        {
            HoldStringAt(Nock(B_arrow2), moveHand: true);
            ArrowdaragTripleshot();
        }
        else if (ArrowModes.IsSingle(currentpower) || ArrowModes.IsTriple(currentpower))
        {
            HoldStringAt(temptrans, moveHand: true);
        }
    }

    /// <summary>Letting go launches what is nocked; a release at <see cref="ReleaseForceThreshold"/> or less, or while input is blocked, leaves the pull in progress.</summary>
    protected override void OnPointerUp()
    {
        if (!isPointerPressed || InputBlocked || Force <= ReleaseForceThreshold)
        {
            return;
        }

        SetButtonsInteractable(true);
        if (ArrowModes.IsSingle(currentpower) && arrow.IsPresent())
        {
            ShootArrowPower1();
            ArrowShot?.Invoke();
        }
        else if (ArrowModes.IsTriple(currentpower) && B_arrow1.IsPresent() && B_arrow2.IsPresent() && B_arrow3.IsPresent())
        {
            ShootArrowPower2();
            ArrowShot?.Invoke();
        }

        PlayOnce(stringRelease, ref stringReleaseSoundPlayed);
        PlayOnce(arrowSwoosh, ref arrowSwooshSoundPlayed);
        Manager?.SpeedUp();
        isPointerPressed = false;
    }

    /// <summary>Pull geometry of a single arrow.</summary>
    public void Arrowdarag()
    {
        Pull();
        DrawBack(arrow);
        RedrawString();
    }

    /// <summary>Pull geometry of the triple set: the three arrows are drawn back together.</summary>
    public void ArrowdaragTripleshot()
    {
        Pull();
        DrawBack(B_arrow1);
        DrawBack(B_arrow2);
        DrawBack(B_arrow3);
        RedrawString();
    }

    /// <summary>A pull is in progress with an arrow on the string, and the bow takes input.</summary>
    public bool IsPulling => isPointerPressed && !InputBlocked && NockedArrow is not null;

    /// <summary>The world position of the nock on the string (of the middle arrow of a triple set); null with nothing nocked.</summary>
    public Vector2? NockPosition => NockedArrow is { } nocked ? Nock(nocked).Position : null;

    /// <summary>Where the nocked arrow (the middle one of a triple set) would leave from, world units; null with nothing nocked.</summary>
    public Vector2? LaunchPoint => NockedArrow?.Transform.Position;

    /// <summary>The velocity a launch now gives the nocked arrow (the middle one of a triple set), units per second: a body's mass is 1.</summary>
    public Vector2 LaunchVelocity => Transform.Right * (ImpulsePerForce * Force);

    /// <summary>Raised after a release has launched what was nocked.</summary>
    public event Action? ArrowShot;

    private SceneObject? NockedArrow =>
        ArrowModes.IsSingle(currentpower) ? (arrow.IsPresent() ? arrow : null)
        : ArrowModes.IsTriple(currentpower) && B_arrow2.IsPresent() ? B_arrow2
        : null;

    private Vector2 PointerViewport => Scene.Screen.ScreenToViewport(Scene.Input.PointerPosition);

    /// <summary>The nock of a nocked arrow: its child 1.</summary>
    private static Transform Nock(SceneObject? nocked) => nocked!.Transform.GetChild(1);

    /// <summary>
    /// Aims the bow from the pointer back toward the press point and sets the pull length and the
    /// strength. Measured in viewport units, so a pull across the whole screen is length 2.
    /// </summary>
    private void Pull()
    {
        endpos = PointerViewport;
        Vector2 pull = startpos - endpos;
        length = 2f * pull.Length();
        if (length > TurnThreshold)
        {
            Transform.Rotation = MathF.Atan2(pull.Y, pull.X) * DegreesPerRadian;
        }

        length = Math.Clamp(length, 0f, MaxPull);
        Force = length + MinForce;
    }

    private void DrawBack(SceneObject? nocked)
    {
        if (nocked.IsPresent())
        {
            Vector2 at = nocked.Transform.LocalPosition;
            nocked.Transform.LocalPosition = new Vector2(RestArrowX - length, at.Y);
        }
    }
}
