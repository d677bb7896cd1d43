using Tallomir.Game.Level;
using Tallomir.Platform.App;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Tests.Monkey;

/// <summary>What the monkey and its checks read of a running game: its manager, screens and shown buttons.</summary>
internal sealed class GameView(GameApp app)
{
    /// <summary>The name of the quit-the-app confirmation's No button.</summary>
    public const string QuitConfirmNoButton = "NoButton";

    /// <summary>The name of the full-screen house ad panel.</summary>
    public const string HouseAdPanel = "HouseAd";

    public GameApp App { get; } = app;

    public Scene Scene => App.Scene;

    /// <summary>The live manager of the app's scene, or null while there is none.</summary>
    public GameManager? Manager =>
        GameManager.inst is { } manager && manager.IsPresent() && manager.Scene == Scene ? manager : null;

    /// <summary>The shown screens and panels, by the manager's field names.</summary>
    public IReadOnlyList<string> Screens => [.. GameStateSections.ScreensSection(Scene).Select(name => (string)name!)];

    /// <summary>A house ad covers the screen.</summary>
    public bool AdShown => Scene.FindByName(HouseAdPanel) is { } panel && IsShown(panel);

    public static bool IsShown(SceneObject? screen) => screen.IsPresent() && screen!.ActiveInHierarchy;

    /// <summary>The distinct names of the buttons a player could click now and a script can find, in order of making.</summary>
    public List<string> ShownButtonNames()
    {
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (SceneObject candidate in Scene.Objects)
        {
            if (candidate.Get<Button>() is { IsInteractable: true } && candidate.Get<UiRect>() is { Canvas.IsActiveAndEnabled: true } && seen.Add(candidate.Name)
                && App.ControlLocators.FindScreenCentre(Scene, candidate.Name) is not null)
            {
                names.Add(candidate.Name);
            }
        }

        return names;
    }
}
