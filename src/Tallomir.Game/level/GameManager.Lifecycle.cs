using Tallomir.Game.Bow;
using Tallomir.Game.Services;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

// Creation, first frame and activation.
public sealed partial class GameManager
{
    /// <summary>The settings key whose absence marks a first run; only its presence is ever tested.</summary>
    public const string FirstRunMarkerKey = "Root1";

    /// <summary>The value stored under <see cref="FirstRunMarkerKey"/>; any non-empty text would do.</summary>
    public const string FirstRunMarkerValue = "Tallomir";

    /// <summary>The name of the object that carries the <see cref="DataHandler"/>.</summary>
    public const string DataHandlerObjectName = "DataHandler";

    protected override void OnCreate()
    {
        if (GameServices.Of(Scene).DeviceIntegrity.IsTampered)
        {
            Log.Error("Tampered device: quitting");
            GameServices.Of(Scene).App.Quit();
            return;
        }

        WipeStoreOnFirstRun();
        bool registered = Register();
        ReadMusicStatus();
        if (registered)
        {
            EnsureDataHandler();
        }
    }

    protected override void OnFirstFrame()
    {
        Globals.coin = Globals.G_Coins;
        BuildShareMessage();
        if (alllevelmanager.Length > 0 && alllevelmanager[0].IsPresent())
        {
            alllevelmanager[0]!.Setup();
        }
    }

    protected override void OnActivate()
    {
        finaltargettransform = bow?.Transform;
        arbow = bow?.Get<ArrowRotate>();
    }

    /// <summary>
    /// Focus lost during a level pauses it under the pause panel, so no countdown runs on while the
    /// player is elsewhere; coming back leaves it paused until the player resumes. Menus, the result
    /// panel and a game already paused are left as they are.
    /// </summary>
    protected override void OnAppPause()
    {
        if (IsShown(start) && !isPause && !IsShown(GameoverScreen))
        {
            Pause();
        }
    }

    private void WipeStoreOnFirstRun()
    {
        if (InGameData.Store.HasKey(FirstRunMarkerKey))
        {
            return;
        }

        InGameData.Store.DeleteAll();
        Log.Error("clear all data");
        InGameData.Store.SetString(FirstRunMarkerKey, FirstRunMarkerValue);
    }

    /// <summary>Becomes <see cref="inst"/> unless another live instance is; a newcomer destroys its own object.</summary>
    private bool Register()
    {
        if (inst.IsMissing())
        {
            inst = this;
            return true;
        }

        Destroy(Owner);
        return false;
    }

    private static void ReadMusicStatus()
    {
        Globals.music = InGameData.GetMusicstatus() == 1 ? 1 : 0;
        InGameData.SetMusicstatus(Globals.music);
    }

    /// <summary>
    /// Places the stock's loader once per app run, after the first-run wipe so that it loads what
    /// survived the wipe. It outlives scene reloads: a reload must not read the stock back over the
    /// live values, which reach the store only when the app pauses or quits.
    /// </summary>
    private void EnsureDataHandler()
    {
        if (Scene.FindByName(DataHandlerObjectName)?.Get<DataHandler>() is not null)
        {
            return;
        }

        SceneObject holder = Scene.Create(DataHandlerObjectName);
        holder.SurvivesSceneLoad = true;
        holder.Add<DataHandler>();
    }
}
