/*
 * Tests how many fish the manager puts in the pond and of which kinds. The starting school comes
 * from `spawnStartFish`, replacements from `InstantiateTarget` after `FindRemainFish` has looked
 * at the target marks, and octopuses from `InstantiateOctopusFish`. Random choices are handled by
 * reseeding the scene's generator with known seeds, so a failure can be repeated. Repeated draws
 * share one pond and must empty it between rounds, because the counts are read from the manager's
 * live list.
 */
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;
using static Tallomir.Game.Level.LevelDetails;

namespace Tallomir.Tests.Fish;

[Collection(GameStaticsCollection.Name)]
public sealed class PopulationTests
{
    private readonly GameHarness pond = FishPlay.Start();

    private GameManager Manager => pond.Manager;

    [Fact]
    public void ATimerLevelAlwaysStartsWithTenListedFishOfItsKindsAtEntryPoints()
    {
        pond.Level.istimerlevel = true;
        var entries = Manager.spawnPos.Select(point => point.Position).ToHashSet();

        for (int seed = 1; seed <= 20; seed++)
        {
            pond.Scene.Random.Reseed(seed);
            Manager.spawnStartFish();

            Assert.Equal(10, Manager.instantiatedfish.Count);
            Assert.All(Manager.instantiatedfish, fish =>
            {
                Assert.Equal(Manager.spawnfishParent, fish.Parent);
                Assert.Contains(fish.Transform.Position, entries);
                // A name without a kind number becomes 0, which lies outside the range and fails
                // the check.
                Assert.InRange(NamePrefixes.KindOf(fish.Name) ?? 0, 1, 4);
            });
            ClearFish();
        }
    }

    [Fact]
    public void AnArrowLevelStartsWithSevenFishAThirdOfTheTimeEightFourNinthsAndNineTwoNinths()
    {
        // With 600 draws the tolerance of 0.07 is 42 fish schools either way: a third means 200,
        // so 158 to 242 pass. The seeds are fixed, so the tallies do not vary between runs.
        const int Draws = 600;
        var counts = new Dictionary<int, int>();
        for (int seed = 1; seed <= Draws; seed++)
        {
            pond.Scene.Random.Reseed(seed);
            Manager.spawnStartFish();
            int fish = Manager.instantiatedfish.Count;
            counts[fish] = counts.GetValueOrDefault(fish) + 1;
            ClearFish();
        }

        // Also proves that no other school size ever came up.
        Assert.Equal([7, 8, 9], counts.Keys.Order());
        Assert.InRange(counts[7] / (double)Draws, 1 / 3.0 - 0.07, 1 / 3.0 + 0.07);
        Assert.InRange(counts[8] / (double)Draws, 4 / 9.0 - 0.07, 4 / 9.0 + 0.07);
        Assert.InRange(counts[9] / (double)Draws, 2 / 9.0 - 0.07, 2 / 9.0 + 0.07);
    }

    [Theory]
    [InlineData(true, true, true, false, 9)]
    [InlineData(true, true, false, true, 6)]
    [InlineData(true, false, true, true, 5)]
    [InlineData(false, true, true, false, 0)]
    public void OnceTargetsAreMetNewFishAreOfTheLastKindStillUnmarked(bool useTargets, bool mark1, bool mark2, bool mark3, int expectedKind)
    {
        pond.Level.useFishkillcount = useTargets;
        // The third target needs no kills exactly when its mark is hidden, yet the first row still
        // expects kind 9: the choice follows the mark, not the required count.
        pond.Level.Specificfishkillcounter = [4, 2, mark3 ? 1 : 0];
        (pond.Level.elementfish1, pond.Level.elementfish2, pond.Level.elementfish3) = (FishTarget.FishType5, FishTarget.FishType6, FishTarget.FishType9);
        (Manager.fishui1inst, Manager.fishui2inst, Manager.fishui3inst) = (CheckMark(mark1), CheckMark(mark2), CheckMark(mark3));
        SceneObject swimming = pond.Spawn(2, new(0f, 0f)).Owner;

        // Must run before the spawns below, since it works out which kind they are to be.
        Manager.FindRemainFish();
        for (int i = 0; i < 12; i++)
        {
            Manager.InstantiateTarget();
        }

        // Skips the fish spawned before the targets were weighed; it heads the list and must keep
        // its own kind.
        IEnumerable<int> newKinds = Manager.instantiatedfish.Skip(1).Select(fish => NamePrefixes.KindOf(fish.Name) ?? 0);
        if (expectedKind == 0)
        {
            Assert.All(newKinds, kind => Assert.InRange(kind, 1, 4));
        }
        else
        {
            Assert.All(newKinds, kind => Assert.Equal(expectedKind, kind));
        }

        Assert.StartsWith(NamePrefixes.ForKind(2), swimming.Name);
    }

    [Theory]
    [InlineData(9, false, 0)]
    [InlineData(10, false, 1)]
    [InlineData(34, false, 1)]
    [InlineData(3, true, 1)]
    [InlineData(7, true, 0)]
    [InlineData(14, true, 1)]
    public void OctopusesComeOnlyBelowIndex5OrFrom10To34WhateverListTheIndexIsOf(int index, bool bonus, int expectedOctopuses)
    {
        Manager.SumbrinePrefab = GameHarness.FishTemplate("Octopus");
        Manager.SetCurrentLevelDetail(index, bonus);
        // The pressed level is set along with the level detail, so both agree on the index being
        // tested.
        Globals.LevelPressed = index;

        Manager.InstantiateOctopusFish();

        Assert.Equal(expectedOctopuses, pond.FishNamed("Octopus").Count());
    }

    /// <summary>
    /// The active state of the mark's object, not the image itself, says whether the target counts
    /// as met.
    /// </summary>
    private Image CheckMark(bool shown)
    {
        SceneObject mark = pond.Scene.Create("CheckMark");
        mark.SetActive(shown);
        return mark.Add<Image>();
    }

    private void ClearFish()
    {
        Manager.clearAllChilder(Manager.spawnfishParent);
        // Lets a frame pass so the removed fish are gone before the next seed is drawn.
        pond.Step();
    }
}
