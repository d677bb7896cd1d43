using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.UI;

/// <summary>
/// Draws the <see cref="ParticleEffect"/> on its object on a canvas: particle positions are canvas
/// pixels from the middle of this graphic's rectangle (y up), sizes canvas pixels, scaled with the
/// canvas. It never takes the pointer.
/// </summary>
public sealed class ParticleGraphic : Graphic
{
    public ParticleGraphic() => RaycastTarget = false;

    /// <summary>The effect on this object, or null when it has none.</summary>
    public ParticleEffect? Effect => Owner.Get<ParticleEffect>();
}
