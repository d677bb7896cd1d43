/*
 * Runs the same two checks over a table of store keys: an absent key reads its fallback without
 * being written, and a setter writes that one key in the expected kind. Each table row is a
 * KeyCase holding the key, its kind, fallback, sample and accessors, built mostly by the Counter,
 * Int and Text helpers. The theories receive just the key name and look the row up in Keys. A
 * further test checks the shape of the default user name.
 */
using Tallomir.Game.Progress;
using Tallomir.Platform.Storage;

namespace Tallomir.Tests.Game;

/// <summary>Every key the game's accessors read and write: its name, the kind it is stored as, and what it reads when absent.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StoreKeyTests : GameStaticsTest
{
    /// <summary>
    /// Key names are spelled out so that renaming one in the game fails here; under a new name,
    /// values already saved would no longer be found. ToDictionary throws on a repeated key, which
    /// would stop the whole class from running.
    /// </summary>
    private static readonly Dictionary<string, KeyCase> Keys = new[]
    {
        Counter("tripplearrowcount", InGameData.GetTrippleArrowCount, InGameData.SetTrippleArrowCount),
        Counter("Blastarrowcount", InGameData.GetBlastArrowCount, InGameData.SetBlastArrowCount),
        Counter("Smartarrowcount", InGameData.GetSmartArrowCount, InGameData.SetSmartArrowCount),
        Counter("SmartTripplearrowcount", InGameData.GetSmartTrippleArrowCount, InGameData.SetSmartTrippleArrowCount),
        Counter("BlastTripplearrowcount", InGameData.GetBlastTrippleArrowCount, InGameData.SetBlastTrippleArrowCount),
        Counter("AutoShot", InGameData.GetAutoShotCount, InGameData.SetAutoShotCount),
        Counter("BowOneCount", InGameData.GetBowOneCount, InGameData.SetBowOneCount),
        Int("MusicStatus", 0, InGameData.GetMusicstatus, InGameData.SetMusicstatus),
        Counter("Coin", InGameData.GetCoins, InGameData.SetCoinss),
        Counter("Purl", InGameData.GetPurls, InGameData.SetPurls),
        Text("OldTimeTripple", "", InGameData.GetOldTimeTrippleTime, InGameData.SetOldTimeTrippleTime),
        Text("OldTimeCoins", "", InGameData.GetOldTimeCoinsTime, InGameData.SetOldTimeCoinsTime),
        Text("OldTimeBlast", "", InGameData.GetOldTimeBlastTime, InGameData.SetOldTimeBlastTime),
        Text("OldTimeSmart", "", InGameData.GetOldTimeSmartTime, InGameData.SetOldTimeSmartTime),
        Int("BowLifecount", 0, InGameData.GetBowLifeCount, InGameData.SetBowLifeCount),
        Int("LoginCheck", 0, InGameData.GetloginStatus, InGameData.SetLoginStatus),
        Int("SwapControll", 2, InGameData.GetControllerStatus, InGameData.SetControllerStatus),
        Int("LightArrowcount", 0, InGameData.GetLightningArrowCount, InGameData.SetLightningArrowCount),
        Text("First", "", InGameData.GetStageData, InGameData.SetStageData),
        Int("LeaderBoardScore", 0, InGameData.GetLeaderBoardScore, InGameData.SetLeaderBoardScore),
        Int("LastLevelOpened", 0, InGameData.GetLastLevelOpened, InGameData.SetLastLevelOpened),
        new KeyCase("LastAppVersion", StoredValueKind.Float, 0f, 1.25f, () => InGameData.GetLastAppVersion(), value => InGameData.SetLastAppVersion((float)value)),
        Text("Userid", "1000", InGameData.GetUserid, InGameData.SetUserid),
        Text("MobileNumber", "1000", InGameData.GetNumber, InGameData.SetNumber),
        Text("Username", InGameData.DefaultUsername, InGameData.GetUsername, InGameData.SetUsername),
        Int("RateUsBool", 2, InGameData.GetRateUsBool, InGameData.SetRateUsBool),
        Int("ShowADcount", 0, InGameData.GetShowADcountl, InGameData.SetShowADcount),
        Text("OldTimeFbShare", "", InGameData.GetOldTimeFbShare, InGameData.SetOldTimeFbShare),
        Int("AllStar", 0, TempInGameData.GetAllStarCount, TempInGameData.SetAllStarCount),
        Text("JsonDataString", "", () => SavedData.jsonDataString, value => SavedData.jsonDataString = value),
    }.ToDictionary(entry => entry.Key);

    /// <summary>
    /// Installed by a field initializer, hence before the base constructor resets the statics; the
    /// tests rely on the reset leaving this store in place.
    /// </summary>
    private readonly InstalledStore installed = new();

    public static TheoryData<string> KeyNames => new(Keys.Keys);

    [Theory]
    [MemberData(nameof(KeyNames))]
    public void AnAbsentKeyReadsItsFallbackWithoutWritingIt(string key)
    {
        // Reads first and inspects the store afterwards, so a getter that saved its fallback would
        // be caught.
        Assert.Equal(Keys[key].Fallback, Keys[key].Get());
        Assert.Empty(installed.Store.All());
    }

    [Theory]
    [MemberData(nameof(KeyNames))]
    public void TheSetterWritesOnlyItsKeyInItsKindAndTheGetterReadsItBack(string key)
    {
        KeyCase entry = Keys[key];

        entry.Set(entry.Sample);

        // Single fails if the setter wrote nothing or touched a second key as well.
        StoredValue stored = Assert.Single(installed.Store.All());
        Assert.Equal((key, entry.Kind), (stored.Key, stored.Kind));
        Assert.Equal(entry.Sample, entry.Get());
    }

    /// <summary>
    /// The store is empty here, so the getter returns its default name.
    /// </summary>
    [Fact]
    public void UsernameFallbackIsShapedLikeAnEmailAddress() =>
        Assert.Matches(@"^[^@\s]+@[^@\s]+\.[a-z]+$", InGameData.GetUsername());

    /// <summary>
    /// Counters are kept as encrypted text, hence the String kind for an int value. The sample 37
    /// differs from the fallback 0, so reading it back shows that the stored value was used.
    /// </summary>
    private static KeyCase Counter(string key, Func<int> get, Action<int> set) =>
        new(key, StoredValueKind.String, 0, 37, () => get(), value => set((int)value));

    /// <summary>
    /// The sample 7 must differ from each fallback passed in, at present 0 or 2; otherwise a getter
    /// that ignored the store would pass.
    /// </summary>
    private static KeyCase Int(string key, int fallback, Func<int> get, Action<int> set) =>
        new(key, StoredValueKind.Int, fallback, 7, () => get(), value => set((int)value));

    /// <summary>
    /// The getter is passed as it is because Func of string converts to Func of object; int getters
    /// need a lambda that boxes the result.
    /// </summary>
    private static KeyCase Text(string key, string fallback, Func<string> get, Action<string> set) =>
        new(key, StoredValueKind.String, fallback, "written", get, value => set((string)value));

    /// <summary>
    /// Values are held as object so that one table can mix int, float and string. The setters cast
    /// back, so Sample must have the accessor's exact type: an int given for a float key would
    /// throw on unboxing.
    /// </summary>
    private sealed record KeyCase(string Key, StoredValueKind Kind, object Fallback, object Sample, Func<object> Get, Action<object> Set);
}
