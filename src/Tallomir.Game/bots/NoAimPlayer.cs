using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Bots;

/// <summary>
/// A player that never aims: every <see cref="Interval"/> seconds, while an arrow is on the bow,
/// it makes the same shot, a flat pull of <see cref="PullForce"/> straight back from the bow's
/// pivot. The pull points are taken from where the bow stands at the first shot and then kept, so
/// the pointer moves exactly the same way every time. It closes the targets panel as any player must.
/// </summary>
public sealed class NoAimPlayer : IPointerPlayer
{
    /// <summary>Seconds between shots.</summary>
    public const double Interval = 1.0;

    /// <summary>The strength of the one shot it knows.</summary>
    public const float PullForce = 0.5f;

    private readonly ShotGesture gesture = new();
    private readonly UiControlLocator controls = new();
    private double lastShot = double.NegativeInfinity;

    /// <summary>The press and pull points of the shot, screen pixels; null until the first shot.</summary>
    public (Vector2 Press, Vector2 Pull)? Shot { get; private set; }

    /// <inheritdoc />
    public PointerCommand Decide(GameManager manager, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(scene);
        if (gesture.Busy)
        {
            return gesture.Next();
        }

        if (PlayScene.IsShown(manager.instructionPanel) && controls.FindScreenCentre(scene, "OkButton") is { } ok)
        {
            gesture.Click(ok);
            return gesture.Next();
        }

        double now = scene.Time.Now;
        if (now - lastShot >= Interval && PlayScene.ReadyToShoot(manager, scene, out var bow) && scene.MainCamera is { } camera)
        {
            Shot ??= Flat(new BowView(bow, camera));
            if (Shot is { } shot)
            {
                gesture.Shoot(shot.Press, shot.Pull);
                lastShot = now;
            }
        }

        return gesture.Next();
    }

    /// <summary>A pull along the bow's rest aim, from a press on the pivot.</summary>
    private static (Vector2 Press, Vector2 Pull)? Flat(BowView view)
    {
        Vector2 press = view.ToViewport(view.Pivot);
        Vector2 aim = Vector2.Normalize(view.ToViewport(view.Pivot + RestAim(view)) - press);
        Vector2 pull = press - aim * ((PullForce - Bow.ArrowRotate.MinForce) / 2f);
        return (view.ToScreen(press), view.ToScreen(pull));
    }

    // Into the field: toward the middle of the screen from the bow.
    private static Vector2 RestAim(BowView view) => new(-MathF.Sign(view.Pivot.X), 0f);
}
