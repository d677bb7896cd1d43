using System.Globalization;
using System.Numerics;
using Tallomir.Game.Bots;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Storage;

namespace Tallomir.Game.Presentation;

/// <summary>
/// The attract mode: after <see cref="IdleSeconds"/> of real time on the main menu with no input,
/// a player of its own plays a level, with the demo badge shown. The demo plays on a scratch copy
/// of the settings store and a snapshot of the game's globals, both dropped when it ends, so it
/// stores nothing and earns nothing. Any input (a key, the wheel, the mouse moved or pressed) or
/// the end of the level returns to the main menu; that input does nothing else.
/// </summary>
public sealed class AttractMode : Behaviour
{
    /// <summary>Seconds of real time without input on the main menu before the demo starts.</summary>
    public const float IdleSeconds = 60f;

    /// <summary>The regular level the demo plays, by index: level 1, whose fish are the plainest.</summary>
    public const int DemoLevelIndex = 0;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private IPointerPlayer? player;
    private PointerCommand pointer;
    private int demos;
    private ISettingsStore? realStore;
    private GlobalsSnapshot? globals;
    private Vector2 lastRealPointer;
    private bool sawInput;
    private bool leaving;
    private bool swallowUntilUp;
    private bool pointerWasHeld;

    /// <summary>The attract mode of the running scene, if it has one.</summary>
    public static AttractMode? Instance { get; private set; }

    /// <summary>The level controller whose menu and level the demo uses.</summary>
    public GameManager? Manager { get; set; }

    /// <summary>Shown while the demo plays: says it is a demo and how to leave it.</summary>
    public SceneObject? Badge { get; set; }

    /// <summary>Makes the demo's player, afresh for every demo, from the demo's number: the careful bot, each demo aimed a little differently.</summary>
    public Func<int, IPointerPlayer> MakePlayer { get; set; } = demo => new AimingBot(BotSkill.Careful, demo);

    /// <summary>A demo is playing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Real seconds the main menu has waited for input.</summary>
    public float Idle { get; private set; }

    /// <summary>Whether <paramref name="scene"/>'s attract mode plays a demo now.</summary>
    public static bool PlayingIn(Scene scene) => Instance is { } mode && mode.IsPresent() && mode.Scene == scene && mode.IsPlaying;

    /// <summary>The app's input filter: hands the frame's input to the attract mode of <paramref name="scene"/>.</summary>
    public static void Filter(Scene scene, InputState input)
    {
        if (Instance is { } mode && mode.IsPresent() && mode.Scene == scene)
        {
            mode.Filter(input);
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroyed()
    {
        if (IsPlaying)
        {
            Leave();
        }

        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void OnFrame()
    {
        if (IsPlaying)
        {
            if (leaving || LevelOver())
            {
                Leave();
            }

            return;
        }

        Idle = OnMainMenu() && !sawInput ? Idle + Time.UnscaledDeltaTime : 0f;
        sawInput = false;
        if (Idle >= IdleSeconds)
        {
            Begin();
        }
    }

    /// <summary>
    /// Before the frame's input is routed: notes real input and, while the demo plays, puts the
    /// demo player's pointer in its place; the input that ends the demo is swallowed, and so is a
    /// press that goes on after it until it is let go.
    /// </summary>
    private void Filter(InputState input)
    {
        bool real = RealInput(input);
        lastRealPointer = input.PointerPosition;
        sawInput |= real;
        if (swallowUntilUp)
        {
            swallowUntilUp = input.PointerHeld;
            Replace(input, input.PointerPosition, held: false);
            return;
        }

        if (!IsPlaying)
        {
            return;
        }

        if (real || leaving)
        {
            leaving = true;
            pointer = pointer with { Held = false };
        }
        else if (Manager.IsPresent() && player is not null)
        {
            pointer = player.Decide(Manager, Scene);
        }

        Replace(input, pointer.Screen, pointer.Held);
        swallowUntilUp = leaving && input.PointerHeld;
    }

    // Only what the device reports holds now: a press or release flag would be judged against the
    // demo player's pointer of the last frame.
    private bool RealInput(InputState input)
    {
        if (input.PointerPosition != lastRealPointer || input.PointerHeld || input.Wheel != 0f)
        {
            return true;
        }

        foreach (Key key in Keys)
        {
            if (input.GetKey(key) || input.GetKeyDown(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The frame's pointer becomes <paramref name="position"/> and <paramref name="held"/>, its press and release judged against the last replaced frame; the frame's keys and wheel are dropped.</summary>
    private void Replace(InputState input, Vector2 position, bool held)
    {
        input.SetPointerButton(pointerWasHeld);
        input.BeginFrame();
        input.SetPointerButton(held);
        input.SetPointerPosition(position);
        pointerWasHeld = held;
    }

    private bool OnMainMenu() => GameStateSections.OnlyShown(Scene, nameof(GameManager.main));

    private bool LevelOver() =>
        Globals.GameComplete || Globals.isgameover || Manager is not { } manager || !manager.IsPresent() || !(manager.start?.ActiveInHierarchy ?? false);

    private void Begin()
    {
        if (!Manager.IsPresent())
        {
            return;
        }

        globals = GlobalsSnapshot.Take();
        realStore = InGameData.SwapStore(ScratchStore.CopyOf(InGameData.Store));
        IsPlaying = true;
        leaving = false;
        player = MakePlayer(++demos);
        pointer = new PointerCommand(lastRealPointer, Held: false);
        pointerWasHeld = false;
        Manager.main?.SetActive(false);
        Manager.level?.SetActive(true);
        Manager.PlayLevel(DemoLevelIndex.ToString(CultureInfo.InvariantCulture), false);
        Badge?.SetActive(true);
    }

    private void Leave()
    {
        IsPlaying = false;
        leaving = false;
        Idle = 0f;
        player = null;
        Badge?.SetActive(false);
        if (Manager.IsPresent())
        {
            Manager.BackPressedPlayScreen();
            Manager.level?.SetActive(false);
            Manager.main?.SetActive(true);
        }

        if (realStore is not null)
        {
            InGameData.SwapStore(realStore);
            realStore = null;
        }

        globals?.Restore();
        globals = null;
        StockSaver.Synced();
    }
}
