namespace Tallomir.Game.PlatformServices;

/// <summary>
/// The services of the machine that only its host can make, set once by the host before the first
/// scene is built (tests set their own). The desktop sets a clipboard once its window is open;
/// without one the share button says that sharing is not available.
/// </summary>
public static class HostServices
{
    /// <summary>The system clipboard, or null where the host has none (headless runs).</summary>
    public static IClipboard? Clipboard { get; set; }

    public static ILinkOpener LinkOpener { get; set; } = new SystemLinkOpener();
}
