using Tallomir.Game.Level;

namespace Tallomir.Game.Progress;

public sealed partial class MyLevelManager
{
    /// <summary>How many bonus levels a document for <see cref="howmanylevelsyouwant"/> regular levels holds.</summary>
    private int BonusSlots => Math.Max(0, howmanylevelsyouwant - 1) / 5;

    /// <summary>Makes sure a progress document exists, then loads it into the lists.</summary>
    public void Setup()
    {
        if (InGameData.Store.GetString(LevelName).Length == 0)
        {
            SetDataInitial();
        }
        else
        {
            GetSavedData();
        }
    }

    /// <summary>Stores a new document (only the first level unlocked, no stars) and loads it.</summary>
    public void SetDataInitial()
    {
        Globals.ClearedLevelCount = 0;
        var document = new AllLevel { oldtime = "" };
        for (int level = 0; level < howmanylevelsyouwant; level++)
        {
            document.alllevel.Add(new LevelAchivements { isunlocked = level == 0 });
        }

        for (int bonus = 0; bonus < howManyBonusLevelYouWant; bonus++)
        {
            document.Bonusevel.Add(new LevelAchivements());
        }

        Write(document);
        GetSavedData();
    }

    /// <summary>
    /// Reads the stored document into the lists. A document made for another number of levels is
    /// grown to this one first (entries copied index by index; the first new level opens when the
    /// old last level was open). A text that is not a progress document, or one with more entries
    /// than this game has levels, is kept under a backup key with one error line: the first is
    /// replaced by a fresh document, the second keeps the entries that still have a level.
    /// </summary>
    public void GetSavedData()
    {
        string text = InGameData.Store.GetString(LevelName);
        if (!ProgressDocument.TryParse(text, out AllLevel? stored))
        {
            string backup = KeepUnreadable(text);
            Log.Error($"The saved progress is not a progress record; it is kept under \"{backup}\" and a fresh record is started.");
            SetDataInitial();
            return;
        }

        if (stored.alllevel.Count != howmanylevelsyouwant || stored.Bonusevel.Count != BonusSlots)
        {
            if (stored.alllevel.Count > howmanylevelsyouwant || stored.Bonusevel.Count > BonusSlots)
            {
                string backup = KeepUnreadable(text);
                Log.Error($"The saved progress holds {stored.alllevel.Count} levels and {stored.Bonusevel.Count} bonus levels, more than the game's {howmanylevelsyouwant} and {BonusSlots}; the whole record is kept under \"{backup}\" and the levels that exist keep their progress.");
            }

            stored = Migrated(stored);
            Write(stored);
        }

        Load(stored);
    }

    /// <summary>Writes the lists back as the whole document, with a fresh inventory snapshot.</summary>
    public void SaveData()
    {
        var document = new AllLevel { isRateUs = InGameData.GetRateUsBool() == 1 };
        for (int level = 0; level < levelunlocked.Count; level++)
        {
            document.alllevel.Add(new LevelAchivements { isunlocked = levelunlocked[level], starcount = starcountlevel[level], isSharedOnLevel = isSharedOnLevelList[level] });
            if (levelunlocked[level])
            {
                Globals.ClearedLevelCount = level;
            }
        }

        for (int bonus = 0; bonus < levelunlockedBonus.Count; bonus++)
        {
            document.Bonusevel.Add(new LevelAchivements { isunlocked = levelunlockedBonus[bonus], starcount = starcountlevelBonus[bonus] });
        }

        document.inventory = new Inventory
        {
            name = InGameData.GetUsername(),
            TrippleShot = Globals.G_TrippleCount,
            BlastShot = Globals.G_BlastCount,
            SmartShot = Globals.G_SmartCount,
            BowCount = Globals.G_Bow,
            Coin = Globals.G_Coins,
            AutoShot = Globals.G_Auto,
        };
        document.oldtime = InGameData.GetOldTimeFbShare();
        Write(document);
        PublishStarTotal();
    }

    /// <summary>The stars of a regular level, or of a bonus level when <paramref name="_isbonus"/>; 0 = never cleared.</summary>
    public int GetCurrentLevelStar(int _levelNo, bool _isbonus)
    {
        List<int> stars = _isbonus ? starcountlevelBonus : starcountlevel;
        return IsIndexOf(stars, _levelNo, nameof(GetCurrentLevelStar)) ? stars[_levelNo] : 0;
    }

