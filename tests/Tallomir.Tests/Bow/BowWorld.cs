using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Bow;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Game.PlatformServices;
using Tallomir.Platform.App;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Play;

namespace Tallomir.Tests.Bow;

/// <summary>
/// A headless app at 60 frames a second whose scene holds a camera, the bow from
/// <see cref="BowBuilder"/> and a <see cref="GameManager"/> with the counters, panels and pop-up
/// the bow works with. The pointer is driven through the real input path in viewport units; the
/// bow is pressed at its centre. Nothing is nocked until <see cref="Start"/>.
/// </summary>
internal sealed class BowWorld
{
    private static readonly Lazy<UiSkin> Skin = new(() => new UiSkin());

    private Vector2 pointer;
    private bool held;

    public BowWorld()
    {
        GameManager.inst = null;
        ArrowRotate.Instance = null;
        App = new GameApp(new HeadlessBackend(), "Test", 1);
        App.Log.AddListener(entry =>
        {
            if (entry.Severity is LogSeverity.Error or LogSeverity.Exception)
            {
                Problems.Add(entry.Message);
            }
        });
        App.InputOverride = input =>
        {
            input.SetPointerPosition(pointer);
            input.SetPointerButton(held);
        };
        Installed = new InstalledStore(App.Log);
        Installed.Store.SetString(GameManager.FirstRunMarkerKey, "set");
        GameServices.Install(Scene, new GameServices(new CleanDevice(), new GameAppControl(App), null, new RecordingLinkOpener()));
        using (Scene.BeginConstruction())
        {
            Manager = BuildManager(out SceneObject canvas);
            Parts = BowBuilder.Build(Scene, new Vector2(7.3f, -0.6f), "Default", canvas, Skin.Value);
            PlayFieldBuilder.BuildBorders(Scene);
            Manager.bow = Parts.Bow;
            Manager.noArrowPopupCG = Parts.NoArrowPopupGroup;
            Manager.noArrowPopupText = Parts.NoArrowPopupText;
            Manager.noArrowPopuprefImg = Parts.NoArrowPopupImage;
            Bow.instructionpanel = Manager.instructionPanel;
            Bow.StorePopUpPanel = Manager.StorePopUp;
            Bow.btn = [PauseButton];
        }
    }

    public GameApp App { get; }

    public Scene Scene => App.Scene;

    public InstalledStore Installed { get; }

    public GameManager Manager { get; }

    public BowBuilder.Parts Parts { get; }

    public ArrowRotate Bow => Parts.ArrowRotate;

    /// <summary>A button the bow disables while a pull is in progress.</summary>
    public Button PauseButton { get; private set; } = null!;

    public List<string> Problems { get; } = [];

    /// <summary>The bow's centre in viewport units: where presses land.</summary>
    public Vector2 BowPoint => Scene.MainCamera!.WorldToViewport(Parts.Bow.Transform.Position);

    /// <summary>The arrows on the bow, in nocking order.</summary>
    public List<SceneObject> Nocked => [.. Bow.ArrowParent!.Children.Select(child => child.Owner).Where(arrow => !arrow.IsBeingDestroyed && !arrow.IsDestroyed)];

    /// <summary>The launched arrows still in the scene.</summary>
    public List<SceneObject> InFlight => [.. Scene.Objects.Where(item => !item.IsBeingDestroyed && item.Get<ArrowFunction>() is { IsLaunched: true })];

    /// <summary>Gives the level <paramref name="arrows"/> arrows and sets the bow up, as a level start does.</summary>
    public void Start(int arrows = 30)
    {
        Manager.arrowcount = arrows;
        Bow.SetUp();
        Step();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            App.RunFrame();
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    public void Press(Vector2 viewport)
    {
        pointer = Scene.Screen.ViewportToScreen(viewport);
        held = true;
        Step();
    }

    public void MoveTo(Vector2 viewport)
    {
        pointer = Scene.Screen.ViewportToScreen(viewport);
        Step();
    }

    public void Release()
    {
        held = false;
        Step();
    }

    /// <summary>Presses the bow and moves the held pointer by <paramref name="pull"/> (viewport units).</summary>
    public void Pull(Vector2 pull)
    {
        Press(BowPoint);
        MoveTo(BowPoint + pull);
    }

    /// <summary>A whole shot: press, pull by <paramref name="pull"/>, release, then the wait for the next nock.</summary>
    public void Shoot(Vector2 pull)
    {
        Pull(pull);
        Release();
        StepSeconds(ArrowRotate.NockDelay + 0.05f);
    }

    private GameManager BuildManager(out SceneObject canvas)
    {
        SceneObject cameraObject = Scene.Create("Main Camera");
        Scene.MainCamera = cameraObject.Add(new Camera { OrthographicSize = 5f });
        canvas = Scene.Create("Canvas");
        canvas.Add<Canvas>();
        GameManager manager = Scene.Create("GameManager").Add<GameManager>();
        manager.GameoverScreen = Hidden(canvas, "GameoverScreen");
        manager.instructionPanel = Hidden(canvas, "instructionPanel");
        manager.StorePopUp = Hidden(canvas, "StorePopUp");
        manager.TimerObj = Hidden(canvas, "TimerObj");
        manager.arrowremain = Text(canvas, "arrowremain");
        manager.arrowTrippleremain = Text(canvas, "arrowTrippleremain");
        manager.arrowBlastremain = Text(canvas, "arrowBlastremain");
        manager.arrowSmartremain = Text(canvas, "arrowSmartremain");
        manager.arrowautoremain = Text(canvas, "arrowautoremain");
        manager.trippleSprite = Picture("triple");
        manager.blastimgSprite = Picture("blast");
        manager.smartimgSprite = Picture("smart");
        manager.autoimgSprite = Picture("auto");
        PauseButton = Scene.Create("pauseButton", canvas).Add<Button>();
        return manager;
    }

    private SceneObject Hidden(SceneObject parent, string name)
    {
        SceneObject panel = Scene.Create(name, parent);
        panel.Add<UiRect>();
        panel.SetActive(false);
        return panel;
    }

    private Label Text(SceneObject parent, string name) => Scene.Create(name, parent).Add<Label>();

    private static Sprite Picture(string name) => new(new Texture(name, 1, 1, [255, 255, 255, 255]), 1f);
}
