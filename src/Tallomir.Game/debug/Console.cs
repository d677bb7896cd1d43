using System.Numerics;
using Tallomir.Platform.Gui;
using Tallomir.Platform.Input;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Debug;

/// <summary>
/// A developer's window of every message the app logs, each line in its severity's colour. The
/// back-quote key or the small "show" button at the bottom-left corner (below every control of the
/// game's screens) shows and hides it; it can be dragged
/// by its title bar, emptied with "Clear", and "Collapse" hides a message that repeats the one
/// before it. It listens to the scene's log while active; when it first starts listening it takes
/// the lines the log kept from before it existed. It keeps at most <see cref="MaxLines"/> lines, a
/// run of one repeated message counting once, and drops the oldest beyond that, so drawing it
/// costs the same however long the game runs. The window fills the GUI's screen less its margin and
/// follows that size until the player drags it.
/// </summary>
public sealed class Console : Behaviour
{
    /// <summary>The window's identifier in the immediate-mode GUI.</summary>
    public const int WindowId = 123456;

    /// <summary>
    /// The "show" button's size, screen pixels: low enough to fit under the lowest buttons of the
    /// game's screens (the menu's bottom row ends 17 px above the bottom of a 720 px window), just
    /// tall enough for its word.
    /// </summary>
    public static readonly Vector2 ShowButtonSize = new(44f, 16f);

    /// <summary>Lines kept, a run of one repeated message counting once.</summary>
    public const int MaxLines = 500;

    /// <summary>Repeats of one message kept in a run; later ones are dropped, not shown.</summary>
    public const int MaxRepeats = 20;

    /// <summary>The key that shows or hides the window.</summary>
    public Key toggleKey = Key.BackQuote;

    private readonly List<LogRun> logs = [];
    private Vector2 scrollPosition;
    private bool show;
    private bool collapse;

    private static readonly Dictionary<LogSeverity, Color> logTypeColors = new()
    {
        [LogSeverity.Error] = new Color(255, 70, 70),
        [LogSeverity.Assert] = Color.White,
        [LogSeverity.Warning] = new Color(255, 225, 60),
        [LogSeverity.Log] = Color.White,
        [LogSeverity.Exception] = new Color(255, 70, 70),
    };

    private const int margin = 20;

    private RectangleF windowRect;
    private Vector2 fittedTo;
    private bool dragged;
    private bool heardEarlier;
    private readonly RectangleF titleBarRect = new(0f, 0f, 10000f, GuiMetrics.TitleBarHeight);
    private readonly GuiLabel clearLabel = new("Clear", "Clear the contents of the console.");
    private readonly GuiLabel collapseLabel = new("Collapse", "Hide repeated messages.");

    private readonly Action<LogEntry> listener;
    private readonly Action windowContents;
    private IImmediateGui? gui;

    public Console()
    {
        listener = entry => HandleLog(entry.Message, entry.StackTrace, entry.Severity);
        windowContents = DrawWindowContents;
    }

    /// <summary>Lines kept now, a run of one repeated message counting once.</summary>
    public int LineCount => logs.Count;

    /// <summary>Keeps one message: a repeat of the last one joins its run, and beyond <see cref="MaxLines"/> the oldest run goes.</summary>
    public void HandleLog(string message, string stackTrace, LogSeverity type)
    {
        if (logs.Count > 0 && logs[^1].Log.message == message)
        {
            logs[^1] = logs[^1].Repeated();
            return;
        }

        if (logs.Count == MaxLines)
        {
            logs.RemoveAt(0);
        }

        logs.Add(new LogRun(new Log(message, stackTrace, type), 1));
    }

    protected override void OnActivate()
    {
        if (!heardEarlier)
        {
            heardEarlier = true;
            foreach (LogEntry entry in Scene.Log.Recent)
            {
                listener(entry);
            }
        }

        Scene.Log.AddListener(listener);
    }

    protected override void OnDeactivate() => Scene.Log.RemoveListener(listener);

    protected override void OnFrame()
    {
        if (Scene.Input.GetKeyDown(toggleKey))
        {
            show = !show;
        }
    }

    protected override void OnGui(IImmediateGui gui)
    {
        if (gui.Button(ShowButtonRect(gui.ScreenSize), "show"))
        {
            show = !show;
        }

        if (!show)
        {
            return;
        }

        if (!dragged && fittedTo != gui.ScreenSize)
        {
            FitTo(gui.ScreenSize);
        }

        this.gui = gui;
        try
        {
            RectangleF placed = gui.Window(WindowId, windowRect, "Console", windowContents);
            dragged |= placed.X != windowRect.X || placed.Y != windowRect.Y;
            windowRect = placed;
        }
        finally
        {
            this.gui = null;
        }
    }

    /// <summary>Where the "show" button sits on a GUI screen of <paramref name="screen"/> pixels: its bottom-left corner.</summary>
    public static RectangleF ShowButtonRect(Vector2 screen) =>
        new(0f, screen.Y - ShowButtonSize.Y, ShowButtonSize.X, ShowButtonSize.Y);

    private void FitTo(Vector2 screen)
    {
        fittedTo = screen;
        windowRect = new RectangleF(margin, margin, fittedTo.X - 2 * margin, fittedTo.Y - 2 * margin);
    }

    private void DrawWindowContents()
    {
        IImmediateGui gui = this.gui!;
        scrollPosition = gui.BeginScrollView(scrollPosition);
        foreach (LogRun run in logs)
        {
            int shown = collapse ? 1 : run.Count;
            for (int i = 0; i < shown; i++)
            {
                gui.Label(run.Log.message, logTypeColors[run.Log.type]);
            }
        }

        // Each label carries its own colour, so nothing is left to reset to white here.
        gui.EndScrollView();
        gui.BeginHorizontal();
        if (gui.Button(clearLabel.Text, clearLabel.Tooltip))
        {
            logs.Clear();
        }

        collapse = gui.Toggle(collapse, collapseLabel.Text, collapseLabel.Tooltip);
        gui.EndHorizontal();
        gui.DragWindow(titleBarRect);
    }

    /// <summary>One message and how many times in a row it came, at most <see cref="MaxRepeats"/>.</summary>
    private readonly record struct LogRun(Log Log, int Count)
    {
        public LogRun Repeated() => this with { Count = Math.Min(Count + 1, MaxRepeats) };
    }
}
