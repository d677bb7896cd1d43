using Tallomir.Game.Content.Aquarium;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.App;
using Tallomir.Platform.Storage;

namespace Tallomir.Game;

/// <summary>Puts the game into an app: its scenes by index and its services.</summary>
public static class GameInstaller
{
    /// <summary>The first scene the app loads.</summary>
    public const int FirstSceneIndex = GameScene.Index;

    /// <summary>
    /// Registers the game's scenes with <paramref name="app"/>; the settings store is the game's only
    /// persistent state, committed at the end of every frame (<see cref="StockSaver.EndOfFrame"/>). <paramref name="waterEffect"/> false draws the scenes without the underwater distortion.
    /// </summary>
    public static void Install(GameApp app, ISettingsStore store, bool waterEffect = true)
    {
        GameStatics.ResetForNewApp();

        // The game writes these at error level though they report nothing wrong: the first-run
        // wipe and the quit button.
        app.Log.CountApartAsInformational("clear all data", "Quit");
        InGameData.Install(store, app.Log, CipherSettings.FromEnvironment());
        PlatformServices.GameServices.Install(app.Scene, new(new PlatformServices.CleanDevice(), new PlatformServices.GameAppControl(app)));
        app.RegisterScene(FirstSceneIndex, scene => GameScene.Build(scene, waterEffect));
        app.RegisterScene(AquariumScene.Index, scene => AquariumScene.Build(scene, waterEffect));
        app.RegisterScene(Content.Gallery.GalleryScene.Index, Content.Gallery.GalleryScene.Build);
        app.ControlLocators.Add(new Platform.UI.UiControlLocator());
        GameStateSections.Register(app);
        app.AddStateSection(Bow.BowStateSection.Name, () => Bow.BowStateSection.Read(app.Scene));
        app.OnFrameEnd(_ => StockSaver.EndOfFrame());
    }
}
