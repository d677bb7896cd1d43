/*
 * Builds a game without a window for tests and gives them the means to drive it. The constructor
 * prepares the log listener, input, store and services before it builds the manager. After that a
 * test changes the levels if it needs to, starts one with Play, advances with Step or TapKey and
 * reads Shown and Errors. Key presses reach the game through two fields that TapKey sets and
 * PressHeldKey reads when the app asks for input.
 */
using Tallomir.Game.Level;
using Tallomir.Game.PlatformServices;
using Tallomir.Platform.App;
using Tallomir.Platform.Input;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Storage;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Play;

namespace Tallomir.Tests.Level;

/// <summary>
/// A headless app whose scene holds a <see cref="GameManager"/> wired to bare screens, texts and
/// controls, over a memory settings store, with 80 regular and 15 bonus arrow levels of 30 arrows
/// (edit them before playing). Frames take <c>frameSeconds</c> exactly; the main menu is shown and
/// every other screen hidden, as at start-up. Error lines of the log are collected.
/// </summary>
internal sealed class PlayScreen
{
    /// <summary>
    /// Set by TapKey and read by PressHeldKey. At most one of the two is set while a frame runs,
    /// and both are null outside a tap.
    /// </summary>
    private Key? heldKey;
    private Key? releasedKey;

    public PlayScreen(float frameSeconds = 1f / 60f, IDeviceIntegrity? device = null, Action<ISettingsStore>? storeBefore = null)
    {
        // The static reference outlives a single test, so it is cleared before a new manager is
        // built.
        GameManager.inst = null;
        App = new GameApp(new HeadlessBackend(frameSeconds: frameSeconds), "Test", 1);
        // Added before the store, services and manager are set up, so that errors logged during
        // those steps are collected as well.
        App.Log.AddListener(entry =>
        {
            if (entry.Severity == LogSeverity.Error)
            {
                Errors.Add(entry.Message);
            }
        });
        App.InputOverride = PressHeldKey;
        Installed = new InstalledStore(App.Log);
        Installed.Store.SetString(GameManager.FirstRunMarkerKey, "set");
        // Runs after the first-run marker is written and before the manager exists, so a test can
        // add settings or change the marker and have the manager find them from its beginning.
        storeBefore?.Invoke(Installed.Store);
        GameServices.Install(Scene, new GameServices(device ?? new CleanDevice(), AppControl, null, new RecordingLinkOpener()));
        // The scope covers the whole of Build, because the manager component is added first and
        // its fields are filled only afterwards.
        using (Scene.BeginConstruction())
        {
            Manager = Build();
        }
    }

    public GameApp App { get; }

    public Scene Scene => App.Scene;

    public InstalledStore Installed { get; }

    public RecordingAppControl AppControl { get; } = new();

    public GameManager Manager { get; }

    public List<string> Errors { get; } = [];

    /// <summary>The screens and panels shown now, by field name.</summary>
    public IEnumerable<string> Shown => GameStateSections.ScreensSection(Scene).Select(name => (string)name!);

