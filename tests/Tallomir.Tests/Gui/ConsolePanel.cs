using System.Numerics;
using Tallomir.Platform.Gui;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Gui;

/// <summary>
/// A panel shaped like the game's log console: a fixed "show" button, window 123456 titled
/// "Console" that keeps the rectangle and scroll position the GUI hands back, its lines as coloured
/// labels in a scroll view, and a row of a "Clear" button and a "Collapse" toggle, dragged by its title bar.
/// </summary>
internal sealed class ConsolePanel : Behaviour
{
    public const int WindowId = 123456;

    public static readonly RectangleF StartRect = new(100f, 100f, 400f, 300f);

    public static readonly RectangleF ShowButtonRect = new(1180f, 10f, 90f, 30f);

    public RectangleF Rect { get; private set; } = StartRect;

    public Vector2 Scroll { get; private set; }

    public bool Collapse { get; private set; }

    public int Clears { get; private set; }

    public int Shows { get; private set; }

    public List<(string Text, Color Color)> Lines { get; } = [];

    protected override void OnGui(IImmediateGui gui)
    {
        if (gui.Button(ShowButtonRect, "show"))
        {
            Shows++;
        }

        Rect = gui.Window(WindowId, Rect, "Console", () =>
        {
            Scroll = gui.BeginScrollView(Scroll);
            foreach ((string text, Color color) in Lines)
            {
                gui.Label(text, color);
            }

            gui.EndScrollView();
            gui.BeginHorizontal();
            if (gui.Button("Clear", "Clear the contents of the console."))
            {
                Clears++;
            }

            Collapse = gui.Toggle(Collapse, "Collapse", "Hide repeated messages.");
            gui.EndHorizontal();
            gui.DragWindow(new RectangleF(0f, 0f, 10000f, GuiMetrics.TitleBarHeight));
        });
    }
}
