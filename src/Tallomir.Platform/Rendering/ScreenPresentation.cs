namespace Tallomir.Platform.Rendering;

/// <summary>
/// How the picture reaches the screen while a full-screen pass is set: the picture of
/// <paramref name="Source"/> drawn over the whole game picture through <paramref name="Material"/>,
/// as its main texture. See <see cref="RenderRegistry.PresentThrough"/>.
/// </summary>
public readonly record struct ScreenPresentation(RenderTarget Source, Material Material);
