/*
 * Checks how level progress is stored, loaded, grown and repaired by MyLevelManager, against the
 * JSON text it leaves in the store. A test may first put a record under ProgressKey; CreateManager
 * then starts a manager on a scene object, and the test reads the manager's lists, the statics in
 * Globals or the stored text. Calling CreateManager twice in one test plays a restart, since both
 * managers work on the same installed store. The record must be in the store before CreateManager
 * runs, because the manager loads it on starting.
 */
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.App;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Progress;

/// <summary>
/// The tests write process-wide statics such as Globals.G_Coins. xUnit does not run tests of one
/// collection in parallel, so tests that share these statics must stay in this collection.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ProgressRecordTests : GameStaticsTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case starts with its
    /// own app, log and store. The error counts asserted below rely on that.
    /// </summary>
    private readonly GameApp app = new(new HeadlessBackend(), "Test", 1);
    private readonly InstalledStore installed;

    public ProgressRecordTests() => installed = new InstalledStore(app.Log);

    /// <summary>
    /// Reads the store anew on every access, so a value taken before an operation can be compared
    /// with the one after it.
    /// </summary>
    private string StoredText => installed.Store.GetString(MyLevelManager.ProgressKey);

    [Fact]
    public void AFirstStartStoresTheExactCompactDocument()
    {
        // Two levels keep the expected text short while still showing both an open and a locked
        // entry.
        CreateManager(levels: 2, bonusLevels: 0);

        // Compares the text character by character: a renamed, reordered or added property changes
        // the stored format and fails here, even if the document would still parse.
        Assert.Equal(
            "{\"alllevel\":[{\"isunlocked\":true,\"starcount\":0,\"isSharedOnLevel\":false},{\"isunlocked\":false,\"starcount\":0,\"isSharedOnLevel\":false}],"
            + "\"Bonusevel\":[],\"inventory\":null,\"isRateUs\":false,\"oldtime\":\"\"}",
            StoredText);
    }

    [Fact]
    public void AFirstStartOfTheGameOpensOnlyLevelOne()
    {
        MyLevelManager manager = CreateManager();

        Assert.Equal(80, manager.levelunlocked.Count);
        Assert.Equal([0], Unlocked(manager.levelunlocked));
        Assert.Equal(15, manager.levelunlockedBonus.Count);
        Assert.Empty(Unlocked(manager.levelunlockedBonus));
        Assert.All(manager.starcountlevel, stars => Assert.Equal(0, stars));
    }

    /// <summary>
    /// Steps: "S4:2" first clear of regular index 4 with 2 stars, "SB0:1" of bonus 0, "U9:3" a
    /// better result on regular 9, "LB1" locks bonus 1 (as an older record could hold it).
    /// </summary>
    [Theory]
    [InlineData("S0:1", "0 1", "")]
    [InlineData("S4:2", "0", "0")]
    [InlineData("S4:2 SB0:1", "0 5", "0")]
    [InlineData("S79:1", "0", "")]
    [InlineData("S79:1 U79:3", "0", "")]
    [InlineData("S9:1 LB1 U9:3", "0 10", "")]
    [InlineData("S3:1 S3:3", "0 4", "")]
    public void ClearsUnlockTheNextLevelOrTheBonusLevel(string steps, string regular, string bonus)
    {
        // In every row index 0 is open from the start. Clearing index 4, a fifth level, opens
        // bonus 0 and not regular 5; clearing bonus 0 then opens regular 5. Index 79 is the last
        // level and opens nothing. In the LB1 row, clearing 9 opens bonus 1, the step locks it
        // again, and the better result on 9 opens regular 10 instead.
        MyLevelManager manager = CreateManager();

        foreach (string step in steps.Split(' '))
        {
            Apply(manager, step);
        }

        Assert.Equal(Indices(regular), Unlocked(manager.levelunlocked));
        Assert.Equal(Indices(bonus), Unlocked(manager.levelunlockedBonus));
        // The count equals the highest open regular index: 0 after "S4:2", where just a bonus
        // level opened, and 5 once "SB0:1" has opened regular 5.
        Assert.Equal(Indices(regular).Max(), Globals.ClearedLevelCount);
    }

    [Fact]
    public void StarsAndUnlocksSurviveARestart()
    {
        MyLevelManager first = CreateManager();
        first.SetStarAndUnlockNextLevel(0, 3, false);
        first.SetStarAndUnlockNextLevel(1, 2, false);

        // The second manager shares no lists with the first, so what it reports must have come
        // through the store.
        MyLevelManager second = CreateManager();

        Assert.Equal(3, second.GetCurrentLevelStar(0, false));
        Assert.Equal(2, second.GetCurrentLevelStar(1, false));
        Assert.Equal([0, 1, 2], Unlocked(second.levelunlocked));
    }

    [Fact]
    public void ASaveWritesTheInventorySnapshotAndTheRateStatus()
    {
        MyLevelManager manager = CreateManager();
        // These values change after the manager has stored its first record, whose inventory is
        // null, so the assertions hold only if SaveData takes a new snapshot.
        Globals.G_Coins = 123;
        Globals.G_TrippleCount = 4;
        InGameData.SetRateUsBool(1);

        manager.SaveData();

        Assert.True(ProgressDocument.TryParse(StoredText, out AllLevel? document));
        Assert.True(document.isRateUs);
        Assert.Equal((123, 4, InGameData.DefaultUsername), (document.inventory!.Coin, document.inventory.TrippleShot, document.inventory.name));
    }

    /// <summary>
    /// Levels 0 to 74 are all open and starred, with stars cycling 1, 2, 3. Growing to 80 must
    /// therefore also open index 75, the one after the last cleared level, which gives 76 open
    /// levels. The added bonus index 14 stays locked.
    /// </summary>
    [Fact]
    public void ARecordOf75LevelsGrowsTo80KeepingItsProgress()
    {
        var old = new AllLevel { oldtime = "" };
        for (int level = 0; level < 75; level++)
        {
            old.alllevel.Add(new LevelAchivements { isunlocked = true, starcount = 1 + (level % 3) });
        }

        for (int bonus = 0; bonus < 14; bonus++)
        {
            old.Bonusevel.Add(new LevelAchivements { isunlocked = true, starcount = 2 });
        }

        installed.Store.SetString(MyLevelManager.ProgressKey, ProgressDocument.ToJson(old));

        MyLevelManager manager = CreateManager();

        Assert.Equal(80, manager.levelunlocked.Count);
        Assert.Equal([.. Enumerable.Range(0, 76)], Unlocked(manager.levelunlocked));
        Assert.Equal(old.alllevel.Select(level => level.starcount), manager.starcountlevel.Take(75));
        Assert.Equal(15, manager.levelunlockedBonus.Count);
        Assert.Equal([.. Enumerable.Range(0, 14)], Unlocked(manager.levelunlockedBonus));
        // The grown record is written back at once, without waiting for a clear or a SaveData
        // call, and it carries no inventory snapshot.
        Assert.True(ProgressDocument.TryParse(StoredText, out AllLevel? rewritten));
        Assert.Null(rewritten.inventory);
        Assert.Null(rewritten.oldtime);
        Assert.Equal(0, app.Log.Count(LogSeverity.Error));
    }

    /// <summary>
    /// The rows fail in different ways: text that is no JSON, JSON of the wrong shape, a bare null,
    /// a null entry within the list, and a number where the list belongs.
    /// </summary>
    [Theory]
    [InlineData("not a record")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"alllevel\":[null]}")]
    [InlineData("{\"alllevel\":7}")]
    public void AnUnreadableRecordIsKeptAsideAndAFreshOneStarts(string text)
    {
        installed.Store.SetString(MyLevelManager.ProgressKey, text);

        MyLevelManager manager = CreateManager();

        // The old text moves unchanged to a side key before the fresh record takes its place, so
        // the player's data is not lost.
        Assert.Equal(text, installed.Store.GetString(MyLevelManager.ProgressKey + ".unreadable"));
        Assert.Equal(1, app.Log.Count(LogSeverity.Error));
        Assert.Equal([0], Unlocked(manager.levelunlocked));
        Assert.True(ProgressDocument.TryParse(StoredText, out _));
    }

    [Fact]
    public void ARecordWithMoreLevelsThanTheGameKeepsTheLevelsThatExist()
    {
        var big = new AllLevel();
        for (int level = 0; level < 85; level++)
        {
            // Indices 0 to 8 have three stars and index 9 is open but uncleared, so the progress
            // lies well inside the 80 levels that are kept.
            big.alllevel.Add(new LevelAchivements { isunlocked = level < 10, starcount = level < 9 ? 3 : 0 });
        }

        string text = ProgressDocument.ToJson(big);
        // With the first side key already taken, the new backup has to go to ".unreadable2" and
        // leave the earlier one as it was.
        installed.Store.SetString(MyLevelManager.ProgressKey + ".unreadable", "an earlier backup");
        installed.Store.SetString(MyLevelManager.ProgressKey, text);

        MyLevelManager manager = CreateManager();

        Assert.Equal(80, manager.levelunlocked.Count);
        Assert.Equal([.. Enumerable.Range(0, 10)], Unlocked(manager.levelunlocked));
        Assert.Equal(3, manager.GetCurrentLevelStar(8, false));
        Assert.Equal("an earlier backup", installed.Store.GetString(MyLevelManager.ProgressKey + ".unreadable"));
        Assert.Equal(text, installed.Store.GetString(MyLevelManager.ProgressKey + ".unreadable2"));
        Assert.Equal(1, app.Log.Count(LogSeverity.Error));
    }

    [Fact]
    public void AStarOperationOnALevelThatDoesNotExistStoresNothing()
    {
        MyLevelManager manager = CreateManager();
        string before = StoredText;

        // Both indices are one past the end: regular levels run from 0 to 79 and bonus levels from
        // 0 to 14. Each call logs one error and leaves the record alone.
        manager.SetStarAndUnlockNextLevel(80, 3, false);
        manager.UpdateStar(15, 3, true);

        Assert.Equal(before, StoredText);
        Assert.Equal(2, app.Log.Count(LogSeverity.Error));
    }

    private MyLevelManager CreateManager(int levels = 80, int bonusLevels = 15)
    {
        SceneObject holder = app.Scene.Create("LevelMap");
        // The holder stays inactive while the counts are set, so the manager starts on activation
        // with the right sizes. Setting them after activation would be too late for the record it
        // creates or grows.
        holder.SetActive(false);
        MyLevelManager manager = holder.Add<MyLevelManager>();
        manager.howmanylevelsyouwant = levels;
        manager.howManyBonusLevelYouWant = bonusLevels;
        holder.SetActive(true);
        return manager;
    }

    private static void Apply(MyLevelManager manager, string step)
    {
        // The lock step has no ":stars" part, so it must be handled before the split below. It
        // changes the flag in memory and does not save.
        if (step.StartsWith("LB", StringComparison.Ordinal))
        {
            manager.levelunlockedBonus[int.Parse(step[2..], System.Globalization.CultureInfo.InvariantCulture)] = false;
            return;
        }

        bool bonus = step[1] == 'B';
        // "SB0:1" is cut after two characters to "0:1", giving level 0 and 1 star; "U9:3" is cut
        // after one to "9:3".
        string[] parts = step[(bonus ? 2 : 1)..].Split(':');
        int level = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        int stars = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        if (step[0] == 'S')
        {
            manager.SetStarAndUnlockNextLevel(level, stars, bonus);
        }
        else
        {
            manager.UpdateStar(level, stars, bonus);
        }
    }

    /// <summary>
    /// Turns flags into the indices that are set: true, false, true gives 0 and 2.
    /// </summary>
    private static List<int> Unlocked(List<bool> flags) => [.. flags.Select((open, index) => (open, index)).Where(entry => entry.open).Select(entry => entry.index)];

    /// <summary>
    /// The empty case is handled apart because splitting an empty string yields one empty item,
    /// which int.Parse rejects.
    /// </summary>
    private static List<int> Indices(string list) => list.Length == 0 ? [] : [.. list.Split(' ').Select(item => int.Parse(item, System.Globalization.CultureInfo.InvariantCulture))];
}
