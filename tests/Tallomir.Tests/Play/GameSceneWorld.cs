using System.Numerics;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Game.PlatformServices;
using Tallomir.Platform.App;
using Tallomir.Platform.Input;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Play;

/// <summary>
/// The real game scene on the headless backend at 1/60 s a frame, over a memory settings store
/// that has already seen a first run, with a clipboard and a link opener that record what they are
/// given. The pointer is the player's: a click presses on the centre of the shown control of that
/// name in one frame and releases in the next.
/// </summary>
internal sealed class GameSceneWorld
{
    private Vector2 pointer;
    private bool held;
    private float wheel;
    private Key? keyDown;
    private readonly UiControlLocator controls = new();

    public GameSceneWorld(IClipboard? clipboard = null, ILinkOpener? links = null)
    {
        GameManager.inst = null;
        HostServices.Clipboard = clipboard;
        HostServices.LinkOpener = links ?? new RecordingLinkOpener();
        Backend = new HeadlessBackend();
        App = new GameApp(Backend, "Tallomir Test", 1);
        App.InputOverride = input =>
        {
            input.SetPointerPosition(pointer);
            input.SetPointerButton(held);
            input.AddWheel(wheel);
            wheel = 0f;
            foreach (Key key in Enum.GetValues<Key>())
            {
                input.SetKey(key, key == keyDown);
            }
        };
        Installed = new InstalledStore(App.Log);
        Installed.Store.SetString(GameManager.FirstRunMarkerKey, GameManager.FirstRunMarkerValue);
        GameServices.Install(App.Scene, new GameServices(new CleanDevice(), new GameAppControl(App)));
        App.RegisterScene(GameScene.Index, GameScene.Build);
        App.LoadSceneNow(GameScene.Index);
        Manager = GameManager.inst!;
    }

    public HeadlessBackend Backend { get; }

    public GameApp App { get; }

    public Scene Scene => App.Scene;

    public InstalledStore Installed { get; }

    public GameManager Manager { get; }

    /// <summary>The screens and panels shown now, by field name, in the state dump's order.</summary>
    public List<string> Shown => [.. GameStateSections.ScreensSection(Scene).Select(name => (string)name!)];

    public int Errors => App.Log.Count(LogSeverity.Error) + App.Log.Count(LogSeverity.Exception);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            App.RunFrame();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>Waits out the splash screen: the main menu is up.</summary>
    public void SkipSplash() => StepSeconds(SplashTimer.DefaultSeconds + 0.1f);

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

    /// <summary>Presses <paramref name="key"/> for one frame and lets it go in the next.</summary>
    public void PressKey(Key key)
    {
        keyDown = key;
        Step();
        keyDown = null;
        Step();
    }

    /// <summary>The window loses (false) or regains (true) the focus; the app hears of it in the next frame.</summary>
    public void SetFocus(bool focused)
    {
        Backend.IsFocused = focused;
        Step();
    }

    /// <summary>From the splash, the way a player goes: Play, then the chooser's button <paramref name="button"/>.</summary>
    public void StartLevel(string button = "Level1")
    {
        SkipSplash();
        Click("PlayButton");
        Click(button);
    }

    /// <summary>Removes every fish, as a level start does before its population comes in.</summary>
    public void EmptyTheSea()
    {
        Manager.clearAllChilder(Manager.spawnfishParent);
        Manager.instantiatedfish.Clear();
        Step();
    }

    /// <summary>A fish of <paramref name="kind"/> put in as the population does, at <paramref name="at"/> (world units), held still by the ice.</summary>
    public SceneObject SpawnStill(int kind, Vector2 at)
    {
        SceneObject fish = Scene.Instantiate(Manager.fishes[kind]!, at, parent: Manager.spawnfishParent);
        Manager.instantiatedfish.Add(fish);
        fish.Get<Move>()!.StopMoving();
        return fish;
    }

    /// <summary>Whether the scene object named <paramref name="name"/> is shown.</summary>
    public bool IsShown(string name) => Scene.FindByName(name) is { ActiveInHierarchy: true };

    public Label LabelOf(string name) => Scene.FindByName(name)?.Get<Label>() ?? throw new InvalidOperationException($"No label named '{name}'.");
}
