using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Progress;

/// <summary>
/// Keeps the coin balance, the power-arrow stock and the bow count of <see cref="Globals"/> in the
/// settings store: loads them at creation, then stores them whenever the app pauses (on the
/// desktop: the window loses focus) and when it quits, each time all six in one commit. Between
/// those the fields are the live values, and <see cref="StockSaver"/> stores each change at the end
/// of the frame it happens in.
/// </summary>
public sealed class DataHandler : Behaviour
{
    /// <summary>Store to <see cref="Globals"/>.</summary>
    public void GetData()
    {
        Globals.G_BlastCount = InGameData.GetBlastArrowCount();
        Globals.G_Bow = InGameData.GetBowOneCount();
        Globals.G_Coins = InGameData.GetCoins();
        Globals.G_SmartCount = InGameData.GetSmartArrowCount();
        Globals.G_TrippleCount = InGameData.GetTrippleArrowCount();
        Globals.G_Auto = InGameData.GetAutoShotCount();
        StockSaver.Synced();
    }

    /// <summary><see cref="Globals"/> to store.</summary>
    public void SetData()
    {
        InGameData.SetBlastArrowCount(Globals.G_BlastCount);
        InGameData.SetBowOneCount(Globals.G_Bow);
        InGameData.SetCoinss(Globals.G_Coins);
        InGameData.SetSmartArrowCount(Globals.G_SmartCount);
        InGameData.SetTrippleArrowCount(Globals.G_TrippleCount);
        InGameData.SetAutoShotCount(Globals.G_Auto);
        InGameData.Store.Save();
        StockSaver.Synced();
    }

    protected override void OnCreate() => GetData();

    protected override void OnAppPause() => SetData();

    protected override void OnAppQuit() => SetData();
}
