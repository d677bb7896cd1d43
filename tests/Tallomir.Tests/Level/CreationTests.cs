/*
 * Checks what the game manager does while it is created and in its first frame: preparing the
 * store, loading the stock, registering itself as the one instance and quitting on a tampered
 * device. The harness constructor already creates the manager, so whatever must be in place
 * earlier is passed to it as an argument. Work of the first frame shows only after a step.
 */
using Tallomir.Game.Ads;
using Tallomir.Game.Level;
using Tallomir.Game.Services;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Storage;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Level;

[Collection(GameStaticsCollection.Name)]
public sealed class CreationTests
{
    /// <summary>
    /// The unmarked store loses its coins and its music status. In a marked store 1 is kept, while
    /// 7 becomes 0 both in the static field and in the store.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0, 0, true)]
    [InlineData(true, 1, 1, 250, false)]
    [InlineData(true, 7, 0, 250, false)]
    public void AStoreWithoutTheFirstRunMarkerIsWipedBeforeTheStockLoadsAndTheMusicStatusIsNormalised(
        bool marked, int storedMusic, int expectedMusic, int expectedCoins, bool wiped)
    {
        var screen = new GameHarness(storeBefore: store =>
        {
            if (!marked)
            {
                // The other rows rely on the marker being in the store already, so only a first
                // run has to remove it.
                store.DeleteKey(GameManager.FirstRunMarkerKey);
            }

            store.SetInt(InGameData.MusicStatus, storedMusic);
            // Nothing in creation writes this key again, so its presence afterwards tells whether
            // the store was wiped.
            store.SetInt(InGameData.LeaderBoardScore, 77);
            EncryptedCounterOf(store, InGameData.Coin, 250);
        });

        MemorySettingsStore store = screen.Installed.Store;
        Assert.Equal(wiped ? ["clear all data"] : [], screen.Problems);
        Assert.Equal(!wiped, store.HasKey(InGameData.LeaderBoardScore));
        // The marker is there after a wipe too, which keeps the next start from wiping again.
        Assert.True(store.HasKey(GameManager.FirstRunMarkerKey));
        Assert.Equal(expectedMusic, Globals.music);
        Assert.Equal(expectedMusic, InGameData.GetMusicstatus());
        Assert.Equal(expectedCoins, Globals.G_Coins);
    }

    [Fact]
    public void TheStockIsLoadedOnceAndSurvivesAReloadOfTheScene()
    {
        var screen = new GameHarness(storeBefore: store => EncryptedCounterOf(store, InGameData.Coin, 30));
        Assert.Equal(30, Globals.G_Coins);
        // Only the static field changes and the store still holds 30, so a second load would bring
        // 30 back.
        Globals.G_Coins = 45;

        screen.Scene.Unload();
        GameManager second = screen.Scene.Create("GameManager").Add<GameManager>();

        Assert.Same(second, GameManager.inst);
        Assert.Equal(45, Globals.G_Coins);
        // The first two objects outlive the unloading, and the new manager must not create them a
        // second time.
        Assert.Equal([nameof(AdsManager), GameManager.DataHandlerObjectName, "GameManager"], screen.Scene.Roots.Select(root => root.Name));
    }

    [Fact]
    public void ASecondGameManagerDestroysItsOwnObjectAndTheFirstStaysRegistered()
    {
        var screen = new GameHarness();
        // Lets the first manager finish its first frame before a rival appears.
        screen.Step();

        SceneObject newcomer = screen.Scene.Create("Second GameManager");
        newcomer.Add<GameManager>();
        screen.Step();

        Assert.True(newcomer.IsDestroyed);
        Assert.Same(screen.Manager, GameManager.inst);
        Assert.False(screen.Manager.Owner.IsDestroyed);
        Assert.Single(screen.Scene.Objects, sceneObject => sceneObject.Name == GameManager.DataHandlerObjectName);
    }

    [Fact]
    public void OnATamperedDeviceTheAppQuitsAtCreation()
    {
        var appControl = new RecordingAppControl();
        // Only the side effects of creation matter here, so the harness itself is dropped.
        _ = new GameHarness(device: new TamperedDevice(), appControl: appControl);

        Assert.Equal(["quit"], appControl.Requests);
        Assert.Null(GameManager.inst);
    }

    [Fact]
    public void TheFirstFrameCopiesTheCoinsAndActivationFindsTheBow()
    {
        var screen = new GameHarness(storeBefore: store => EncryptedCounterOf(store, InGameData.Coin, 12));

        // The stored 12 reaches G_Coins at creation and is copied to coin in this frame.
        screen.Step();

        Assert.Equal(12, Globals.coin);
        Assert.Same(screen.Manager.bow!.Transform, screen.Manager.finaltargettransform);
    }

    private static void EncryptedCounterOf(ISettingsStore store, string key, int value) => EncryptedCounter.Write(store, key, value);

    private sealed class TamperedDevice : IDeviceIntegrity
    {
        public bool IsTampered => true;
    }
}
