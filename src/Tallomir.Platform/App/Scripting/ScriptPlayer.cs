using System.Numerics;
using Tallomir.Platform.Input;

namespace Tallomir.Platform.App.Scripting;

/// <summary>
/// Plays a <see cref="Script"/> into an app through the player's own input path: each frame, after
/// the backend polled, it sets the pointer, keys and wheel of the frame's <see cref="InputState"/>.
/// While events remain, the script alone drives the pointer button, the keys and the wheel (what
/// the real devices did that frame is dropped), and the pointer stays where the script last put
/// it; after the last event the real devices take over again.
/// An event fires on the first frame that starts at or after its time (unscaled seconds since the
/// start). Like a real device sampled once a frame, the pointer takes at most one event a frame
/// and each key at most one change: an event that would be the second waits for the next frame,
/// and so does every event after it, so the order of the file is kept. A click presses and
/// releases on two frames, as does a key tap. A click on a name no locator knows, or a world
/// position with no main camera, logs an error naming the line and the script goes on.
/// </summary>
public sealed class ScriptPlayer
{
    // Frame start times add up float deltas; without this margin an event at 0.5 s could land a
    // frame late at 60 frames a second. A tenth of a millisecond is far below any frame length.
    private const double TimeTolerance = 1e-4;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly GameApp app;
    private readonly Script script;
    private readonly HashSet<Key> keysChangedThisFrame = [];
    private readonly HashSet<Key> keysHeld = [];
    private readonly List<string> screenshotsDue = [];
    private int next;
    private bool secondHalfDue;
    private bool pointerChangedThisFrame;
    private bool pointerHeld;
    private Vector2? pointer;

    private ScriptPlayer(GameApp app, Script script)
    {
        this.app = app;
        this.script = script;
    }

    private bool IsFinished => next >= script.Events.Count;

    /// <summary>Starts playing <paramref name="script"/> into <paramref name="app"/> from its next frame on.</summary>
    public static void Attach(GameApp app, Script script)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(script);
        var player = new ScriptPlayer(app, script);
        app.InputOverride = player.ApplyDueEvents;
        app.OnFrameEnd(_ => player.SaveDueScreenshots());
    }

    private void ApplyDueEvents(InputState input)
    {
        TakeOverInput(input);
        pointerChangedThisFrame = false;
        keysChangedThisFrame.Clear();
        double frameStart = app.Scene.Time.UnscaledNow;
        while (!IsFinished && (secondHalfDue || script.Events[next].Time <= frameStart + TimeTolerance))
        {
            if (!TryApply(script.Events[next], input))
            {
                break;
            }
        }

        if (IsFinished)
        {
            app.InputOverride = null;
        }
    }

    /// <summary>
    /// Puts back the held states the script left, then clears the frame's went-down and went-up
    /// flags and wheel, so what the backend polled from the real devices leaves no trace.
    /// </summary>
    private void TakeOverInput(InputState input)
    {
        input.SetPointerButton(pointerHeld);
        foreach (Key key in AllKeys)
        {
            input.SetKey(key, keysHeld.Contains(key));
        }

        input.BeginFrame();
        if (pointer is { } position)
        {
            input.SetPointerPosition(position);
        }
    }

    /// <summary>Applies the event, or its pending second half; false when it must wait for the next frame.</summary>
    private bool TryApply(ScriptEvent scriptEvent, InputState input)
    {
        return scriptEvent switch
        {
            ClickEvent click => TryClick(click, input),
            PointerEvent pointerEvent => TryPointer(pointerEvent, input),
            KeyEvent key => TryKey(key, input),
            WheelEvent wheel => Done(() => input.AddWheel(wheel.Notches)),
            ScreenshotEvent screenshot => Done(() => QueueScreenshot(screenshot)),
            QuitEvent => Done(app.Quit),
            _ => throw new InvalidOperationException($"No way to play {scriptEvent.GetType().Name}."),
        };
    }

    private bool TryClick(ClickEvent click, InputState input)
    {
        if (pointerChangedThisFrame)
        {
            return false;
        }

        if (secondHalfDue)
        {
            SetButton(input, down: false);
            return Finish();
        }

        if (app.ControlLocators.FindScreenCentre(app.Scene, click.Name) is not { } centre)
        {
            LogProblem(click, $"no shown control named {MessageText.Quote(click.Name)}");
            return Finish();
        }

        MovePointer(input, centre);
        SetButton(input, down: true);
        secondHalfDue = true;
        return true;
    }

    private bool TryPointer(PointerEvent pointerEvent, InputState input)
    {
        if (pointerChangedThisFrame)
        {
            return false;
        }

        Vector2? screen = pointerEvent.InWorld
            ? app.Scene.MainCamera?.WorldToScreen(pointerEvent.Point)
            : app.Scene.Screen.ViewportToScreen(pointerEvent.Point);
        if (screen is not { } position)
        {
            LogProblem(pointerEvent, "there is no main camera to place a world position");
            return Finish();
        }

        MovePointer(input, position);
        pointerChangedThisFrame = true;
        if (pointerEvent.Action != PointerAction.Move)
        {
            SetButton(input, pointerEvent.Action == PointerAction.Press);
        }

        return Finish();
    }

    private bool TryKey(KeyEvent key, InputState input)
    {
        if (!keysChangedThisFrame.Add(key.Key))
        {
            return false;
        }

        bool down = key.Action == KeyAction.Down || (key.Action == KeyAction.Tap && !secondHalfDue);
        input.SetKey(key.Key, down);
        if (down)
        {
            keysHeld.Add(key.Key);
        }
        else
        {
            keysHeld.Remove(key.Key);
        }

        if (key.Action == KeyAction.Tap && !secondHalfDue)
        {
            secondHalfDue = true;
            return true;
        }

        return Finish();
    }

    private void MovePointer(InputState input, Vector2 screen)
    {
        pointer = screen;
        input.SetPointerPosition(screen);
    }

    private void SetButton(InputState input, bool down)
    {
        input.SetPointerButton(down);
        pointerHeld = down;
        pointerChangedThisFrame = true;
    }

    private bool Done(Action action)
    {
        action();
        return Finish();
    }

    private bool Finish()
    {
        secondHalfDue = false;
        next++;
        return true;
    }

    private void QueueScreenshot(ScreenshotEvent screenshot)
    {
        if (app.Backend.IsHeadless)
        {
            app.Log.Info($"{script.FileName}:{screenshot.Line}: screenshot skipped: there is no window");
            return;
        }

        screenshotsDue.Add(screenshot.Path);
    }

    private void SaveDueScreenshots()
    {
        foreach (string path in screenshotsDue)
        {
            if (!app.Backend.SaveScreenshot(path))
            {
                app.Log.Error($"{script.FileName}: the screenshot could not be saved to {path}");
            }
        }

        screenshotsDue.Clear();
    }

    private void LogProblem(ScriptEvent scriptEvent, string problem) =>
        app.Log.Error($"{script.FileName}:{scriptEvent.Line}: {problem}");
}
