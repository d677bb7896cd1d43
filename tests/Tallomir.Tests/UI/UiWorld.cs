using System.Numerics;
using Tallomir.Platform.App;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Tests.UI;

/// <summary>
/// A headless app with one canvas, and a pointer the test moves, presses and releases between
/// frames, as the player's mouse would. Positions are screen pixels of the 1280×720 picture.
/// </summary>
internal sealed class UiWorld
{
    private Vector2 pointer;
    private bool held;
    private float wheel;

    public UiWorld(int width = 1280, int height = 720)
    {
        App = new GameApp(new HeadlessBackend(width, height), "UI Test", 1);
        App.InputOverride = input =>
        {
            input.SetPointerPosition(pointer);
            input.SetPointerButton(held);
            input.AddWheel(wheel);
            wheel = 0f;
        };
        Canvas = Scene.Create("Canvas").Add<Canvas>();
    }

    public GameApp App { get; }

    public Scene Scene => App.Scene;

    public Canvas Canvas { get; }

    /// <summary>A control object under <paramref name="parent"/> (the canvas when null) at a fixed size, its centre <paramref name="centre"/> canvas units from the canvas's centre.</summary>
    public SceneObject Control(string name, Vector2 centre, Vector2 size, SceneObject? parent = null)
    {
        SceneObject control = Scene.Create(name, parent ?? Canvas.Owner);
        UiRect rect = control.Add<UiRect>();
        rect.Place(new Vector2(0.5f, 0.5f), centre, size);
        return control;
    }

    /// <summary>A button with an image, counting its clicks into <paramref name="clicks"/> under its name.</summary>
    public Button Button(string name, Vector2 centre, Vector2 size, List<string> clicks, SceneObject? parent = null)
    {
        SceneObject control = Control(name, centre, size, parent);
        control.Add<Image>();
        Button button = control.Add<Button>();
        button.AddClickAction(() => clicks.Add(name));
        return button;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            App.RunFrame();
        }
    }

    public void MoveTo(Vector2 screen)
    {
        pointer = screen;
        Step();
    }

    public void Press(Vector2 screen)
    {
        pointer = screen;
        held = true;
        Step();
    }

    public void Release(Vector2 screen)
    {
        pointer = screen;
        held = false;
        Step();
    }

    public void Click(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    public void Wheel(Vector2 screen, float notches)
    {
        pointer = screen;
        wheel = notches;
        Step();
    }

    /// <summary>The centre of <paramref name="control"/>'s rectangle in screen pixels.</summary>
    public static Vector2 CentreOf(SceneObject control) => control.Get<UiRect>()!.ScreenRect.Center;
}
