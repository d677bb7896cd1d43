using System.Numerics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// Makes a halo breathe: its image fades between <see cref="LowAlpha"/> and full and its control
/// grows by up to <see cref="Swell"/> of its size, over <see cref="Period"/> unscaled seconds, so
/// the level to play next keeps calling the eye while the map waits for the player.
/// </summary>
public sealed class BeaconPulse : Behaviour
{
    /// <summary>The faintest the halo gets, 0..1.</summary>
    public float LowAlpha = 0.45f;

    /// <summary>How much larger than its laid-out size the halo gets, a share of that size.</summary>
    public float Swell = 0.06f;

    /// <summary>Seconds of one breath.</summary>
    public float Period = 1.6f;

    private UiRect? rect;
    private Image? image;
    private Vector2 size;

    protected override void OnCreate()
    {
        rect = Owner.Get<UiRect>();
        image = Owner.Get<Image>();
        size = rect?.SizeDelta ?? Vector2.Zero;
    }

    protected override void OnFrame()
    {
        // 0 at the faintest and smallest, 1 at the brightest and largest.
        float breath = 0.5f - (0.5f * MathF.Cos((float)(Time.UnscaledNow * MathF.Tau / Period)));
        if (rect is not null)
        {
            rect.SizeDelta = size * (1f + (Swell * breath));
        }

        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(LowAlpha + ((1f - LowAlpha) * breath));
        }
    }
}
