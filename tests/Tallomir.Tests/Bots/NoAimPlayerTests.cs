/*
 * Steps a level with NoAimPlayer, records the bow's rotation and force at each of five launches,
 * and requires them all to be identical.
 */
using Tallomir.Game.Bots;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Bots;

/// <summary>The player that never aims.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class NoAimPlayerTests : GameStaticsTest
{
    [Fact]
    public void TheNoAimShotIsTheSameEveryTime()
    {
        var world = new GameHarness(waterEffect: false);
        world.PlayFromMenu(1);
        var player = new NoAimPlayer();
        var launches = new List<(float Aim, float Force)>();
        bool wasNocked = world.Bow.isarrowspawned;
        for (int frame = 0; frame < 6 * 60 && launches.Count < 5; frame++)
        {
            world.StepWith(player);
            // A launch shows as the nocked flag going from true to false between two frames, so
            // the flag's last value is carried over.
            if (wasNocked && !world.Bow.isarrowspawned)
            {
                launches.Add((world.Bow.Transform.Rotation, world.Bow.Force));
            }

            wasNocked = world.Bow.isarrowspawned;
        }

        Assert.Equal(5, launches.Count);
        Assert.Single(launches.Distinct());
        Assert.Equal(NoAimPlayer.PullForce, launches[0].Force, 3);
    }
}
