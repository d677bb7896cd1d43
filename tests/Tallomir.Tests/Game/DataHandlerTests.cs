/*
 * Checks how DataHandler moves six stock counters between the Globals fields and the store:
 * creation loads them, and pause and quit write them back. The tests drive it through a headless
 * GameApp and compare two tuples, Fields for the memory side and Stored for the store side. Both
 * tuples list the counters in the same order, which is also the argument order of SetFields.
 */
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.App;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Game;

[Collection(GameStaticsCollection.Name)]
public sealed class DataHandlerTests : GameStaticsTest
{
    private readonly GameApp app = new(new HeadlessBackend(), "Test", 1);
    private readonly InstalledStore installed;

    /// <summary>
    /// Runs after the base constructor has reset the statics, and hands the store the app's own
    /// log.
    /// </summary>
    public DataHandlerTests() => installed = new InstalledStore(app.Log);

    private static (int Blast, int Bow, int Coins, int Smart, int Tripple, int Auto) Fields =>
        (Globals.G_BlastCount, Globals.G_Bow, Globals.G_Coins, Globals.G_SmartCount, Globals.G_TrippleCount, Globals.G_Auto);

    private static (int Blast, int Bow, int Coins, int Smart, int Tripple, int Auto) Stored =>
        (InGameData.GetBlastArrowCount(), InGameData.GetBowOneCount(), InGameData.GetCoins(),
         InGameData.GetSmartArrowCount(), InGameData.GetTrippleArrowCount(), InGameData.GetAutoShotCount());

    [Fact]
    public void CreationLoadsTheStockFromTheStore()
    {
        InGameData.SetBlastArrowCount(1);
        InGameData.SetBowOneCount(2);
        InGameData.SetCoinss(3000);
        InGameData.SetSmartArrowCount(4);
        InGameData.SetTrippleArrowCount(5);
        InGameData.SetAutoShotCount(6);

        CreateDataHandler();

        Assert.Equal((1, 2, 3000, 4, 5, 6), Fields);
    }

    [Fact]
    public void AFreshInstallLoadsZeroForEveryCounter()
    {
        // Nines make the load visible: had creation skipped a counter, its 9 would remain.
        SetFields(9, 9, 9, 9, 9, 9);

        CreateDataHandler();

        Assert.Equal((0, 0, 0, 0, 0, 0), Fields);
        // Loading must not write the zeros back, so absent keys stay absent.
        Assert.Empty(installed.Store.All());
    }

    [Fact]
    public void PauseAndQuitStoreTheFieldsAndResumeStoresNothing()
    {
        CreateDataHandler();
        SetFields(11, 12, 13, 14, 15, 16);

        app.Scene.NotifyApp(AppEvent.Pause);
        Assert.Equal((11, 12, 13, 14, 15, 16), Stored);

        // New values before Resume make a wrong store visible: Stored must still show 11 to 16
        // until quit writes 21 to 26.
        SetFields(21, 22, 23, 24, 25, 26);
        app.Scene.NotifyApp(AppEvent.Resume);
        Assert.Equal((11, 12, 13, 14, 15, 16), Stored);

        app.NotifyQuit();
        Assert.Equal((21, 22, 23, 24, 25, 26), Stored);
    }

    private void CreateDataHandler() => app.Scene.Create("Data handler").Add<DataHandler>();

    private static void SetFields(int blast, int bow, int coins, int smart, int tripple, int auto)
    {
        Globals.G_BlastCount = blast;
        Globals.G_Bow = bow;
        Globals.G_Coins = coins;
        Globals.G_SmartCount = smart;
        Globals.G_TrippleCount = tripple;
        Globals.G_Auto = auto;
    }
}
