using System.Numerics;
using System.Text.Json.Nodes;
using Tallomir.Platform.App;
using Tallomir.Platform.App.Scripting;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Storage;

namespace Tallomir.Tests.App;

/// <summary>
/// A scene for script replays: a main camera at the origin; an object "Target" at (2, 1) whose
/// collider's centre is half a unit to its right; an object "Menu" at (-6, 3) that a locator of
/// its own places at viewport (0.25, 0.75) instead; an <see cref="InputRecorder"/> whose journal
/// the state dump shows as <c>input</c>; and three keys in the settings store.
/// </summary>
internal static class InputTestScene
{
    public static readonly Vector2 MenuViewportCentre = new(0.25f, 0.75f);

    public static void Install(GameApp app, ISettingsStore store)
    {
        var journal = new List<string>();
        app.RegisterScene(0, scene =>
        {
            scene.MainCamera = scene.Create("Main Camera").Add<Camera>();
            SceneObject target = scene.Create("Target");
            target.Transform.Position = new Vector2(2f, 1f);
            target.Add<BoxCollider>().Offset = new Vector2(0.5f, 0f);
            scene.Create("Menu").Transform.Position = new Vector2(-6f, 3f);
            scene.Create("Recorder").Add<InputRecorder>().Journal = journal;
        });
        app.ControlLocators.Add(new MenuLocator());
        app.AddStateSection("input", () => new JsonArray([.. journal.Select(line => JsonValue.Create(line))]));
        store.SetInt("plays", 3);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Ada");
        app.LoadSceneNow(0);
    }

    private sealed class MenuLocator : IControlLocator
    {
        public Vector2? FindScreenCentre(Scene scene, string name) =>
            name == "Menu" ? scene.Screen.ViewportToScreen(MenuViewportCentre) : null;
    }
}
