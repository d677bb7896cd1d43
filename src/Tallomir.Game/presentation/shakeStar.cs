using System.Collections;
using System.Numerics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Presentation;

/// <summary>
/// A star of the result panel drops in: each time it is shown, its picture waits
/// <see cref="starthold"/> seconds, then lands from <see cref="startScale"/> times its size to its
/// own size over <see cref="time"/> seconds, so the stars earned fill one after the other.
/// </summary>
public sealed class shakeStar : Behaviour
{
    /// <summary>Seconds before the star appears.</summary>
    public float starthold;

    /// <summary>Seconds the landing takes.</summary>
    public float time = 0.25f;

    /// <summary>The star's size when it appears, as a multiple of its own.</summary>
    public float startScale = 1.8f;

    private Image? picture;
    private Vector2 restSize;

    protected override void OnCreate()
    {
        picture = Owner.Get<Image>();
        restSize = picture?.Rect.SizeDelta ?? Vector2.Zero;
    }

    protected override void OnActivate()
    {
        if (picture.IsMissing())
        {
            return;
        }

        picture.Enabled = false;
        picture.Rect.SizeDelta = restSize;
        StartRoutine(Drop(picture), nameof(Drop));
    }

    private IEnumerator Drop(Image star)
    {
        yield return Wait.Seconds(starthold);
        star.Enabled = true;
        float elapsed = 0f;
        while (elapsed < time)
        {
            // Ease-in: the star speeds up as it lands.
            float t = elapsed / time;
            star.Rect.SizeDelta = restSize * (startScale + ((1f - startScale) * t * t));
            yield return null;
            elapsed += Time.DeltaTime;
        }

        star.Rect.SizeDelta = restSize;
        Audio.AudioManager.instance?.PlayStarSound();
    }
}
