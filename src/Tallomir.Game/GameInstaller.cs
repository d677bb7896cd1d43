using Tallomir.Game.Content.Aquarium;
using Tallomir.Game.Progress;
using Tallomir.Platform.App;
using Tallomir.Platform.Storage;

namespace Tallomir.Game;

/// <summary>Puts the game into an app: its scenes by index and its services.</summary>
public static class GameInstaller
{
    /// <summary>The first scene the app loads.</summary>
    public const int FirstSceneIndex = 0;

    /// <summary>Registers the game's scenes with <paramref name="app"/>; the settings store is the game's only persistent state.</summary>
    public static void Install(GameApp app, ISettingsStore store)
    {
        InGameData.Install(store, app.Log, CipherSettings.FromEnvironment());
        app.RegisterScene(FirstSceneIndex, AquariumScene.Build);
        app.RegisterScene(Content.Gallery.GalleryScene.Index, Content.Gallery.GalleryScene.Build);
        app.ControlLocators.Add(new Platform.UI.UiControlLocator());
    }
}
