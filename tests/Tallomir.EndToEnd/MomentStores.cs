/*
 * Seeds a data folder so that a window test starts from known progress instead of a new game.
 * Prepare opens the settings store, installs it in the static accessors under the shared lock, and
 * writes the marker, ad setting, arrow counts and the progress document that Progress builds.
 */
using Tallomir.Game.Ads;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Storage;

namespace Tallomir.EndToEnd;

/// <summary>Writes a window moment's data folder through the game's own store code.</summary>
internal static class MomentStores
{
    private const int RegularLevels = 80;
    private const int BonusLevels = 15;
    private const int StockedClearedLevels = 10;
    private const int VeteranClearedLevels = 35;
    private const int OpenBonusLevels = 3;
    private const int PowerArrows = 10;

    /// <summary>Makes <paramref name="dataFolder"/> hold <paramref name="kind"/>; a fresh store is left to the game.</summary>
    public static void Prepare(string dataFolder, MomentStore kind)
    {
        // Returns before the folder is even created.
        if (kind == MomentStore.Fresh)
        {
            return;
        }

        Directory.CreateDirectory(dataFolder);
        lock (GameStatics.Lock)
        {
            using SqliteSettingsStore store = SqliteSettingsStore.Open(Path.Combine(dataFolder, DataFolder.SettingsFileName), _ => { });
            // Must come before the arrow setters below, which take no store argument and write to
            // the installed one.
            InGameData.Install(store, new Logger(), CipherSettings.Defaults);
            // Without the first-run marker the game wipes the store at start.
            store.SetString(GameManager.FirstRunMarkerKey, GameManager.FirstRunMarkerValue);
            AdSettings.SetEnabled(store, enabled: false);
            InGameData.SetBlastArrowCount(PowerArrows);
            InGameData.SetSmartArrowCount(PowerArrows);
            store.SetString(MyLevelManager.ProgressKey, ProgressDocument.ToJson(Progress(kind == MomentStore.Veteran ? VeteranClearedLevels : StockedClearedLevels)));
            store.Save();
        }
    }

    /// <summary>
    /// Indexes count from zero, and the level after the last cleared one is open without stars.
    /// With clearedLevels 10, indexes 0 to 9 get three stars, index 10 is unlocked with none, and
    /// 11 to 79 stay locked; with 35, index 35 is the open one, level 36.
    /// </summary>
    private static AllLevel Progress(int clearedLevels)
    {
        var progress = new AllLevel { oldtime = "" };
        for (int level = 0; level < RegularLevels; level++)
        {
            progress.alllevel.Add(new LevelAchivements { isunlocked = level <= clearedLevels, starcount = level < clearedLevels ? 3 : 0 });
        }

        for (int bonus = 0; bonus < BonusLevels; bonus++)
        {
            progress.Bonusevel.Add(new LevelAchivements { isunlocked = bonus < OpenBonusLevels });
        }

        return progress;
    }
}
