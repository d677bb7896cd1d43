namespace Tallomir.Platform.App.Window;

/// <summary>
/// Where the window is: the index of its monitor, the top-left corner of its client area on the
/// desktop and its client size in pixels (the size it had as a window, also while
/// <see cref="Fullscreen"/> is on), and whether it fills its monitor.
/// </summary>
public sealed record WindowPlacement(int Monitor, int X, int Y, int Width, int Height, bool Fullscreen);
