using System.Text.Json.Nodes;
using Tallomir.Platform.App.Scripting;
using Tallomir.Platform.Input;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Randomness;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.App;

/// <summary>
/// The app around the scene: the frame loop over a backend, scenes built by index, quitting, the
/// product name and frame-rate target, and the app's pause, resume and quit notifications (on the
/// desktop: focus lost, focus regained, window closing).
/// </summary>
public sealed class GameApp
{
    private readonly Dictionary<int, Action<Scene>> sceneBuilders = [];
    private readonly List<Action<GameApp>> frameEndActions = [];
    private int? pendingSceneLoad;
    private bool wasFocused = true;
    private bool quitNotified;

    public GameApp(IBackend backend, string productName, int seed, Logger? log = null)
    {
        Backend = backend;
        ProductName = productName;
        Log = log ?? new Logger();
        Input = new InputState();
        Scene = new Scene(Log, new RandomSource(seed), Input, backend.Screen) { Audio = backend.Audio };
        if (backend.Display is { } display)
        {
            Scene.Display = display;
        }
        Gamepad = backend.Gamepad;
        backend.Attach(Scene);
    }

    public IBackend Backend { get; }

    public Scene Scene { get; }

    public Logger Log { get; }

    public InputState Input { get; }

    /// <summary>The gamepad read into <see cref="Input"/> after the backend polled; the backend's by default, a fake in tests.</summary>
    public IGamepad? Gamepad { get; set; }

    public string ProductName { get; }

    /// <summary>The index of the scene loaded last, or -1 before any.</summary>
    public int CurrentSceneIndex { get; private set; } = -1;

    /// <summary>True once <see cref="Quit"/> was called or the window asked to close; the loop stops after the frame.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Frames a second the backend aims for; 0 means as fast as it can.</summary>
    public int TargetFrameRate
    {
        get => Backend.TargetFrameRate;
        set => Backend.TargetFrameRate = value;
    }

    /// <summary>
    /// When set, every frame advances game time by exactly this many seconds, whatever real time the
    /// backend measured, as the headless backend does: a seeded script then plays the same frames in
    /// a window as headless. Null follows real time.
    /// </summary>
    public float? FixedFrameSeconds { get; set; }

    /// <summary>Input for the frame about to run, applied after the backend polled (scripts use it).</summary>
    public Action<InputState>? InputOverride { get; set; }

    /// <summary>
    /// Applied after <see cref="InputOverride"/>: the game's own stand-in for the player (a demo's
    /// player), which sees the real or scripted input first and may replace it.
    /// </summary>
    public Action<InputState>? InputFilter { get; set; }

    /// <summary>Where a script's clicks find the controls they name; the UI toolkit adds its own locator.</summary>
    public ControlLocators ControlLocators { get; } = new();

    /// <summary>The sections the game adds to the state dump.</summary>
    public StateDumpSections StateSections { get; } = new();

    /// <summary>Adds section <paramref name="name"/> to the state dump; <paramref name="read"/> runs when the dump is written.</summary>
    public void AddStateSection(string name, Func<JsonNode?> read) => StateSections.Add(name, read);

    /// <summary>Registers how scene <paramref name="index"/> is built.</summary>
    public void RegisterScene(int index, Action<Scene> build) => sceneBuilders[index] = build;

    /// <summary>Loads scene <paramref name="index"/> at the end of the current frame: every root object not marked to survive is destroyed, then the scene is built.</summary>
    public void LoadScene(int index)
    {
        if (!sceneBuilders.ContainsKey(index))
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene is registered at this index.");
        }

        pendingSceneLoad = index;
    }

    /// <summary>Loads scene <paramref name="index"/> now (for start-up and tests).</summary>
    public void LoadSceneNow(int index)
    {
        LoadScene(index);
        ApplyPendingSceneLoad();
    }

    /// <summary>Asks the app to quit after the current frame.</summary>
    public void Quit() => IsQuitting = true;

    /// <summary>Runs <paramref name="action"/> after every frame has been drawn.</summary>
    public void OnFrameEnd(Action<GameApp> action) => frameEndActions.Add(action);

    /// <summary>Runs one whole frame: poll, update, draw, then end-of-frame work.</summary>
    public void RunFrame()
    {
        Input.BeginFrame();
        float measured = Backend.BeginFrame(Input);
        if (Gamepad is { } pad)
        {
            Input.ReadGamepad(pad);
        }

        float seconds = FixedFrameSeconds ?? measured;
        InputOverride?.Invoke(Input);
        InputFilter?.Invoke(Input);
        NotifyFocusChanges();
        Scene.RunFrame(seconds);
        ApplyPendingSceneLoad();
        FrameProfiler? profiler = Scene.Profiler;
        FrameProfiler.Mark? mark = profiler is null ? null : FrameProfiler.Begin();
        Backend.Draw(Scene);
        profiler?.End("frame: draw", mark);
        mark = profiler is null ? null : FrameProfiler.Begin();
        foreach (Action<GameApp> action in frameEndActions)
        {
            action(this);
        }

        profiler?.End("frame: end-of-frame work", mark);

        if (Backend.CloseRequested)
        {
            IsQuitting = true;
        }
    }

    /// <summary>Runs frames until the app quits, then tells behaviours it is quitting.</summary>
    public void Run()
    {
        while (!IsQuitting)
        {
            RunFrame();
        }

        NotifyQuit();
    }

    /// <summary>Tells behaviours the app is quitting, once.</summary>
    public void NotifyQuit()
    {
        if (!quitNotified)
        {
            quitNotified = true;
            Scene.NotifyApp(AppEvent.Quit);
        }
    }

    private void NotifyFocusChanges()
    {
        bool focused = Backend.IsFocused;
        if (focused != wasFocused)
        {
            wasFocused = focused;
            Scene.NotifyApp(focused ? AppEvent.Resume : AppEvent.Pause);
        }
    }

    private void ApplyPendingSceneLoad()
    {
        if (pendingSceneLoad is not { } index)
        {
            return;
        }

        pendingSceneLoad = null;
        Scene.Unload();
        using (Scene.BeginConstruction())
        {
            sceneBuilders[index](Scene);
        }

        CurrentSceneIndex = index;
    }
}
