namespace Tallomir.Platform.Rendering;

/// <summary>
/// Draws the <see cref="ParticleEffect"/> on its object in the world: particle positions are world
/// units from the object's position (the object's turn and scale do not apply), sizes world units.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    /// <summary>The effect on this object, or null when it has none.</summary>
    public ParticleEffect? Effect => Owner.Get<ParticleEffect>();
}
