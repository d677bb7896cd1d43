using System.Numerics;
using Tallomir.Platform.App;
using Tallomir.Platform.Gui;
using Tallomir.Platform.Input;
using Tallomir.Platform.Logging;
using LogConsole = Tallomir.Game.Debug.Console;

namespace Tallomir.Tests.Debug;

/// <summary>A headless app carrying only the log console, with the pointer and keys a player has.</summary>
internal sealed class ConsoleWorld
{
    /// <summary>The console on a screen of <paramref name="width"/> × <paramref name="height"/>; <paramref name="logFirst"/> writes to the log before the console exists, as the game's start does.</summary>
    public ConsoleWorld(int width = 1280, int height = 720, Action<Logger>? logFirst = null)
    {
        Backend = new HeadlessBackend(width, height);
        App = new GameApp(Backend, "Test", 1);
        logFirst?.Invoke(App.Log);
        Console = App.Scene.Create("Console").Add<LogConsole>();
        Step();
    }

    public HeadlessBackend Backend { get; }

    public GameApp App { get; }

    public Logger Log => App.Log;

    public LogConsole Console { get; }

    /// <summary>The window as the last pass declared it, or null while it is hidden.</summary>
    public GuiControl? Window => Backend.Gui.Controls.Where(control => control.Kind == GuiControlKind.Window).Cast<GuiControl?>().SingleOrDefault();

    /// <summary>The lines the window showed in the last pass, in order, with their colours.</summary>
    public List<GuiControl> Lines => [.. Backend.Gui.Controls.Where(control => control.Kind == GuiControlKind.Label)];

    public List<string> Texts => [.. Lines.Select(line => line.Text)];

    public GuiControl Control(GuiControlKind kind, string text) =>
        Backend.Gui.Controls.Single(control => control.Kind == kind && control.Text == text);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            App.RunFrame();
        }
    }

    public void TapKey(Key key)
    {
        Frame(input => input.SetKey(key, true));
        Frame(input => input.SetKey(key, false));
    }

    /// <summary>Presses and releases on the middle of the control of <paramref name="kind"/> showing <paramref name="text"/>.</summary>
    public void Click(GuiControlKind kind, string text)
    {
        Vector2 at = Control(kind, text).Rect.Center;
        Press(at);
        Frame(input => input.SetPointerButton(false));
    }

    public void Press(Vector2 at) => Frame(input =>
    {
        input.SetPointerPosition(at);
        input.SetPointerButton(true);
    });

    public void MoveTo(Vector2 at) => Frame(input => input.SetPointerPosition(at));

    public void Release() => Frame(input => input.SetPointerButton(false));

    /// <summary>Shows the window with the toggle key.</summary>
    public ConsoleWorld Shown()
    {
        TapKey(Key.BackQuote);
        return this;
    }

    private void Frame(Action<InputState> input)
    {
        App.InputOverride = input;
        Step();
        App.InputOverride = null;
    }
}
