/*
 * Drives the game manager through a headless harness to pin down which level is selected next and
 * how a level outside its list is refused. The tests start a level by its zero-based index, press
 * Next or ask for another level, then compare the current record by identity with the entry in the
 * manager's lists, along with the label and the visible screens.
 */
using Tallomir.Game.Level;
using Tallomir.Platform.Logging;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Level;

/// <summary>
/// The tests read the static Globals, and xUnit does not run classes of one collection in parallel
/// with each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class NextLevelTests
{
    private readonly GameHarness screen = new();

    // Levels are started from the level map.
    public NextLevelTests() => screen.ShowOnly("level");

    /// <summary>
    /// Indexes count from 0 and labels from 1. A regular index i with i + 1 divisible by 5 leads to
    /// bonus (i + 1) / 5 - 1, so index 4 gives bonus 0, labelled B1. A bonus index b leads back to
    /// regular (b + 1) * 5, so bonus 14 gives index 75, labelled 76.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, false, "2")]
    [InlineData(4, false, 0, true, "B1")]
    [InlineData(0, true, 5, false, "6")]
    [InlineData(9, false, 1, true, "B2")]
    [InlineData(1, true, 10, false, "11")]
    [InlineData(14, true, 75, false, "76")]
    [InlineData(78, false, 79, false, "80")]
    public void NextFollowsEveryFifthRegularLevelWithABonusLevel(int index, bool bonus, int expectedIndex, bool expectedBonus, string expectedLabel)
    {
        screen.Play(index, bonus);
        // The result panel is put up by hand, so the comparison of visible screens below also
        // proves that Next takes it down.
        screen.Manager.GameoverScreen!.SetActive(true);

        screen.Manager.NextPressedPlayScreen();

        Assert.Same((expectedBonus ? screen.Manager.MakeLevelBonus : screen.Manager.makelevel)[expectedIndex], screen.Manager.currentleveldetail);
        Assert.Equal(expectedBonus, screen.Manager.currentleveldetail.isbonuslevel);
        Assert.Equal(expectedLabel, screen.Manager.LevelText!.Text);
        Assert.Equal(ShownAtStart(screen.Manager.currentleveldetail), screen.Shown.Order());
    }

    /// <summary>What a level start shows: the play screen, the bonus notice of a bonus level, the target panels of a level with targets.</summary>
    private static IEnumerable<string> ShownAtStart(LevelDetails level)
    {
        List<string> shown = ["start"];
        if (level.isbonuslevel)
        {
            shown.Add("bonusLevelNotify");
        }

        if (level.useFishkillcount)
        {
            shown.AddRange(["instructionPanel", "instructionpanel2"]);
        }

        return shown.Order();
    }

    [Fact]
    public void AfterTheLastRegularLevelThereIsNoBonusLevelAndTheLevelChooserShows()
    {
        // Index 79 is the last of 80. By the rule of the other levels it would lead to bonus index
        // 15, one past the 15 bonus levels.
        screen.Play(79);
        screen.Manager.GameoverScreen!.SetActive(true);

        screen.Manager.NextPressedPlayScreen();

        Assert.Equal(["level"], screen.Shown);
        Assert.Equal(79, Globals.LevelPressed);
        Assert.Same(screen.Manager.makelevel[79], screen.Manager.currentleveldetail);
        Assert.False(screen.Manager.isGameOn);
        Assert.Empty(screen.Problems);
        Assert.Equal(1, screen.App.Log.Count(LogSeverity.Warning));
    }

    [Fact]
    public void ABonusRecordAuthoredAsBonusReadsAsRegularOnceSelectedFromTheRegularList()
    {
        // The flag is set on a regular record to show that the list a level is selected from
        // decides the flag, not the value stored in the record.
        screen.Manager.makelevel[3].isbonuslevel = true;

        screen.Play(3);

        Assert.False(screen.Manager.currentleveldetail.isbonuslevel);
        Assert.Equal("4", screen.Manager.LevelText!.Text);
    }

    [Theory]
    [InlineData("80", false, "There is no level 80 among the 80 regular levels")]
    [InlineData("15", true, "There is no level 15 among the 15 bonus levels")]
    [InlineData("-1", false, "Level \"-1\" is not a level index")]
    public void ALevelThatIsNotInItsListIsRefusedWithAnErrorAndNothingChanges(string level, bool bonus, string expectedError)
    {
        // A running level gives the refusal something to disturb. The cases then ask for the first
        // index past each list, 80 and 15, and for a negative one.
        screen.Play(6);
        LevelDetails playing = screen.Manager.currentleveldetail;

        screen.Manager.PlayLevel(level, bonus);

        Assert.StartsWith(expectedError, Assert.Single(screen.Problems), StringComparison.Ordinal);
        Assert.Same(playing, screen.Manager.currentleveldetail);
        Assert.False(playing.isbonuslevel);
        Assert.Equal(6, Globals.LevelPressed);
        Assert.True(screen.Manager.isGameOn);
        Assert.Equal("7", screen.Manager.LevelText!.Text);
    }

    [Fact]
    public void SelectingAnIndexPastTheListDirectlyIsRefusedToo()
    {
        screen.Play(2);

        screen.Manager.SetCurrentLevelDetail(15, _isCallFromBonus: true);

        Assert.Single(screen.Problems);
        Assert.Same(screen.Manager.makelevel[2], screen.Manager.currentleveldetail);
    }
}
