/*
 * Taps number keys in a running level and in a paused one, then compares the state of three powers
 * at once, so a key that fires the wrong power, or a second one, fails too.
 */
using Tallomir.Game.Bow;
using Tallomir.Platform.Input;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Bow;

/// <summary>The number keys press the power row's buttons during play, and only then.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PowerKeyTests : BowTest
{
    public static TheoryData<Key, string> Cases => new()
    {
        { Key.Digit5, "ice" },
        { Key.Digit6, "laser" },
        { Key.Digit7, "shield" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ANumberKeyFiresItsPower(Key key, string power)
    {
        World.PlayArrowLevel();

        World.TapKey(key);

        Assert.Equal((power == "ice", power == "laser", power == "shield"), Running(World));
    }

    [Fact]
    public void NumberKeysDoNothingWhileThePausePanelIsUp()
    {
        World.PlayArrowLevel();
        World.Manager.Pause();
        World.Step();

        World.TapKey(Key.Digit6);
        World.TapKey(Key.Digit7);

        Assert.Equal((false, false, false), Running(World));
    }

    private static (bool Ice, bool Laser, bool Shield) Running(GameHarness world)
    {
        ArrowRotate bow = world.Bow;
        // Ice is recognised by its button being disabled, while laser and shield have flags of
        // their own. The laser must exist, so a level has to be played first.
        return (!world.Manager.iceattackpower!.Interactable, bow.laser!.islaserOn, bow.IsShieldOn);
    }
}
