using Tallomir.Difficulty;

namespace Tallomir.Tests.Difficulty;

public sealed class ThresholdRuleTests
{
    [Theory]
    [InlineData(10, 20, 30, 20, 30)] // already apart: kept
    [InlineData(1, 2, 3, 2, 3)] // the smallest scores: a step of one point each
    [InlineData(40, 78, 80, 72, 80)] // two stars crowding three come down
    [InlineData(40, 41, 90, 49, 90)] // two stars crowding the clear score go up
    [InlineData(10, 11, 12, 12, 14)] // no room under three stars: it rises, two stars sits between
    [InlineData(25, 28, 30, 29, 33)] // three stars rising widens its own gap as it goes
    public void StarMarkersStandAtLeastATenthOfThreeStarsApart(int clear, int two, int three, int spreadTwo, int spreadThree)
    {
        (int Two, int Three) spread = ThresholdRule.SpreadMarkers(clear, two, three);

        Assert.Equal((spreadTwo, spreadThree), spread);
        double gap = ThresholdRule.MarkerGap * spread.Three;
        Assert.True(spread.Two - clear >= gap, $"two stars {spread.Two} is within {gap} of the clear score {clear}");
        Assert.True(spread.Three - spread.Two >= gap, $"three stars {spread.Three} is within {gap} of two stars {spread.Two}");
    }
}
