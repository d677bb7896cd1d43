namespace Tallomir.Platform.Rendering;

/// <summary>How one particle is drawn.</summary>
public enum ParticleLook
{
    /// <summary>A filled round dot: sparks, splashes.</summary>
    Dot,

    /// <summary>A thin circle with a faint fill: bubbles.</summary>
    Ring,

    /// <summary>The burst's <see cref="ParticleBurst.Picture"/>, turning as it flies: stars, flakes.</summary>
    Picture,
}
