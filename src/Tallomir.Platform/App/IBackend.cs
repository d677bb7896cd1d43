using Tallomir.Platform.Audio;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.App;

/// <summary>
/// What runs the game's frames on a machine: a window with GPU drawing, or the headless twin that
/// draws nothing. Every member is called from the main thread only.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>True when there is no window.</summary>
    bool IsHeadless { get; }

    /// <summary>The game picture's size in pixels; the backend keeps it current.</summary>
    ScreenInfo Screen { get; }

    IAudioDevice Audio { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Whether the window has the keyboard focus (always true headless).</summary>
    bool IsFocused { get; }

    /// <summary>Frames a second the backend aims for; 0 means as fast as it can.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Fullscreen or windowed; null leaves the scene a display that only remembers the choice.</summary>
    Window.IDisplayMode? Display => null;

    /// <summary>The machine's gamepad, or null when the backend reads none (headless).</summary>
    IGamepad? Gamepad => null;

    /// <summary>Called once by the app when its scene exists: the backend hooks its scene-wide layers (the GUI, the UI) to it.</summary>
    void Attach(Scene scene);

    /// <summary>Starts a frame: polls window events and the keyboard and pointer into <paramref name="input"/>, and returns the real seconds since the last frame.</summary>
    float BeginFrame(InputState input);

    /// <summary>Draws the scene as it is now and presents it.</summary>
    void Draw(Scene scene);

    /// <summary>Writes the last presented picture as a PNG; false when there is no picture (headless) or it failed.</summary>
    bool SaveScreenshot(string path);
}
