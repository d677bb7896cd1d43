/*
 * Checks when spoiler fish, octopuses and sharks enter a level. The constructor shows the level
 * screen, gives the manager its fish templates and sets level 0 to three spoiler fish, 10 s apart.
 * Each test then starts a level by index, moves time on in frames and counts the fish by name.
 * Four frames make a second, so the frame numbers in the tests are times multiplied by four.
 */
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Level;

[Collection(GameStaticsCollection.Name)]
public sealed class ArrivalTests
{
    // Quarter-second frames add up exactly: 10 s is frame 40, and the first sum above 10 is at frame 41.
    private readonly GameHarness screen = new(frameSeconds: 0.25f);

    public ArrivalTests()
    {
        screen.ShowOnly("level");
        screen.Manager.SpoilerFishPrefab = GameHarness.FishTemplate(NamePrefixes.NewSpoilerFish);
        screen.Manager.SumbrinePrefab = GameHarness.FishTemplate("Octopus");

        // Octopus data comes from the developer key alone here.
        screen.EditLevels(level => level.wantOctopus = false);
        LevelDetails level = screen.Manager.makelevel[0];
        level.wantspoilerfish = true;
        level.spoilerspawntime = 10f;
        level.spoilerspawncount = 3;
    }

    [Fact]
    public void SpoilerFishArriveInTheFirstFramesAfterEachIntervalUntilTheCountIsSpent()
    {
        screen.Play(0);

        List<int> arrivals = [];
        // 400 frames are 100 s, far beyond the third arrival at frame 123, so a fourth fish would
        // be recorded too.
        for (int frame = 1; frame <= 400; frame++)
        {
            // Counting around each single step ties an arrival to its exact frame.
            int before = screen.FishNamed(NamePrefixes.NewSpoilerFish).Count();
            screen.Step();
            if (screen.FishNamed(NamePrefixes.NewSpoilerFish).Count() > before)
            {
                arrivals.Add(frame);
            }
        }

        // Each interval starts again at 0 in the frame of the previous arrival.
        Assert.Equal([41, 82, 123], arrivals);
        Assert.Equal(0, screen.Manager.spoilerfishSpawnCount);
    }

    [Fact]
    public void ANewLevelClearsTheFishButKeepsTheTimeTheSpoilerTimerHadGathered()
    {
        screen.Play(0);
        // The first fish comes at frame 41, which puts the timer back to 0; the 20 frames after it
        // gather the 5 s that the restart must keep.
        screen.Step(41 + 20);
        Assert.Single(screen.FishNamed(NamePrefixes.NewSpoilerFish));

        screen.Play(0);
        // This frame clears the old fish and also counts for the timer: with the 19 below it makes
        // 5 s, so the sum is exactly 10, which is not yet over the interval.
        screen.Step();
        Assert.Empty(screen.FishNamed(NamePrefixes.NewSpoilerFish));

        // 5 s were gathered before the restart: 5.25 s more go over 10.
        screen.Step(19);
        Assert.Empty(screen.FishNamed(NamePrefixes.NewSpoilerFish));
        screen.Step();
        Assert.Single(screen.FishNamed(NamePrefixes.NewSpoilerFish));
    }

    [Fact]
    public void NothingArrivesWhileTheLevelIsNotRunning()
    {
        screen.Play(0);
        screen.Manager.BackPressedPlayScreen();

        // 200 frames would be enough for all three fish on a running level, whose last one comes
        // at frame 123.
        screen.Step(200);

        Assert.Empty(screen.FishNamed(NamePrefixes.NewSpoilerFish));
        Assert.Equal(3, screen.Manager.spoilerfishSpawnCount);
    }

    /// <summary>
    /// The rows sit on both sides of each limit. Index 4 gets an octopus although its own data
    /// stays off, while 5 to 9 get the data but no octopus.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(34, 1)]
    [InlineData(35, 0)]
    public void TheDeveloperKeyOGivesOctopusDataToLevels5OnAndBringsAnOctopusOnTheLevelsItLivesIn(int index, int expectedOctopuses)
    {
        screen.Play(index);

        screen.TapKey(Key.O);

        Assert.Equal(expectedOctopuses, screen.FishNamed("Octopus").Count());
        Assert.False(screen.Manager.makelevel[4].wantOctopus);
        Assert.All(screen.Manager.makelevel.Skip(5), level => Assert.Equal((true, 20f, 1), (level.wantOctopus, level.Octopusspawntime, level.Octopusspawncount)));
        // The key leaves the octopus timer stopped, whether or not an octopus came.
        Assert.False(screen.Manager.starttimerOctopus);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(31, 0)]
    [InlineData(32, 1)]
    [InlineData(79, 1)]
    public void ASharkVisitsFromTheThirdStageOnOnceTwelveSecondsHavePassed(int index, int expectedSharks)
    {
        screen.Play(index);

        // 48 frames are exactly 12 s, when no shark may be there yet; the 12 frames after them
        // allow 3 s more for it to come.
        screen.Step(48);
        Assert.Empty(Sharks());
        screen.Step(12);

        Assert.Equal(expectedSharks, Sharks().Count);
    }

    [Fact]
    public void EveryLevelStartDealsTheSharkAfreshSoALateLevelGetsOneEachTimeAndAnEarlyOneNone()
    {
        screen.Play(32);
        screen.Step(60);
        Assert.Single(Sharks());
        // The visit has used up the count, so the shark of the last start below can only come from
        // a new deal. The early level in between shows that nothing is carried over to a level
        // without sharks.
        Assert.Equal(0, screen.Manager.SharkfishSpawnCount);

        screen.Play(0);
        screen.Step(60);
        Assert.Empty(Sharks());

        screen.Play(32);
        screen.Step(60);
        Assert.Single(Sharks());
    }

    private List<SceneObject> Sharks() => [.. screen.FishNamed(FishBuilder.SharkTemplateName)];
}