    /// <summary>
    /// Runs whole frames one after another; a count of zero or less runs none.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            App.RunFrame();
        }
    }

    /// <summary>Presses <paramref name="key"/> for one frame and lets it go in the next.</summary>
    public void TapKey(Key key)
    {
        heldKey = key;
        Step();
        heldKey = null;
        // Set only after heldKey is cleared, since PressHeldKey looks at the held key first. The
        // second frame then delivers the key as up, and clearing the field afterwards stops later
        // frames from reporting it again.
        releasedKey = key;
        Step();
        releasedKey = null;
    }

    /// <summary>Shows exactly the screens named (field names), hiding the others.</summary>
    public void ShowOnly(params string[] names)
    {
        // A name that matches no screen is ignored without an error, so a misspelt one leaves its
        // screen hidden. Calling this with no names hides all listed screens.
        foreach ((string name, SceneObject screen) in ScreensOf(Manager))
        {
            screen.SetActive(names.Contains(name));
        }
    }

    /// <summary>
    /// The manager takes the zero-based index as text; the invariant culture keeps the minus sign
    /// of a negative index the same on any machine.
    /// </summary>
    public void Play(int index, bool bonus = false) => Manager.PlayLevel(index.ToString(System.Globalization.CultureInfo.InvariantCulture), bonus);

    /// <summary>A fresh copy source for fish that arrive: copies are named after <paramref name="name"/>.</summary>
    public static Template FishTemplate(string name) => new(name, scene => scene.Create(name));

    /// <summary>
    /// Looks only at direct children of the fish parent and skips those already destroyed. The
    /// query is evaluated when it is enumerated, so the same result can differ after a step. The
    /// match is by prefix: "fish1" would also find "fish10".
    /// </summary>
    public IEnumerable<SceneObject> FishNamed(string prefix) =>
        Manager.spawnfishParent!.Transform.Children.Select(child => child.Owner).Where(fish => !fish.IsDestroyed && fish.Name.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Creates the scene objects and assigns them to the manager's fields by hand. A new field that
    /// the manager needs at run time has to be wired here, and a new screen also belongs in
    /// ScreensOf.
    /// </summary>
    private GameManager Build()
    {
        SceneObject canvas = Scene.Create("Canvas");
        canvas.Add<Canvas>();
        SceneObject holder = Scene.Create("GameManager");
        GameManager manager = holder.Add<GameManager>();
        manager.main = Panel(canvas, "main");
        manager.StageScreen = Panel(canvas, "StageScreen");
        manager.level = Panel(canvas, "level");
        manager.start = Panel(canvas, "start");
        manager.GameoverScreen = Panel(canvas, "GameoverScreen");
        manager.pausepanels = Panel(canvas, "pausepanels");
        manager.AreYouSure = Panel(canvas, "AreYouSure");
        manager.AreYouSurePanel = Panel(canvas, "AreYouSurePanel");
        manager.StorePopUp = Panel(canvas, "StorePopUp");
        manager.SettingController = Panel(canvas, "SettingController");
        manager.splashScreen = Panel(canvas, "splashScreen");
        manager.splashScreenCanvas = canvas;
        manager.instructionPanel = Panel(canvas, "instructionPanel");
        manager.instructionpanel2 = Panel(canvas, "instructionpanel2");
        manager.TimerObj = Panel(canvas, "TimerObj");
        manager.bonusLevelNotify = Panel(canvas, "bonusLevelNotify");
        manager.Coinobj = Panel(canvas, "Coinobj");
        manager.bow = Scene.Create("bow");
        manager.bow.Tag = Tags.Bow;
        manager.spawnfishParent = Scene.Create("spawnfishParent");
        manager.Collectorobj = Scene.Create("Collectorobj");
        // The texts and controls of play are children of the start panel, and the level score is a
        // child of the result panel, unlike the screens, which sit directly on the canvas.
        manager.LevelText = Text(manager.start, "LevelText");
        manager.TimerText = Text(manager.start, "TimerText");
        manager.arrowremain = Text(manager.start, "arrowremain");
        manager.arrowTrippleremain = Text(manager.start, "arrowTrippleremain");
        manager.arrowBlastremain = Text(manager.start, "arrowBlastremain");
        manager.arrowSmartremain = Text(manager.start, "arrowSmartremain");
        manager.arrowautoremain = Text(manager.start, "arrowautoremain");
        manager.scoreText = Text(manager.start, "scoreText");
        manager.levelscoretext = Text(manager.GameoverScreen, "levelscoretext");
        manager.TimerTextFrame = Panel(manager.start, "TimerTextFrame");
        manager.arrowremainFrame = Panel(manager.start, "arrowremainFrame");
        manager.timerFillImg = Panel(manager.start, "timerFillImg").Add<Image>();
        manager.trippleimg = Panel(manager.start, "trippleimg").Add<Image>();
        manager.blastimg = Panel(manager.start, "blastimg").Add<Image>();
        manager.smartimg = Panel(manager.start, "smartimg").Add<Image>();
        manager.autoimg = Panel(manager.start, "autoimg").Add<Image>();
        manager.ProgressSlider = Panel(manager.start, "ProgressSlider").Add<Slider>();
        manager.iceattackpower = Panel(manager.start, "iceattackpower").Add<Button>();
        manager.laserAttack = Panel(manager.start, "laserAttack").Add<Button>();
        manager.pauseButton = Panel(manager.start, "pauseButton").Add<Button>();
        manager.Background = Scene.Create("Background").Add<SpriteRenderer>();
        // Three separate sprite objects, so that tests can tell backdrops apart by reference.
        manager.bgs = [Backdrop("bg0"), Backdrop("bg1"), Backdrop("bg2")];
        // The names carry the zero-based index, so "regular 0" is the level labelled 1.
        manager.makelevel = [.. Enumerable.Range(0, 80).Select(index => ArrowLevel($"regular {index}"))];
        manager.MakeLevelBonus = [.. Enumerable.Range(0, 15).Select(index => ArrowLevel($"bonus {index}"))];
        // ShowOnly cannot be used yet, because it reads the Manager property, which is assigned
        // only when this method returns.
        ShowOnlyAmong(manager, "main");
        return manager;
    }

    /// <summary>
    /// Only the name and arrow count are set; the other fields keep the defaults of LevelDetails,
    /// so a test that needs targets or a timer sets them itself.
    /// </summary>
    private static LevelDetails ArrowLevel(string name) => new() { levelname = name, ArrowShotCount = 30 };

    private static Sprite Backdrop(string name) => new(new Texture(name, 1, 1, [0, 0, 0, 255]), 1f);

    /// <summary>
    /// The rectangle is added before the caller puts a label, image or button on the returned
    /// object.
    /// </summary>
    private SceneObject Panel(SceneObject parent, string name)
    {
        SceneObject panel = Scene.Create(name, parent);
        panel.Add<UiRect>();
        return panel;
    }

    private Label Text(SceneObject parent, string name) => Panel(parent, name).Add<Label>();

    /// <summary>
    /// Pairs each screen with the name tests use for it. Fields that are null are dropped first,
    /// which is why the null-forgiving operator in the last step holds. Objects not listed, such as
    /// Coinobj or the bow, are untouched by ShowOnly.
    /// </summary>
    private static IEnumerable<(string Name, SceneObject Screen)> ScreensOf(GameManager manager) =>
        new (string, SceneObject?)[]
        {
            ("splashScreen", manager.splashScreen), ("main", manager.main), ("StageScreen", manager.StageScreen), ("level", manager.level),
            ("start", manager.start), ("instructionPanel", manager.instructionPanel),
            ("instructionpanel2", manager.instructionpanel2), ("bonusLevelNotify", manager.bonusLevelNotify),
            ("TimerObj", manager.TimerObj), ("GameoverScreen", manager.GameoverScreen),
            ("pausepanels", manager.pausepanels), ("AreYouSure", manager.AreYouSure),
            ("AreYouSurePanel", manager.AreYouSurePanel), ("StorePopUp", manager.StorePopUp),
            ("SettingController", manager.SettingController),
        }.Where(entry => entry.Item2 is not null).Select(entry => (entry.Item1, entry.Item2!));

    private static void ShowOnlyAmong(GameManager manager, string name)
    {
        foreach ((string screenName, SceneObject screen) in ScreensOf(manager))
        {
            screen.SetActive(screenName == name);
        }
    }

    /// <summary>
    /// Called by the app as its input override. With neither field set it leaves the input as it
    /// is.
    /// </summary>
    private void PressHeldKey(InputState input)
    {
        if (heldKey is { } held)
        {
            input.SetKey(held, true);
        }
        else if (releasedKey is { } released)
        {
            input.SetKey(released, false);
        }
    }
}
