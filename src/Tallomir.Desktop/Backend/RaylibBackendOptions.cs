using Tallomir.Platform.Rendering;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// How the window opens. <paramref name="Width"/> and <paramref name="Height"/> are the window's
/// first size in pixels (it stays resizable, down to 640×360); <paramref name="Mute"/> keeps the
/// audio device closed. With a <paramref name="PlacementFile"/> the window opens where that file
/// says (fitted onto today's monitors; a first start fits the monitor) and writes its placement
/// back there; without one it opens at the given size, as scripted runs need. <paramref name="Icon"/>,
/// straight RGBA pixels, is the window's icon.
/// </summary>
public sealed record RaylibBackendOptions(
    string Title,
    int Width = 1280,
    int Height = 720,
    bool Fullscreen = false,
    bool Mute = false,
    bool VSync = true,
    string? PlacementFile = null,
    Texture? Icon = null);
