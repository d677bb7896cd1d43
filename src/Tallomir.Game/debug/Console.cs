using System.Numerics;
using Tallomir.Platform.Gui;
using Tallomir.Platform.Input;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Debug;

/// <summary>
/// A developer's window of every message the app logs, each line in its severity's colour. The
/// back-quote key or the "show" button at the top-left corner shows and hides it; it can be dragged
/// by its title bar, emptied with "Clear", and "Collapse" hides a message that repeats the one
/// before it. It listens to the scene's log while active and keeps what it heard until cleared.
/// </summary>
public sealed class Console : Behaviour
{
    /// <summary>The window's identifier in the immediate-mode GUI.</summary>
    public const int WindowId = 123456;

    /// <summary>Where the "show" button sits, screen pixels: in the top margin, clear of the window.</summary>
    public static readonly RectangleF ShowButtonRect = new(0f, 0f, 60f, margin);

    /// <summary>The key that shows or hides the window.</summary>
    public Key toggleKey = Key.BackQuote;

    private readonly List<Log> logs = [];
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

    /// <summary>Keeps one message; nothing is dropped but by "Clear".</summary>
    public void HandleLog(string message, string stackTrace, LogSeverity type) => logs.Add(new Log(message, stackTrace, type));

    protected override void OnCreate() =>
        windowRect = new RectangleF(margin, margin, Scene.Screen.Width - 2 * margin, Scene.Screen.Height - 2 * margin);

    protected override void OnActivate() => Scene.Log.AddListener(listener);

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
        if (gui.Button(ShowButtonRect, "show"))
        {
            show = !show;
        }

        if (!show)
        {
            return;
        }

        this.gui = gui;
        try
        {
            windowRect = gui.Window(WindowId, windowRect, "Console", windowContents);
        }
        finally
        {
            this.gui = null;
        }
    }

    private void DrawWindowContents()
    {
        IImmediateGui gui = this.gui!;
        scrollPosition = gui.BeginScrollView(scrollPosition);
        for (int i = 0; i < logs.Count; i++)
        {
            Log log = logs[i];
            if (collapse && i > 0 && log.message == logs[i - 1].message)
            {
                continue;
            }

            gui.Label(log.message, logTypeColors[log.type]);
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
}
