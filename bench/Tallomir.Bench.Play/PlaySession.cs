using System.Globalization;
using System.Numerics;
using Tallomir.Game;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.App;
using Tallomir.Platform.Input;
using Tallomir.Platform.Storage;
using Tallomir.Platform.UI;

namespace Tallomir.Bench.Play;

/// <summary>
/// The real game on the headless backend over a memory store, seeded, played as a player would:
/// the splash waited out, the first level opened from the menu with clicks, then a shot every
/// 0.5 s (press on the bow, pull, let go), fanned up and down. The level gets arrows enough for
/// the whole run, so it never ends under the benchmark.
/// </summary>
internal sealed class PlaySession
{
    public const float DefaultFrameSeconds = 1f / 60f;

    /// <summary>Frames between two shots at 1/60 s: 0.5 s.</summary>
    public const int ShotFrames = 30;

    private const int Arrows = 100000;

    /// <summary>The stage screen's first card, which opens the level map.</summary>
    private const string FirstStage = "0";
    private static readonly Vector2 Bow = GameScene.BowPosition;
    private static readonly float[] PullHeights = [0f, 0.3f, -0.3f, 0.6f, -0.6f, 0.15f, -0.15f, 0.45f, -0.45f];

    private Vector2 pointer;
    private bool held;
    private int frame;

    /// <param name="frameSeconds">The length of every frame: 1/60 s as a headless run, 0.02 s for one physics tick a frame.</param>
    /// <param name="seed">The seed of the game's random source.</param>
    public PlaySession(float frameSeconds = DefaultFrameSeconds, int seed = 1)
    {
        FrameSeconds = frameSeconds;
        App = new GameApp(new HeadlessBackend(frameSeconds: frameSeconds) { RecordsDrawLists = false }, GameLauncher.ProductName, seed);
        App.InputOverride = FeedInput;
        var store = new MemorySettingsStore();
        InGameData.Install(store, App.Log, CipherSettings.Defaults);
        store.SetString(GameManager.FirstRunMarkerKey, GameManager.FirstRunMarkerValue);
        GameInstaller.Install(App, store);
        App.LoadSceneNow(GameInstaller.FirstSceneIndex);
        Manager = GameManager.inst ?? throw new InvalidOperationException("The game scene has no GameManager.");
        StartFirstLevel();
    }

    public float FrameSeconds { get; }

    public GameApp App { get; }

    public GameManager Manager { get; }

    /// <summary>One frame of play, with the shot pattern's input for it.</summary>
    public void Frame()
    {
        int inShot = frame % ShotFrames;
        int shot = frame / ShotFrames;
        Vector2 pull = new(1.2f, PullHeights[shot % PullHeights.Length]);
        if (inShot == 0)
        {
            AimAt(Bow, down: true);
        }
        else if (inShot == 6)
        {
            AimAt(Bow + pull, down: true);
        }
        else if (inShot == 12)
        {
            AimAt(Bow + pull, down: false);
        }

        frame++;
        App.RunFrame();
    }

    private void StartFirstLevel()
    {
        foreach (LevelDetails level in Manager.makelevel)
        {
            level.ArrowShotCount = Arrows;
        }

        Step((int)MathF.Ceiling(6.1f / FrameSeconds));
        Click("PlayButton");
        Click(FirstStage);
        Click("Level" + 1.ToString(CultureInfo.InvariantCulture));
        Step(30);
    }

    /// <summary>Runs one frame with the pointer left alone.</summary>
    public void IdleFrame() => App.RunFrame();

    private void Click(string name)
    {
        pointer = new UiControlLocator().FindScreenCentre(App.Scene, name) ?? throw new InvalidOperationException($"No shown control named '{name}'.");
        held = true;
        Step(1);
        held = false;
        Step(1);
    }

    private void AimAt(Vector2 world, bool down)
    {
        Vector2 viewport = App.Scene.MainCamera!.WorldToViewport(world);
        pointer = App.Scene.Screen.ViewportToScreen(viewport);
        held = down;
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            App.RunFrame();
        }
    }

    private void FeedInput(InputState input)
    {
        input.SetPointerPosition(pointer);
        input.SetPointerButton(held);
    }
}
