namespace Tallomir.Platform.App.Window;

/// <summary>Whether the game fills its screen or sits in a window; called from the main thread only.</summary>
public interface IDisplayMode
{
    bool IsFullscreen { get; }

    /// <summary>Fills the screen or goes back to the window; asking for the mode already on does nothing.</summary>
    void SetFullscreen(bool fullscreen);
}
