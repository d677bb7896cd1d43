using Tallomir.Game.Level;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Level;

/// <summary>The shipped table against the rhythm it promises; what a player can score is the bots' to tell.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LevelDesignTests : GameStaticsTest
{
    /// <summary>The special swimmers in the order they join the game: piranha, blowfish, mad fish, invisible fish.</summary>
    private static readonly int[] SpecialKinds = [6, 7, 8, 9];

    [Fact]
    public void TheFirstFiveLevelsTeachWithTwoPlainKindsAndNoVisitors()
    {
        Assert.All(ShippedLevels.Regular.Take(5), level =>
        {
            Assert.Subset(new HashSet<int> { 1, 2 }, ShippedLevels.Kinds(level).ToHashSet());
            Assert.False(level.wantspoilerfish || level.wantOctopus);
        });
    }

    [Fact]
    public void ArrowAndTimerLevelsAlternateWithoutLongRuns()
    {
        string rhythm = string.Concat(ShippedLevels.Regular.Select(level => level.istimerlevel ? 'T' : 'A'));

        Assert.DoesNotContain("TT", rhythm, StringComparison.Ordinal);
        Assert.DoesNotContain("AAA", rhythm, StringComparison.Ordinal);
    }

    [Fact]
    public void NewKindsArriveOneAtATimeAndSpecialFishAFewLevelsApartEachAlone()
    {
        var seen = new HashSet<int>();
        var debuts = new List<(int Kind, int Position)>();
        int position = 0;
        foreach ((string list, int number, LevelDetails level) in ShippedLevels.InPlayOrder())
        {
            position++;
            int[] kinds = [.. ShippedLevels.Kinds(level).Distinct()];
            int[] newcomers = [.. kinds.Where(seen.Add)];
            Assert.True(position == 1 || newcomers.Length <= 1, $"{list} level {number} brings kinds {string.Join(", ", newcomers)} at once");
            if (newcomers is [int special] && SpecialKinds.Contains(special))
            {
                Assert.Equal([special], kinds.Intersect(SpecialKinds));
                debuts.Add((special, position));
            }
        }

        Assert.Equal(SpecialKinds, debuts.Select(debut => debut.Kind));
        Assert.All(debuts.Zip(debuts.Skip(1)), pair => Assert.True(pair.Second.Position - pair.First.Position >= 3, $"kind {pair.Second.Kind} follows kind {pair.First.Kind} too closely"));
    }

    [Fact]
    public void VisitorsComeOnlyWhereTheyCanAndNotBeforeTheThirdStage()
    {
        // The game brings an octopus only while the level index (counted from 0, the bonus index on a
        // bonus level) is below 5 or from 10 to 34; on any other level the octopus timer runs empty.
        static bool OctopusCanAppear(int index) => index is < 5 or (>= 10 and <= 34);

        Assert.All(ShippedLevels.InPlayOrder().Where(entry => entry.Level.wantOctopus), entry =>
            Assert.True(OctopusCanAppear(entry.Number - 1), $"{entry.List} level {entry.Number} asks for an octopus that never comes"));
        Assert.All(ShippedLevels.Regular.Take(30).Concat(ShippedLevels.Bonus), level => Assert.False(level.wantspoilerfish, level.levelname));
    }

    [Fact]
    public void BonusLevelsAreShortRichAndWithoutKillTargets()
    {
        Assert.All(ShippedLevels.Bonus, level =>
        {
            Assert.True(level.istimerlevel ? level.leveltime <= 30 : level.ArrowShotCount <= 12, $"{level.levelname} is long");
            Assert.False(level.useFishkillcount, level.levelname);
            Assert.True(level.FishPrefabs.Count >= 4, $"{level.levelname} has a thin fish list");
        });
    }
}
