/*
 * Checks the mapping between fish kinds 1 to 9 and object name prefixes in both directions, KindOf
 * from name to number and ForKind from number to name.
 */
using Tallomir.Game.Level;

namespace Tallomir.Tests.Game;

[Collection(GameStaticsCollection.Name)]
public sealed class NamePrefixesTests : GameStaticsTest
{
    /// <summary>
    /// The prefix must open the name in exact case and be followed by a digit from 1 to 9; what
    /// follows the digit is ignored, and other names give null.
    /// </summary>
    [Theory]
    [InlineData("NewFishTarget7(Clone)", 7)]
    [InlineData("NewFishTarget1", 1)]
    [InlineData("NewFishTarget9(Clone)(Clone)", 9)]
    [InlineData("NewFishTarget3 big", 3)]
    [InlineData("NewSpoilerFish(Clone)", null)]
    [InlineData("SharkFish(Clone)", null)]
    [InlineData("NewFishTarget", null)]
    [InlineData("NewFishTarget0(Clone)", null)]
    [InlineData("NewFishTargetX", null)]
    [InlineData("newfishtarget4(Clone)", null)]
    [InlineData("Old NewFishTarget4", null)]
    [InlineData("", null)]
    public void KindOfReadsTheDigitAfterTheFishPrefix(string name, int? kind) => Assert.Equal(kind, NamePrefixes.KindOf(name));

    [Fact]
    public void EveryFishTargetNamesItsTemplatesPrefix()
    {
        foreach (LevelDetails.FishTarget target in Enum.GetValues<LevelDetails.FishTarget>())
        {
            // Enum values count from 0 but names from 1, so the target with value 0 belongs to
            // NewFishTarget1.
            int kind = LevelDetails.KindNumber(target);
            Assert.Equal($"NewFishTarget{(int)target + 1}", NamePrefixes.ForKind(kind));
            Assert.Equal(kind, NamePrefixes.KindOf(NamePrefixes.ForKind(kind) + "(Clone)"));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void ForKindRefusesAKindOutsideOneToNine(int kind) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => NamePrefixes.ForKind(kind));
}
