using Tallomir.Game.Content.Aquarium;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Game.Services;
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
    /// persistent state, committed at the end of every frame (<see cref="StockSaver.EndOfFrame"/>).
    /// <paramref name="waterEffect"/> false draws the scenes without the underwater distortion.
    /// <paramref name="services"/> are what the game may ask of the device and host; by default those
    /// of a run without a clipboard (<see cref="GameServices.ForApp"/>).
    /// </summary>
    public static void Install(GameApp app, ISettingsStore store, bool waterEffect = true, GameServices? services = null)
    {
        ArgumentNullException.ThrowIfNull(app);
        GameStatics.ResetForNewApp();

        // The game writes these at error level though they report nothing wrong: the first-run
        // wipe, the quit button and where the more-games list is read from.
        app.Log.CountApartAsInformational("clear all data", "Quit", "Load From server", "Load local");
        InGameData.Install(store, app.Log, CipherSettings.FromEnvironment());
        GameServices.Install(app.Scene, services ?? GameServices.ForApp(app));
        app.RegisterScene(FirstSceneIndex, scene => GameScene.Build(scene, waterEffect));
        app.RegisterScene(AquariumScene.Index, scene => AquariumScene.Build(scene, waterEffect));
        app.RegisterScene(Content.Gallery.GalleryScene.Index, Content.Gallery.GalleryScene.Build);
        app.ControlLocators.Add(new Platform.UI.UiControlLocator());
        GameStateSections.Register(app);
        app.AddStateSection(Bow.BowStateSection.Name, () => Bow.BowStateSection.Read(app.Scene));
        app.AddStateSection(Ads.AdsStateSection.Name, Ads.AdsStateSection.Read);
        app.OnFrameEnd(_ => StockSaver.EndOfFrame());
        var keyAim = new Bow.BowKeyAim();
        app.InputFilter = input =>
        {
            if (!Presentation.AttractMode.PlayingIn(app.Scene))
            {
                keyAim.Filter(app.Scene, input);
            }

            Presentation.AttractMode.Filter(app.Scene, input);
            MoveFocus(app.Scene, input);
        };
    }

    // While a level can be shot at, the arrow keys and the pad are the bow's, not the menus'.
    private static void MoveFocus(Platform.Scenes.Scene scene, Platform.Input.InputState input)
    {
        Platform.UI.UiFocus focus = Platform.UI.UserInterface.Of(scene).Focus;
        focus.Paused = GameManager.inst is { } manager && Bots.PlayScene.FieldInPlay(manager, scene);
        focus.Update(input, scene.Time.UnscaledDeltaTime);
    }
}
