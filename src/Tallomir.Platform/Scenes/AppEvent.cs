namespace Tallomir.Platform.Scenes;

/// <summary>What the app tells behaviours about its own life.</summary>
public enum AppEvent
{
    /// <summary>Focus lost or sent to the background.</summary>
    Pause,

    /// <summary>Focus regained.</summary>
    Resume,

    /// <summary>About to quit (on the desktop: the window is closing).</summary>
    Quit,
}
