/*
 * Starts a regular or bonus level in a fresh GameHarness and checks whether the cover named after
 * a power button, with "Lock" added, is shown, and which level its "OpensAt" label names.
 */
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Presentation;

/// <summary>The padlock on a power button: on where the power is refused, off where it fires.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PowerLockTests : GameStaticsTest
{
    /// <summary>
    /// Levels are zero-based, so 20 is level 21: past level 6 for trippleimg, short of level 36 for
    /// blastimg. A null opensAt means that no lock is expected.
    /// </summary>
    [Theory]
    [InlineData(0, false, "trippleimg", "Lv 6")]
    [InlineData(0, false, "autoimg", "Lv 26")]
    [InlineData(20, false, "trippleimg", null)]
    [InlineData(20, false, "blastimg", "Lv 36")]
    [InlineData(0, true, "trippleimg", null)]
    [InlineData(0, true, "blastimg", null)]
    [InlineData(0, true, "autoimg", "B6")]
    public void APowerButtonIsCoveredOnlyWhereItsPowerIsRefused(int level, bool bonus, string button, string? opensAt)
    {
        var world = new GameHarness();
        world.SkipSplash();
        world.Play(level, bonus);
        world.StepSeconds(0.5f);

        Assert.Equal(opensAt is not null, world.IsShown(button + "Lock"));
        if (opensAt is not null)
        {
            // Contains leaves room for other words around the level's name in the label.
            Assert.Contains(opensAt, world.LabelOf(button + "OpensAt").Text);
        }
    }
}
