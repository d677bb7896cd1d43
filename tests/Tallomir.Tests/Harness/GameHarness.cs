using System.Globalization;
using System.Numerics;
using Tallomir.Game;
using Tallomir.Game.Ads;
using Tallomir.Game.Bots;
using Tallomir.Game.Bow;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Game.Promo;
using Tallomir.Game.Services;
using Tallomir.Game.Progress;
using Tallomir.Platform.App;
using Tallomir.Platform.Input;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Storage;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Play;

namespace Tallomir.Tests.Harness;

/// <summary>
/// The real game, installed by the program's own installer on the headless backend over a memory
/// settings store that has seen a first run, with its game scene loaded and the splash showing.
/// The installer resets every static of the game, so each harness starts as a fresh process does.
/// Input goes through the player's path: the pointer in screen pixels, the wheel and the keys are
/// handed to the app at the start of each frame. Error and exception lines of the log are kept.
/// </summary>
internal sealed class GameHarness
{
    private readonly UiControlLocator controls = new();
    private Vector2 pointer;
    private bool held;
    private float wheel;
    private readonly List<(Key Key, bool Down)> keyChanges = [];
    private readonly GameManager? manager;

    /// <summary>The name of the stage screen's first stage button.</summary>
    public const string FirstStage = "0";

    /// <param name="frameSeconds">The length of every frame (1/60 s as headless runs; 0.02 s gives one physics tick a frame).</param>
    /// <param name="waterEffect">False builds the scene without the underwater distortion.</param>
    /// <param name="device">The anti-tamper check; a clean device by default.</param>
    /// <param name="storeBefore">Writes to the store before the game starts.</param>
    /// <param name="clipboard">The host's clipboard; none, as headless, by default.</param>
    /// <param name="links">The link opener; one that records and refuses nothing by default.</param>
    /// <param name="appControl">Quitting and scene loads; the app itself by default.</param>
    /// <param name="ads">Ads switched on in the settings; off by default, so screen changes after a level happen at once.</param>
    /// <param name="seed">The seed of the game's random source.</param>
    /// <param name="moreGames">The more-games service and icon cache; none by default.</param>
    public GameHarness(
        float frameSeconds = 1f / 60f,
        bool waterEffect = true,
        IDeviceIntegrity? device = null,
        Action<ISettingsStore>? storeBefore = null,
        IClipboard? clipboard = null,
        ILinkOpener? links = null,
        IAppControl? appControl = null,
        bool ads = false,
        int seed = 1,
        MoreGamesConnection? moreGames = null)
    {
        FrameSeconds = frameSeconds;
        Links = links ?? new RecordingLinkOpener();
        Backend = new HeadlessBackend(frameSeconds: frameSeconds);
        App = new GameApp(Backend, GameLauncher.ProductName, seed);
        App.Log.AddListener(KeepProblem);
        App.InputOverride = FeedInput;
        App.Gamepad = Pad;
        Installed = new InstalledStore(App.Log);
        Installed.Store.SetString(GameManager.FirstRunMarkerKey, GameManager.FirstRunMarkerValue);
        AdSettings.SetEnabled(Installed.Store, ads);
        storeBefore?.Invoke(Installed.Store);
        var services = new GameServices(device ?? new CleanDevice(), appControl ?? new GameAppControl(App), clipboard, Links, moreGames);
        GameInstaller.Install(App, Installed.Store, waterEffect, services);
        App.LoadSceneNow(GameInstaller.FirstSceneIndex);
        manager = GameManager.inst;
    }

    public float FrameSeconds { get; }

    /// <summary>The gamepad the app reads: connected, every button up and the stick at rest until a test moves them.</summary>
    public FakeGamepad Pad { get; } = new();

    public HeadlessBackend Backend { get; }

    public GameApp App { get; }

    public Scene Scene => App.Scene;

    public InstalledStore Installed { get; }

    /// <summary>The play screen's controller; a scene that quit at creation (a tampered device) has none.</summary>
    public GameManager Manager => manager ?? throw new InvalidOperationException("The game scene has no GameManager.");

    public ILinkOpener Links { get; }

    /// <summary>The bow of the scene.</summary>
    public ArrowRotate Bow => ArrowRotate.Instance ?? throw new InvalidOperationException("The scene has no bow.");

    public Collector Collector => Manager.collector ?? throw new InvalidOperationException("The scene has no collector.");

    /// <summary>The messages of the error and exception lines logged so far.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>How many error and exception lines were logged so far.</summary>
    public int Errors => Problems.Count;