    /// <summary>
    /// A first clear: stores the stars and unlocks what follows. A bonus level opens the next group;
    /// a level that ends a group (number 5, 10, ... below 80) opens its bonus level and not the next
    /// level; any other level opens the next one.
    /// </summary>
    public void SetStarAndUnlockNextLevel(int _levelNo, int Star, bool _iscallfrombonus)
    {
        if (!IsIndexOf(_iscallfrombonus ? starcountlevelBonus : starcountlevel, _levelNo, nameof(SetStarAndUnlockNextLevel)))
        {
            return;
        }

        if (_iscallfrombonus)
        {
            starcountlevelBonus[_levelNo] = Star;
            UnlockRegular((5 * _levelNo) + 5);
        }
        else if ((_levelNo + 1) % 5 != 0)
        {
            starcountlevel[_levelNo] = Star;
            UnlockRegular(_levelNo + 1);
        }
        else
        {
            if (_levelNo + 1 < LastBonusGateNumber && _levelNo / 5 < levelunlockedBonus.Count)
            {
                levelunlockedBonus[_levelNo / 5] = true;
            }

            starcountlevel[_levelNo] = Star;
        }

        SaveData();
    }

    /// <summary>
    /// A better result on a cleared level: stores the stars; for a regular level the next level
    /// opens if it is still locked, even past a bonus level not yet cleared.
    /// </summary>
    public void UpdateStar(int _levelNo, int Star, bool _iscallfrombonus)
    {
        if (!IsIndexOf(_iscallfrombonus ? starcountlevelBonus : starcountlevel, _levelNo, nameof(UpdateStar)))
        {
            return;
        }

        if (_iscallfrombonus)
        {
            starcountlevelBonus[_levelNo] = Star;
        }
        else
        {
            starcountlevel[_levelNo] = Star;
            UnlockRegular(_levelNo + 1);
        }

        SaveData();
    }

    private void UnlockRegular(int level)
    {
        if (level < levelunlocked.Count)
        {
            levelunlocked[level] = true;
        }
    }

    private bool IsIndexOf(List<int> stars, int level, string operation)
    {
        if (level >= 0 && level < stars.Count)
        {
            return true;
        }

        Log.Error($"{operation}: there is no level {level} (the record holds {stars.Count}); nothing is stored.");
        return false;
    }

    /// <summary>A document of this game's size with <paramref name="stored"/>'s entries copied over, index by index.</summary>
    private AllLevel Migrated(AllLevel stored)
    {
        var grown = new AllLevel { isRateUs = InGameData.GetRateUsBool() == 1 };
        for (int level = 0; level < howmanylevelsyouwant; level++)
        {
            if (level != 0 && level % 5 == 0)
            {
                grown.Bonusevel.Add(new LevelAchivements());
            }

            grown.alllevel.Add(new LevelAchivements { isunlocked = level == 0 });
        }

        CopyOver(stored.alllevel, grown.alllevel);
        CopyOver(stored.Bonusevel, grown.Bonusevel);
        int firstNew = stored.alllevel.Count;
        if (firstNew > 0 && firstNew < grown.alllevel.Count && stored.alllevel[^1].isunlocked)
        {
            grown.alllevel[firstNew].isunlocked = true;
        }

        return grown;
    }

    private static void CopyOver(List<LevelAchivements> from, List<LevelAchivements> to)
    {
        for (int index = 0; index < Math.Min(from.Count, to.Count); index++)
        {
            to[index] = from[index];
        }
    }

    private void Load(AllLevel document)
    {
        levelunlocked.Clear();
        starcountlevel.Clear();
        isSharedOnLevelList.Clear();
        levelunlockedBonus.Clear();
        starcountlevelBonus.Clear();
        foreach (LevelAchivements level in document.alllevel)
        {
            levelunlocked.Add(level.isunlocked);
            starcountlevel.Add(level.starcount);
            isSharedOnLevelList.Add(level.isSharedOnLevel);
        }

        foreach (LevelAchivements bonus in document.Bonusevel)
        {
            levelunlockedBonus.Add(bonus.isunlocked);
            starcountlevelBonus.Add(bonus.starcount);
        }

        PublishStarTotal();
    }

    private void Write(AllLevel document) => InGameData.Store.SetString(LevelName, ProgressDocument.ToJson(document));

    /// <summary>Keeps <paramref name="text"/> under the first free backup key and returns that key.</summary>
    private string KeepUnreadable(string text)
    {
        string key = LevelName + ".unreadable";
        for (int copy = 2; InGameData.Store.HasKey(key); copy++)
        {
            key = $"{LevelName}.unreadable{copy}";
        }

        InGameData.Store.SetString(key, text);
        return key;
    }
}
