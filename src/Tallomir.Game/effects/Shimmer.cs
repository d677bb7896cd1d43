using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Effects;

/// <summary>
/// Makes a light brighten and fade as the surface moves above it: the renderer's alpha swings
/// between <see cref="Low"/> and 1 of its built alpha over <see cref="Period"/> scaled seconds.
/// </summary>
public sealed class Shimmer : Behaviour
{
    /// <summary>The dimmest share of the built alpha, 0..1.</summary>
    public float Low = 0.4f;

    /// <summary>Seconds of one brighten and fade.</summary>
    public float Period = 5f;

    /// <summary>Where in the swing it starts, in radians.</summary>
    public float Phase;

    private SpriteRenderer? picture;
    private Color built;

    protected override void OnCreate()
    {
        picture = Owner.Get<SpriteRenderer>();
        built = picture?.Color ?? Color.White;
    }

    protected override void OnFrame()
    {
        if (picture is null)
        {
            return;
        }

        float wave = 0.5f + 0.5f * MathF.Sin((float)(Time.Now * MathF.Tau / Period) + Phase);
        picture.Color = built.WithAlpha(built.A / 255f * (Low + (1f - Low) * wave));
    }
}
