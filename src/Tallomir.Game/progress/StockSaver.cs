using Tallomir.Game.Level;

namespace Tallomir.Game.Progress;

/// <summary>
/// Writes the stock that <see cref="DataHandler"/> mirrors in <see cref="Globals"/> within the frame
/// it changes in. <see cref="EndOfFrame"/> runs once per frame, after drawing: it stores every
/// counter that differs from what was stored last, then commits the store, so every change of the
/// frame (a reward and the flag that says it was paid, say) lands in one transaction or none.
/// Nothing is written until <see cref="DataHandler"/> has loaded the stock, so values never read
/// cannot overwrite stored ones.
/// </summary>
public static class StockSaver
{
    private static readonly (Func<int> Live, Action<int> Store)[] Counters =
    [
        (() => Globals.G_BlastCount, InGameData.SetBlastArrowCount),
        (() => Globals.G_Bow, InGameData.SetBowOneCount),
        (() => Globals.G_Coins, InGameData.SetCoinss),
        (() => Globals.G_SmartCount, InGameData.SetSmartArrowCount),
        (() => Globals.G_TrippleCount, InGameData.SetTrippleArrowCount),
        (() => Globals.G_Auto, InGameData.SetAutoShotCount),
    ];

    // The value each counter was last loaded or stored with; null before the stock was loaded.
    private static int[]? stored;

    /// <summary>The frame's end: stores the counters that changed and commits the store.</summary>
    public static void EndOfFrame()
    {
        StoreChanged();
        InGameData.Store.Save();
    }

    /// <summary>The live counters are what the store holds now (just loaded or just stored).</summary>
    internal static void Synced() => stored = [.. Counters.Select(counter => counter.Live())];

    /// <summary>Forgets the stock, for a new app: nothing is written until it is loaded again.</summary>
    internal static void Forget() => stored = null;

    private static void StoreChanged()
    {
        if (stored is null)
        {
            return;
        }

        for (int i = 0; i < Counters.Length; i++)
        {
            int live = Counters[i].Live();
            if (live != stored[i])
            {
                Counters[i].Store(live);
                stored[i] = live;
            }
        }
    }
}
