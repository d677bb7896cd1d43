/*
 * Checks the JSON dump of the game state, section by section: the running level, the shown
 * screens, the static globals and the settings store. The constructor registers the store section
 * on the harness app. Each test first arranges the state and then builds a dump, which reflects
 * the moment of that call. The level and screens are compared as exact text, so renaming or
 * reordering an entry there breaks a test.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.App;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Level;

[Collection(GameStaticsCollection.Name)]
public sealed class GameStateSectionsTests
{
    private readonly GameHarness screen = new();

    // The launcher adds the store's section over the store it opened.
    public GameStateSectionsTests() =>
        screen.App.AddStateSection("store", () => GameStateSections.StoreSection(screen.Installed.Store, screen.App.Log));

    private JsonObject Dump() => StateDump.Build(screen.App);

    [Fact]
    public void TheLevelSectionDescribesTheAttemptAndTheScreensSectionWhatIsShown()
    {
        screen.ShowOnly("level");
        // Changed before the level starts, since the expected levelTime of 45 and the timer flag
        // come from this entry.
        screen.Manager.MakeLevelBonus[3].istimerlevel = true;
        screen.Manager.MakeLevelBonus[3].leveltime = 45f;
        screen.Play(3, bonus: true);
        // Written straight to the label: the section reports the shown text, not a number worked
        // out from the points.
        screen.Manager.scoreText!.Text = "Score : 12";
        // Pausing adds "pausepanels" to the screens and sets isPause, while isGameOn stays true.
        screen.Manager.Pause();

        JsonObject dump = Dump();

        Assert.Equal(
            """{"index":3,"bonus":true,"timer":true,"arrowcount":9999,"levelTime":45,"isGameOn":true,"isPause":true,"score":"Score : 12"}""",
            dump["level"]!.ToJsonString());
        Assert.Equal("""["start","bonusLevelNotify","pausepanels"]""", dump["screens"]!.ToJsonString());
    }

    [Fact]
    public void TheGlobalsSectionHoldsEveryFieldOfTheGameWideState()
    {
        Globals.G_Coins = 77;

        JsonObject globals = Dump()["globals"]!.AsObject();

        // Reflection makes a new public static field of Globals fail here until the section
        // reports it. The star total lives in another class, so its name is added by hand.
        IEnumerable<string> fields = typeof(Globals).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.Name).Append(nameof(TempGlobal.totalwinstar));
        // Both sides are sorted because only the set of names matters, not their order.
        Assert.Equal(fields.Order(StringComparer.Ordinal), globals.Select(entry => entry.Key).Order(StringComparer.Ordinal));
        Assert.Equal(77, (int)globals[nameof(Globals.G_Coins)]!);
        Assert.Equal(TempGlobal.DefaultTotalWinStar, (int)globals[nameof(TempGlobal.totalwinstar)]!);
    }

    [Fact]
    public void TheStoreSectionShowsEveryStoredKeyWithTheEncryptedCountersDecrypted()
    {
        // The expected text lists every key, so anything the harness had stored, such as the
        // first-run marker, must go first.
        screen.Installed.Store.DeleteAll();
        InGameData.SetCoinss(1234);
        InGameData.SetBowOneCount(3);
        InGameData.SetMusicstatus(1);
        InGameData.SetLastAppVersion(1.5f);
        InGameData.SetUsername("Ada");
        // Plain text under a key that should hold an encrypted counter: it is reported as 0 and
        // accounts for the single warning checked below.
        screen.Installed.Store.SetString(InGameData.AutoShot, "not a counter");

        JsonNode store = Dump()["store"]!;

        // The keys come out in alphabetical order, not in the order they were written.
        Assert.Equal(
            """{"AutoShot":0,"BowOneCount":3,"Coin":1234,"LastAppVersion":1.5,"MusicStatus":1,"Username":"Ada"}""",
            store.ToJsonString());
        Assert.Equal(1, screen.Installed.Warnings);
    }

    [Fact]
    public void WithoutAGameManagerInTheAppTheLevelIsNullAndNoScreenIsListed()
    {
        screen.Scene.Destroy(screen.Manager.Owner);
        // The frame lets the destruction take effect before the dump is built.
        screen.Step();

        JsonObject dump = Dump();

        Assert.Null(dump["level"]);
        Assert.Empty(dump["screens"]!.AsArray());
    }
}
