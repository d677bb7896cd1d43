/*
 * Plays a level, picks an arrow mode through World.Bow.ChangeMode, and checks which mode was
 * taken, what is nocked and which notice appears. The tests cover a mode refused by its level, one
 * refused for lack of stock, and one that runs out on launch. Mode and stock live in static
 * Globals, so stock is set before the level starts, and the shared xUnit collection keeps these
 * tests from running in parallel with others that use the same statics.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Rendering;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Bow;

[Collection(GameStaticsCollection.Name)]
public sealed class ArrowModeTests : BowTest
{
    /// <summary>
    /// Rows sit on both sides of a threshold: index 34 refuses Blast with a notice and 35 takes it.
    /// The bonus list skips that rule, so Blast works there at index 0. Lightning outside the bonus
    /// list falls back to Normal with no notice.
    /// </summary>
    public static TheoryData<bool, int, int, int, int, string?> Choices => new()
    {
        // Bonus list, the level index played (LevelPressed), mode chosen, then the mode taken, arrows nocked and the notice.
        { false, 4, ArrowModes.Triple, ArrowModes.Normal, 1, "This power activate after 5 level" },
        { false, 5, ArrowModes.Triple, ArrowModes.Triple, 3, null },
        { false, 34, ArrowModes.Blast, ArrowModes.Normal, 1, "This power activate after 35 level" },
        { false, 35, ArrowModes.Blast, ArrowModes.Blast, 1, null },
        { false, 14, ArrowModes.Smart, ArrowModes.Normal, 1, "This power activate after 15 level" },
        { false, 0, ArrowModes.BlastTriple, ArrowModes.BlastTriple, 3, null },
        { false, 60, ArrowModes.Lightning, ArrowModes.Normal, 1, null },
        { true, 0, ArrowModes.Blast, ArrowModes.Blast, 1, null },
        { true, 0, ArrowModes.Lightning, ArrowModes.Lightning, 1, null },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void AModeIsTakenFromItsLevelAndReNockedForFree(bool bonus, int levelPressed, int mode, int taken, int nocked, string? notice)
    {
        // With stock in hand, a fall back to Normal must come from the level rule and not from an
        // empty counter.
        Globals.G_TrippleCount = Globals.G_BlastCount = Globals.G_SmartCount = 2;
        InGameData.SetLightningArrowCount(2);
        World.PlayArrowLevel(levelPressed, bonus);
        int arrowsLeft = World.Manager.arrowcount;

        World.Bow.ChangeMode(mode);
        World.Step();

        Assert.Equal(taken, Globals.arrowmode);
        Assert.Equal(taken, World.Bow.currentpower);
        Assert.Equal(nocked, World.Nocked.Count);
        Assert.All(World.Nocked, arrow => Assert.Equal(ArrowModes.HitPowerOf(taken), arrow.Get<ArrowFunction>()!.currentpower));
        Assert.Equal(arrowsLeft, World.Manager.arrowcount);
        Assert.Equal(notice is not null, World.Notice.Owner.ActiveInHierarchy);
        if (notice is not null)
        {
            Assert.Equal(notice, World.NoticeText.Text);
            // The picture belongs to the mode asked for, because the mode taken is Normal whenever
            // a notice shows.
            Assert.Same(SpriteFor(mode), World.NoticeImage.Sprite);
        }
    }

    [Fact]
    public void ChoosingAnEmptyPowerOpensTheStoreAndNocksANormalArrow()
    {
        // The level is just high enough for Triple, so the missing stock is what decides.
        World.PlayArrowLevel(ArrowRotate.TrippleOpensAt);

        World.Bow.ChangeMode(ArrowModes.Triple);

        Assert.True(World.Manager.StorePopUp!.ActiveSelf);
        Assert.Equal(ArrowModes.Normal, Globals.arrowmode);
        Assert.Equal(ArrowModes.Normal, Assert.Single(World.Nocked).Get<ArrowFunction>()!.currentpower);
    }

    [Fact]
    public void LaunchingTheLastUnitOnlyMakesTheNextArrowANormalOne()
    {
        Globals.G_BlastCount = 1;
        World.PlayArrowLevel(ArrowRotate.BlastOpensAt);
        World.Bow.ChangeMode(ArrowModes.Blast);

        World.Shoot(new Vector2(0.1f, 0f));

        Assert.Equal(0, Globals.G_BlastCount);
        Assert.Equal(ArrowModes.Normal, Globals.arrowmode);
        Assert.StartsWith("Arrow(", Assert.Single(World.Nocked).Name, StringComparison.Ordinal);
        // Running out by launching leaves the store closed, unlike choosing a power that is
        // already empty.
        Assert.False(World.Manager.StorePopUp!.ActiveSelf);
    }

    [Fact]
    public void ANoticeFadesAwayAndHidesItself()
    {
        World.PlayArrowLevel();
        World.Manager.ShowNoArrowPopup("Tripple power is activated", World.Manager.trippleSprite);

        // Halfway through the fade alpha should be near 0.5; the wide range absorbs frame
        // rounding.
        World.StepSeconds(NoticeFader.HoldSeconds + NoticeFader.FadeSeconds / 2f);
        Assert.InRange(World.Notice.Alpha, 0.3f, 0.7f);

        World.StepSeconds(NoticeFader.FadeSeconds);
        Assert.False(World.Notice.Owner.ActiveSelf);
    }

    private Sprite? SpriteFor(int mode) => mode switch
    {
        ArrowModes.Triple => World.Manager.trippleSprite,
        ArrowModes.Blast => World.Manager.blastimgSprite,
        _ => World.Manager.smartimgSprite,
    };
}
