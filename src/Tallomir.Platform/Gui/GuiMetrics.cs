namespace Tallomir.Platform.Gui;

/// <summary>Measures every <see cref="IImmediateGui"/> shares, so a caller's drag areas fit either one.</summary>
public static class GuiMetrics
{
    /// <summary>The height of a window's title bar, pixels; a window's contents start below it.</summary>
    public const float TitleBarHeight = 20f;
}
