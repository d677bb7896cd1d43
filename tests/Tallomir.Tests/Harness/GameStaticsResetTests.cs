/*
 * Checks that building a second GameHarness clears the static state a played first game left
 * behind, and that the static instances then belong to the second game.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Harness;

/// <summary>
/// Statics are shared by the whole process, and xUnit runs the tests of one collection one after
/// another.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameStaticsResetTests
{
    [Fact]
    public void ANewGameStartsFromProcessStartStaticsWhateverTheLastOneLeft()
    {
        var first = new GameHarness();
        first.ShowOnly("level");
        first.Play(0);
        first.Spawn(1, Vector2.Zero);
        first.Step();
        ArrowRotate firstBow = first.Bow;
        Globals.G_Coins = 999;
        Globals.LevelPressed = 41;
        TempGlobal.totalwinstar = 3;
        GameManager.subscribemeForSpeedUp += () => { };
        // Confirms that the first game really left a handler, so the null below comes from the
        // reset.
        Assert.NotNull(GameManager.subscribemeForIce);

        var second = new GameHarness();

        Assert.Null(GameManager.subscribemeForIce);
        Assert.Null(GameManager.subscribemeForSpeedUp);
        Assert.Equal((0, 0, TempGlobal.DefaultTotalWinStar), (Globals.G_Coins, Globals.LevelPressed, TempGlobal.totalwinstar));
        Assert.Same(second.Manager, GameManager.inst);
        Assert.NotSame(first.Manager, second.Manager);
        // The second game also plays a level, so that its own bow and collector are the ones
        // compared.
        second.ShowOnly("level");
        second.Play(0);
        second.Step();
        Assert.NotSame(firstBow, ArrowRotate.Instance);
        Assert.Same(second.Manager.bow!.Get<ArrowRotate>(), ArrowRotate.Instance);
        Assert.Same(second.Collector, Collector.Instance);
        Assert.NotSame(first.Collector, Collector.Instance);
    }
}
