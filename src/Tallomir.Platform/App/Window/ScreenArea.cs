namespace Tallomir.Platform.App.Window;

/// <summary>A monitor's rectangle on the desktop, in pixels; <see cref="X"/> and <see cref="Y"/> are its top-left corner.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);
