using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Tweening;

namespace Tallomir.Game.Content;

/// <summary>
/// The margin a camera shake needs past the play field's backdrop. The backdrop is painted to the
/// camera's view exactly, so a shaken picture would uncover the camera's clear colour in a strip
/// along an edge; while the camera on this object shakes, <see cref="skirt"/> draws the shown
/// backdrop once more behind it, grown by <see cref="margin"/> on every side. The grown copy's
/// edge rows are the backdrop's own (the water at the top, the sand at the bottom), so the seam
/// never shows. Drawing only: nothing of the game reads it.
/// </summary>
public sealed class ShakeMargin : Behaviour
{
    /// <summary>World units the copy reaches past each edge of the backdrop: more than two blasts' shakes add up to.</summary>
    public float margin = 0.4f;

    /// <summary>The grown copy, drawn just under the backdrop in its sorting layer.</summary>
    public SpriteRenderer? skirt;

    private CameraShake? shake;

    protected override void OnCreate() => shake = Owner.Get<CameraShake>();

    protected override void OnFrame()
    {
        if (skirt is null)
        {
            return;
        }

        SpriteRenderer? backdrop = GameManager.inst.IsPresent() ? GameManager.inst.Background : null;
        bool shaking = shake is { ActiveShakes: > 0 };
        if (backdrop is not { Sprite: { } picture, Enabled: true } || !shaking)
        {
            skirt.Enabled = false;
            return;
        }

        skirt.Enabled = true;
        skirt.Sprite = picture;
        skirt.SortingLayer = backdrop.SortingLayer;
        skirt.OrderInLayer = backdrop.OrderInLayer - 1;
        Vector2 size = picture.WorldSize * backdrop.Transform.LossyScale;
        skirt.Transform.Position = backdrop.Transform.Position;
        skirt.Transform.LocalScale = backdrop.Transform.LossyScale * (size + new Vector2(2f * margin)) / size;
    }
}
