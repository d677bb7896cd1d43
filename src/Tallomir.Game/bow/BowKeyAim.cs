using System.Numerics;
using Tallomir.Game.Bots;
using Tallomir.Game.Level;
using Tallomir.Platform.Input;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// Aiming without a mouse. Space, A or a trigger presses on the bow; while held, the aim moves a
/// synthesised pointer away from the press point, and letting go releases it there, so the bow
/// sees the same press, drag and release a mouse gives and every rule of the pull holds.
/// Keyboard: Up and Down raise and lower the bow's tip, the arrow key pointing away from the aim
/// draws the string and the other eases it. Gamepad: the left stick, pushed away from the aim, sets
/// both at once; at rest it leaves the aim as it was. A hold starts from the bow's rotation and the
/// last shot's <see cref="ArrowRotate.Force"/>, so shots in a row need only small corrections.
/// Between holds the pointer is the mouse's.
/// </summary>
public sealed class BowKeyAim
{
    /// <summary>How fast the arrow keys turn the bow, degrees per real second.</summary>
    public const float TurnSpeed = 60f;

    /// <summary>How fast the arrow keys draw the string, viewport units of pointer travel per real second.</summary>
    public const float DrawSpeed = 0.4f;

    /// <summary>The longest pointer travel: the pull that reaches <see cref="ArrowRotate.MaxPull"/>.</summary>
    public const float MaxReach = ArrowRotate.MaxPull / 2f;

    /// <summary>Stick deflections up to this are rest.</summary>
    public const float StickDeadZone = 0.25f;

    private Vector2 pressPoint;
    private bool facingRight;
    private float elevation;
    private float reach;

    /// <summary>A hold is under way: the pointer is this aim's.</summary>
    public bool IsHolding { get; private set; }

    /// <summary>Where the pointer goes for an aim of <paramref name="degrees"/> and a pull of <paramref name="force"/> from <paramref name="press"/>, viewport units.</summary>
    public static Vector2 PullPoint(Vector2 press, float degrees, float force)
    {
        float travel = Math.Clamp(force - ArrowRotate.MinForce, 0f, ArrowRotate.MaxPull) / 2f;
        float radians = degrees * MathF.PI / 180f;
        return press - new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * travel;
    }

    /// <summary>The point a press on <paramref name="bow"/> takes, viewport units: the centre of its trigger collider.</summary>
    public static Vector2 PressPointOf(ArrowRotate bow, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(bow);
        ArgumentNullException.ThrowIfNull(camera);
        var colliders = new List<BoxCollider>();
        bow.Owner.GetAll(colliders);
        Vector2 local = colliders.FirstOrDefault(collider => collider.IsTrigger)?.Offset ?? Vector2.Zero;
        return camera.WorldToViewport(bow.Transform.TransformPoint(local));
    }

    /// <summary>
    /// Before the frame's input is routed: while a level can be shot at, a hold key puts the
    /// pointer on the bow and the aim drags it; otherwise a hold under way is let go.
    /// </summary>
    public void Filter(Scene scene, InputState input)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(input);
        bool ready = GameManager.inst is { } manager && scene.MainCamera is not null
            && (IsHolding ? !Covered(manager, scene) : PlayScene.ReadyToShoot(manager, scene, out _));
        bool holdKey = input.GetKey(Key.Space) || input.GetPad(PadButton.A) || input.GetPad(PadButton.LeftTrigger) || input.GetPad(PadButton.RightTrigger);
        if (IsHolding)
        {
            Steer(input, scene.Time.UnscaledDeltaTime);
            Put(scene, input, held: ready && holdKey);
            IsHolding = ready && holdKey;
        }
        else if (ready && HoldWentDown(input) && ArrowRotate.Instance is { } bow)
        {
            Begin(bow, scene.MainCamera!);
            Put(scene, input, held: true);
            IsHolding = true;
        }
    }

    /// <summary>A hold under way lasts while the level runs uncovered, also between a launch and the next nock.</summary>
    private static bool Covered(GameManager manager, Scene scene) =>
        !manager.isGameOn || scene.Time.TimeScale <= 0f || PlayScene.IsShown(manager.pausepanels) || PlayScene.IsShown(manager.GameoverScreen)
        || PlayScene.IsShown(manager.StorePopUp) || PlayScene.IsShown(manager.instructionPanel);

    private static bool HoldWentDown(InputState input) =>
        input.GetKeyDown(Key.Space) || input.GetPadDown(PadButton.A) || input.GetPadDown(PadButton.LeftTrigger) || input.GetPadDown(PadButton.RightTrigger);

    private void Begin(ArrowRotate bow, Camera camera)
    {
        pressPoint = PressPointOf(bow, camera);
        float radians = bow.Transform.Rotation * MathF.PI / 180f;
        var aim = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        facingRight = aim.X >= 0f;
        elevation = MathF.Atan2(aim.Y, MathF.Abs(aim.X)) * 180f / MathF.PI;
        reach = Math.Clamp(bow.Force - ArrowRotate.MinForce, 0f, ArrowRotate.MaxPull) / 2f;
    }

    private void Steer(InputState input, float seconds)
    {
        Vector2 stick = input.PadStick;
        float deflection = stick.Length();
        if (deflection > StickDeadZone)
        {
            Vector2 aim = -stick / deflection;
            facingRight = aim.X >= 0f;
            elevation = MathF.Atan2(aim.Y, MathF.Abs(aim.X)) * 180f / MathF.PI;
            reach = MaxReach * Math.Min(1f, (deflection - StickDeadZone) / (1f - StickDeadZone));
            return;
        }

        float raise = Axis(input, Key.Up, Key.Down);
        float draw = facingRight ? Axis(input, Key.Left, Key.Right) : Axis(input, Key.Right, Key.Left);
        elevation = Math.Clamp(elevation + raise * TurnSpeed * seconds, -90f, 90f);
        reach = Math.Clamp(reach + draw * DrawSpeed * seconds, 0f, MaxReach);
    }

    private static float Axis(InputState input, Key plus, Key minus) => (input.GetKey(plus) ? 1f : 0f) - (input.GetKey(minus) ? 1f : 0f);

    private void Put(Scene scene, InputState input, bool held)
    {
        float degrees = facingRight ? elevation : 180f - elevation;
        Vector2 viewport = IsHolding ? PullPoint(pressPoint, degrees, ArrowRotate.MinForce + 2f * reach) : pressPoint;
        input.SetPointerPosition(scene.Screen.ViewportToScreen(viewport));
        input.ReplacePointerButton(held, wasHeld: IsHolding);
    }
}
