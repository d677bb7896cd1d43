using System.Numerics;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Gui;
using Tallomir.Platform.Input;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.App;

/// <summary>
/// The backend without a window: every frame takes exactly <see cref="FrameSeconds"/>, input comes
/// only from scripts and tests, sound goes to a <see cref="SilentAudioDevice"/>, and drawing records
/// what each camera would draw, back to front, without drawing it (unless
/// <see cref="RecordsDrawLists"/> is off), then runs the scene's GUI pass over <see cref="Gui"/>.
/// </summary>
public sealed class HeadlessBackend(int width = 1280, int height = 720, float frameSeconds = 1f / 60f) : IBackend
{
    private readonly SilentAudioDevice audio = new();
    private readonly List<Camera> cameras = [];

    // The scene's GUI pass as a delegate, made once rather than every frame.
    private Scene? guiScene;
    private Action<Gui.IImmediateGui>? guiPass;

    public bool IsHeadless => true;

    public ScreenInfo Screen { get; } = new(width, height);

    public IAudioDevice Audio => audio;

    /// <summary>Remembers fullscreen requests, as there is no window to fill the screen with.</summary>
    public Window.IDisplayMode Display { get; } = new Window.WindowlessDisplayMode();

    public bool CloseRequested => false;

    /// <summary>Focused unless a test takes the focus away.</summary>
    public bool IsFocused { get; set; } = true;

    public int TargetFrameRate { get; set; }

    /// <summary>The fixed length of every frame, seconds.</summary>
    public float FrameSeconds { get; } = frameSeconds;

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>
    /// Whether each drawn frame fills <see cref="LastFrame"/>; on by default. A run that never reads
    /// it (the game's own headless run) turns it off and leaves <see cref="LastFrame"/> empty; the
    /// GUI pass runs either way, as its controls are the pointer's.
    /// </summary>
    public bool RecordsDrawLists { get; set; } = true;

    /// <summary>What the last frame would have drawn: for each camera in order, its renderers back to front; empty while <see cref="RecordsDrawLists"/> is off.</summary>
    public List<(Camera Camera, List<Renderer> Renderers)> LastFrame { get; } = [];

    /// <summary>The immediate-mode GUI the frames' passes declare into; a pointer layer of the drawn scene, so presses on it miss the world.</summary>
    public RecordingGui Gui { get; } = new();

    /// <summary>Makes <see cref="Gui"/> a pointer layer of <paramref name="scene"/>, so presses on it miss the world.</summary>
    public void Attach(Scene scene) => scene.Pointer.AddLayer(Gui);

    public float BeginFrame(InputState input)
    {
        audio.Advance(FrameSeconds);
        return FrameSeconds;
    }

    public void Draw(Scene scene)
    {
        if (RecordsDrawLists)
        {
            RecordDrawLists(scene);
        }
        else
        {
            LastFrame.Clear();
        }

        RunGuiPass(scene);
        FramesDrawn++;
    }

    public bool SaveScreenshot(string path) => false;

    public void Dispose()
    {
    }

    private void RecordDrawLists(Scene scene)
    {
        scene.Rendering.CollectCameras(cameras);
        while (LastFrame.Count < cameras.Count)
        {
            LastFrame.Add((cameras[LastFrame.Count], []));
        }

        LastFrame.RemoveRange(cameras.Count, LastFrame.Count - cameras.Count);
        for (int i = 0; i < cameras.Count; i++)
        {
            List<Renderer> drawn = LastFrame[i].Renderers;
            scene.Rendering.CollectVisible(cameras[i], drawn);
            LastFrame[i] = (cameras[i], drawn);
        }
    }

    private void RunGuiPass(Scene scene)
    {
        if (guiScene != scene)
        {
            guiScene = scene;
            guiPass = scene.RunGuiPass;
        }

        Gui.RunPass(scene.Input, new Vector2(scene.Screen.Width, scene.Screen.Height), guiPass!);
    }
}
