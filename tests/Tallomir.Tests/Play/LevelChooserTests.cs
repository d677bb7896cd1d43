/*
 * Checks the order in which LevelChooser.PlayOrder mixes regular and bonus levels, by captions, by
 * indices and at the edges where one kind runs out.
 */
using Tallomir.Game.Content.Play;

namespace Tallomir.Tests.Play;

public sealed class LevelChooserTests
{
    [Fact]
    public void The_play_order_puts_each_bonus_level_after_every_fifth_regular_level()
    {
        // 80 regular levels have room for 16 bonus levels but only 15 exist, so 76 to 80 close the
        // list with none after them.
        List<LevelChooser.Slot> order = LevelChooser.PlayOrder(80, 15);

        Assert.Equal(95, order.Count);
        Assert.Equal(["1", "2", "3", "4", "5", "B1", "6", "7", "8", "9", "10", "B2", "11"], order.Take(13).Select(slot => slot.Caption));
        Assert.Equal(["75", "B15", "76", "77", "78", "79", "80"], order.TakeLast(7).Select(slot => slot.Caption));
        Assert.Equal(Enumerable.Range(0, 80), order.Where(slot => !slot.IsBonus).Select(slot => slot.Index));
        Assert.Equal(Enumerable.Range(0, 15), order.Where(slot => slot.IsBonus).Select(slot => slot.Index));
        // Position 17 counts from zero: 15 regular levels and two bonus levels come before the
        // third bonus, whose own index is 2.
        Assert.Equal(new LevelChooser.Slot("Bonus3", "B3", 2, true), order[17]);
    }

    /// <summary>
    /// With 7 and 3, B1 follows level 5, levels 6 and 7 do not fill another five, and the leftover
    /// B2 and B3 are appended.
    /// </summary>
    [Theory]
    [InlineData(7, 3, "1 2 3 4 5 B1 6 7 B2 B3")]
    [InlineData(10, 0, "1 2 3 4 5 6 7 8 9 10")]
    [InlineData(0, 0, "")]
    public void Bonus_levels_without_regular_levels_to_follow_come_last(int regular, int bonus, string captions)
    {
        Assert.Equal(captions, string.Join(' ', LevelChooser.PlayOrder(regular, bonus).Select(slot => slot.Caption)));
    }
}
