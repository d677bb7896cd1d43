namespace Tallomir.Platform.App.Window;

/// <summary>The display mode where there is no window: it remembers what was asked, so a switch reads back what it set.</summary>
public sealed class WindowlessDisplayMode : IDisplayMode
{
    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
}
