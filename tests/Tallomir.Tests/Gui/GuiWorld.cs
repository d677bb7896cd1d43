using System.Numerics;
using Tallomir.Platform.Gui;
using Tallomir.Platform.Input;
using Tallomir.Platform.Rendering;

namespace Tallomir.Tests.Gui;

/// <summary>A headless app with a <see cref="ConsolePanel"/>, driven by a pointer that takes one change a frame.</summary>
internal sealed class GuiWorld
{
    /// <summary>A place on the screen with no control on it.</summary>
    public static readonly Vector2 EmptySpot = new(900f, 600f);

    public GuiWorld(int lines = 30)
    {
        Panel = World.Scene.Create("Console").Add<ConsolePanel>();
        Color[] colours = [new(255, 80, 80), new(255, 220, 60), Color.White];
        for (int i = 0; i < lines; i++)
        {
            Panel.Lines.Add(($"line {i}", colours[i % colours.Length]));
        }

        World.Step();
    }

    public TestWorld World { get; } = new();

    public ConsolePanel Panel { get; }

    public RecordingGui Gui => World.Backend.Gui;

    /// <summary>The control of <paramref name="kind"/> showing <paramref name="text"/> in the last pass.</summary>
    public GuiControl Control(GuiControlKind kind, string text = "") =>
        Gui.Controls.Single(control => control.Kind == kind && control.Text == text);

    public Vector2 CentreOf(GuiControlKind kind, string text = "") => Control(kind, text).Rect.Center;

    public void Press(Vector2 at) => Frame(input =>
    {
        input.SetPointerPosition(at);
        input.SetPointerButton(true);
    });

    public void MoveTo(Vector2 at) => Frame(input => input.SetPointerPosition(at));

    public void Release() => Frame(input => input.SetPointerButton(false));

    public void Click(Vector2 at)
    {
        Press(at);
        Release();
    }

    public void Wheel(Vector2 at, float notches) => Frame(input =>
    {
        input.SetPointerPosition(at);
        input.AddWheel(notches);
    });

    private void Frame(Action<InputState> input)
    {
        World.App.InputOverride = input;
        World.Step();
        World.App.InputOverride = null;
    }
}