    /// <summary>The screens and panels shown now, by field name, in the state dump's order.</summary>
    public List<string> Shown => [.. GameStateSections.ScreensSection(Scene).Select(name => (string)name!)];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            App.RunFrame();
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f));

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/> of frames; true when it came to hold.</summary>
    public bool RunUntil(Func<bool> done, float seconds = 2f)
    {
        for (int frame = 0; frame < seconds / FrameSeconds; frame++)
        {
            if (done())
            {
                return true;
            }

            Step();
        }

        return done();
    }

    /// <summary>Waits out the splash screen: the main menu is up.</summary>
    public void SkipSplash() => StepSeconds(SplashScreenManager.DefaultSeconds + 0.1f);

    /// <summary>
    /// From the splash, opens the map and plays regular level <paramref name="number"/> (from 1)
    /// with the player's clicks. Levels beyond the first few rows are out of sight, so use
    /// <see cref="Play"/> for those.
    /// </summary>
    public void PlayFromMenu(int number) => StartLevel("Level" + number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Waits out the splash and opens the level map as a player does: Play, then the stage button <paramref name="stage"/>.</summary>
    public void OpenMap(string stage = FirstStage)
    {
        SkipSplash();
        Click("PlayButton");
        Click(stage);
    }

    /// <summary>
    /// Starts entry <paramref name="index"/> (from 0) of the regular or bonus list, as its map slot
    /// does. Call it with the map or the play screen shown (<c>ShowOnly("level")</c>): a level
    /// started over the main menu leaves the menu on top, taking every press.
    /// </summary>
    public void Play(int index, bool bonus = false) => Manager.PlayLevel(index.ToString(CultureInfo.InvariantCulture), bonus);

    /// <summary>Applies <paramref name="edit"/> to every level record of the scene, regular and bonus, before play.</summary>
    public void EditLevels(Action<LevelDetails> edit)
    {
        foreach (LevelDetails level in Manager.makelevel.Concat(Manager.MakeLevelBonus))
        {
            edit(level);
        }
    }

    /// <summary>Shows exactly the screens named (field names), hiding the others, once the splash is over.</summary>
    public void ShowOnly(params string[] names)
    {
        if (Shown.Contains("splashScreen"))
        {
            SkipSplash();
        }

        foreach ((string name, SceneObject screen) in GameScreens.Of(Manager))
        {
            screen.SetActive(names.Contains(name));
        }
    }

    /// <summary>A bare copy source for fish that arrive: copies are named after <paramref name="name"/>.</summary>
    public static Template FishTemplate(string name) => new(name, scene => scene.Create(name));

    /// <summary>The live fish under the fish parent whose names start with <paramref name="prefix"/>.</summary>
    public IEnumerable<SceneObject> FishNamed(string prefix) =>
        Manager.spawnfishParent!.Transform.Children.Select(child => child.Owner).Where(fish => !fish.IsDestroyed && fish.Name.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>A fish of <paramref name="kind"/> put in as the population does, at <paramref name="at"/> (world units).</summary>
    public Swimmer Spawn(int kind, Vector2 at)
    {
        SceneObject fish = Scene.Instantiate(Manager.fishes[kind]!, at, parent: Manager.spawnfishParent);
        Manager.instantiatedfish.Add(fish);
        return fish.Get<Swimmer>()!;
    }

    /// <summary>Removes every fish, as a level start does before its population comes in.</summary>
    public void EmptyTheSea()
    {
        Manager.clearAllChilder(Manager.spawnfishParent);
        Manager.instantiatedfish.Clear();
        Step();
    }

    /// <summary>
    /// The centre, in screen pixels, of the shown control named <paramref name="name"/>, or null when
    /// no such control can be seen. Only the UI is asked: the scripts' fallback would answer for a
    /// control scrolled out of sight by where its object sits in the world.
    /// </summary>
    public Vector2? Locate(string name) => controls.FindScreenCentre(Scene, name);

    /// <summary>Presses and releases on the shown control named <paramref name="name"/>, as a player would.</summary>
    public void Click(string name)
    {
        Vector2 centre = Locate(name) ?? throw new InvalidOperationException($"No shown control named '{name}'. Shown: {string.Join(", ", Shown)}");
        ClickAt(centre);
    }

    /// <summary>Presses at <paramref name="screen"/> pixels in one frame and releases in the next.</summary>
    public void ClickAt(Vector2 screen)
    {
        pointer = screen;
        held = true;
        Step();
        held = false;
        Step();
    }

    /// <summary>Turns the mouse wheel at <paramref name="screen"/>; negative notches scroll toward the bottom.</summary>
    public void Wheel(Vector2 screen, float notches)
    {
        pointer = screen;
        wheel = notches;
        Step();
    }

    /// <summary>Puts the pointer down at <paramref name="viewport"/> (0..1, origin bottom-left) for one frame.</summary>
    public void Press(Vector2 viewport)
    {
        pointer = Scene.Screen.ViewportToScreen(viewport);
        held = true;
        Step();
    }

    /// <summary>Moves the pointer, held or not, to <paramref name="viewport"/> for one frame.</summary>
    public void MoveTo(Vector2 viewport)
    {
        pointer = Scene.Screen.ViewportToScreen(viewport);
        Step();
    }

    /// <summary>Runs one frame with the pointer where <paramref name="player"/> puts it, as it decides from the last frame.</summary>
    public void StepWith(IPointerPlayer player)
    {
        PointerCommand command = player.Decide(Manager, Scene);
        pointer = command.Screen;
        held = command.Held;
        Step();
    }

    /// <summary>Lets the pointer go where it is, for one frame.</summary>
    public void Release()
    {
        held = false;
        Step();
    }

    public void PressWorld(Vector2 world) => Press(ToViewport(world));

    public void MoveToWorld(Vector2 world) => MoveTo(ToViewport(world));

    /// <summary>Presses <paramref name="key"/> for one frame and lets it go in the next.</summary>
    public void TapKey(Key key)
    {
        keyChanges.Add((key, true));
        Step();
        keyChanges.Add((key, false));
        Step();
    }

    /// <summary>Holds <paramref name="key"/> down (true) or lets it go (false) from the next frame on.</summary>
    public void SetKey(Key key, bool down) => keyChanges.Add((key, down));

    /// <summary>The window loses (false) or regains (true) the focus; the app hears of it in the next frame.</summary>
    public void SetFocus(bool focused)
    {
        Backend.IsFocused = focused;
        Step();
    }

    /// <summary>From the splash, the way a player goes: Play, the first stage, then the map's slot labelled <paramref name="button"/>.</summary>
    public void StartLevel(string button = "Level1")
    {
        OpenMap();
        Click(button);
    }

    /// <summary>
    /// Writes a progress document of the shipped size (80 regular, 15 bonus levels; only level 1
    /// open) after <paramref name="edit"/> into the store, for the game to read at its start.
    /// </summary>
    public static Action<ISettingsStore> StoredProgress(Action<AllLevel> edit) => store =>
    {
        var document = new AllLevel { oldtime = "" };
        document.alllevel.AddRange(Enumerable.Range(0, 80).Select(level => new LevelAchivements { isunlocked = level == 0 }));
        document.Bonusevel.AddRange(Enumerable.Range(0, 15).Select(_ => new LevelAchivements()));
        edit(document);
        store.SetString(MyLevelManager.ProgressKey, ProgressDocument.ToJson(document));
    };

    /// <summary>Every regular and bonus level open, none cleared: any slot of the map can be clicked.</summary>
    public static Action<ISettingsStore> EveryLevelOpen => StoredProgress(document =>
    {
        foreach (LevelAchivements level in document.alllevel.Concat(document.Bonusevel))
        {
            level.isunlocked = true;
        }
    });

    /// <summary>Whether the scene object named <paramref name="name"/> is shown.</summary>
    public bool IsShown(string name) => Scene.FindByName(name) is { ActiveInHierarchy: true };

    public Label LabelOf(string name) => Scene.FindByName(name)?.Get<Label>() ?? throw new InvalidOperationException($"No label named '{name}'.");

    /// <summary>Every live copy of the template named <paramref name="name"/>.</summary>
    public List<SceneObject> CopiesOf(string name) => [.. Scene.Objects.Where(item => item.Name.StartsWith(name + "(Clone)", StringComparison.Ordinal) && !item.IsBeingDestroyed)];

    private Vector2 ToViewport(Vector2 world) => Scene.MainCamera!.WorldToViewport(world);

    private void FeedInput(InputState input)
    {
        input.SetPointerPosition(pointer);
        input.SetPointerButton(held);
        input.AddWheel(wheel);
        wheel = 0f;
        foreach ((Key key, bool down) in keyChanges)
        {
            input.SetKey(key, down);
        }

        keyChanges.Clear();
    }

    private void KeepProblem(LogEntry entry)
    {
        if (entry.Severity is LogSeverity.Error or LogSeverity.Exception)
        {
            Problems.Add(entry.Message);
        }
    }
}
