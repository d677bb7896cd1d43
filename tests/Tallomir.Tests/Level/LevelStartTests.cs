/*
 * Checks what the start of a level sets up: power buttons, arrow counters, target kinds, shown
 * screens and the list of fish to draw from. The constructor shows the level screen; each test
 * then starts a level by index, or the practice mode, and reads the manager's fields and the
 * static globals. Values left from earlier play are planted beforehand where the start has to
 * reset them.
 */
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Level;

[Collection(GameStaticsCollection.Name)]
public sealed class LevelStartTests
{
    private readonly GameHarness screen = new();

    public LevelStartTests() => screen.ShowOnly("level");

    private GameManager Manager => screen.Manager;

    /// <summary>
    /// The powers open one after another and stay open. Index 14 still lacks smart and 15 has it;
    /// 34 still lacks blast and 35 has it. Bonus levels go through the same sets much sooner, with
    /// all four at index 7.
    /// </summary>
    [Theory]
    [InlineData(4, false, "")]
    [InlineData(5, false, "tripple")]
    [InlineData(14, false, "tripple")]
    [InlineData(15, false, "tripple smart")]
    [InlineData(25, false, "tripple smart auto")]
    [InlineData(34, false, "tripple smart auto")]
    [InlineData(35, false, "tripple smart auto blast")]
    [InlineData(0, true, "")]
    [InlineData(1, true, "tripple")]
    [InlineData(3, true, "tripple smart")]
    [InlineData(5, true, "tripple smart auto")]
    [InlineData(7, true, "tripple smart auto blast")]
    public void PowerButtonsAreWhiteFromTheLevelTheirPowerOpensAt(int index, bool bonus, string expectedWhite)
    {
        screen.Play(index, bonus);

        // The order here must match the order of the names in the rows, because the lists are
        // compared in sequence.
        var buttons = new (string Name, Color Colour)[]
        {
            ("tripple", Manager.trippleimg!.Color), ("smart", Manager.smartimg!.Color),
            ("auto", Manager.autoimg!.Color), ("blast", Manager.blastimg!.Color),
        };
        // Splitting an empty text gives one empty entry, which has to be removed for a row that
        // expects no white button.
        Assert.Equal(expectedWhite.Split(' ', StringSplitOptions.RemoveEmptyEntries), buttons.Where(button => button.Colour == Color.White).Select(button => button.Name));
        // A closed power must have exactly the disabled colour; merely not being white is not
        // enough.
        Assert.All(buttons.Where(button => button.Colour != Color.White), button => Assert.Equal(Manager.disablecolor, button.Colour));
    }

    [Fact]
    public void AnArrowLevelStartsWithItsArrowsTheOwnedStockOneSpareBowAndItsTargetKinds()
    {
        LevelDetails level = Manager.makelevel[12];
        // The test overwrites what it checks, so most expectations do not depend on the shipped
        // level table.
        level.istimerlevel = false;
        level.ArrowShotCount = 17;
        level.elementfish1 = LevelDetails.FishTarget.FishType9;
        level.elementfish2 = LevelDetails.FishTarget.FishType4;
        level.elementfish3 = LevelDetails.FishTarget.FishType1;
        (Globals.G_TrippleCount, Globals.G_BlastCount, Globals.G_SmartCount, Globals.G_Auto, Globals.G_Bow) = (3, 4, 5, 6, 0);
        // Stands for kills left from an earlier level; the start must bring it back to 0, and
        // likewise make the ice button below usable again.
        Globals.fish2killedcount = 8;
        Manager.iceattackpower!.Interactable = false;

        screen.Play(12);

        // The kill-target flag is not set by the test, so the expected screens follow the table:
        // with targets, the two instruction panels open as well.
        Assert.Equal(level.useFishkillcount ? ["start", "instructionPanel", "instructionpanel2"] : ["start"], screen.Shown);
        Assert.True(Manager.bow!.ActiveSelf);
        // Levels are indexed from 0 but shown from 1.
        Assert.Equal("13", Manager.LevelText!.Text);
        // The first arrow is on the string: the counter shows the 16 still to come.
        Assert.Equal("16", Manager.arrowremain!.Text);
        Assert.True(Manager.arrowremainFrame!.ActiveSelf);
        Assert.False(Manager.TimerTextFrame!.ActiveSelf);
        Assert.Equal(["3", "4", "5", "6"], new[] { Manager.arrowTrippleremain, Manager.arrowBlastremain, Manager.arrowSmartremain, Manager.arrowautoremain }.Select(text => text!.Text));
        // The stock was set to 0 above, and the start raises it to one bow.
        Assert.Equal(1, Globals.G_Bow);
        Assert.Equal((9, 4, 1), (Globals.FirstFishKillFishType, Globals.SecondFishKillFishType, Globals.ThirdFishKillFishType));
        Assert.Equal(0, Globals.fish2killedcount);
        Assert.True(Manager.iceattackpower.Interactable);
        Assert.True(Manager.isGameOn);
        // The level's own list is used, not a copy, so changes to one are seen through the other.
        Assert.Same(level.FishPrefabs, Manager.fishtargets);
    }

    [Fact]
    public void ThePracticeModeKeepsTheLastLevelAndOffersEveryFishWithPracticallyUnlimitedArrows()
    {
        // Playing and leaving level 8 gives the manager a current level that the practice mode
        // must leave in place.
        screen.Play(8);
        Manager.BackPressedPlayScreen();
        screen.ShowOnly("main");

        Manager.LevelMode();

        Assert.Equal(["start"], screen.Shown);
        Assert.Same(Manager.makelevel[8], Manager.currentleveldetail);
        Assert.Equal(GameManager.PracticeArrows - 1, Manager.arrowcount);
        Assert.Same(Manager.availableallfish, Manager.fishtargets);
        // Neither counter means anything in practice, so both texts are blank although an arrow
        // count is still kept.
        Assert.Equal(("", ""), (Manager.arrowremain!.Text, Manager.TimerText!.Text));
    }
}
