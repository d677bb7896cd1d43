using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// The behaviour every arrow carries: the power it hits with, set by the bow when it is nocked,
/// and its body, cached at launch. An arrow sits on the bow without a body; once launched it
/// flies on its own until it leaves the play field (the camera's view and a margin around it),
/// where it is removed, so arrows that miss do not fly on unseen.
/// </summary>
public sealed class ArrowFunction : Behaviour
{
    /// <summary>How far beyond the view a launched arrow may go before it is removed, world units: more than an arrow's length, so it is out of sight.</summary>
    public const float FieldMargin = 2.5f;

    /// <summary>The arrow's power (see <see cref="ArrowModes"/>); 3 explodes on contact.</summary>
    public int currentpower = ArrowModes.Normal;

    private Rigidbody? rb2d;

    /// <summary>True once the arrow has left the bow with a body of its own.</summary>
    public bool IsLaunched => rb2d.IsPresent();

    /// <summary>Caches the body the bow has just given the arrow.</summary>
    public void GiveMerbRef() => rb2d = Owner.Get<Rigidbody>();

    protected override void OnFrame()
    {
        if (IsLaunched && Scene.MainCamera is { } camera && !Contains(camera.WorldBounds, Transform.Position))
        {
            Destroy(Owner);
        }
    }

    private static bool Contains(RectangleF view, System.Numerics.Vector2 point) =>
        point.X >= view.X - FieldMargin && point.X <= view.XMax + FieldMargin
        && point.Y >= view.Y - FieldMargin && point.Y <= view.YMax + FieldMargin;
}
