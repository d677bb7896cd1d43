using System.Numerics;
using Tallomir.Game.Bots;
using Tallomir.Game.Bow;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Physics;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Bots;

/// <summary>The aiming bot reaches for the stock's power arrows through their buttons when the fish in front of it suit them, and only then.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PowerChoiceTests : GameStaticsTest
{
    // Level 41: every power of the stock is open and no power's notice is due.
    private const int OpenLevelIndex = 40;

    /// <summary>Where the fish stand, as offsets from the bow (world units).</summary>
    public static TheoryData<string, int, int, int> Moments() => new()
    {
        { "crowd", 5, 5, ArrowModes.Blast },
        { "crowd", 0, 0, ArrowModes.Normal },
        { "line", 5, 5, ArrowModes.Triple },
        { "line", 5, 0, ArrowModes.Normal },
        { "alone", 5, 5, ArrowModes.Normal },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheBotClicksAPowerButtonOnlyWithStockAndAMomentThatSuitsIt(string layout, int blastStock, int tripleStock, int expectedMode)
    {
        var world = new GameHarness(waterEffect: false);
        world.ShowOnly("level");
        world.Play(OpenLevelIndex);
        var bot = new AimingBot(BotSkill.Perfect, seed: 1);
        // The bot closes the targets panel; the power panel glides in and settles.
        for (int frame = 0; frame < 300 && !PlayScene.ReadyToShoot(world.Manager, world.Scene, out _); frame++)
        {
            world.StepWith(bot);
        }

        world.StepSeconds(2f);
        world.EmptyTheSea();
        Globals.G_BlastCount = blastStock;
        Globals.G_TrippleCount = tripleStock;
        Vector2 bow = world.Bow.Transform.Position;
        var fish = Layout(layout).Select(offset => (Fish: world.Spawn(1, bow + offset), At: bow + offset)).ToList();
        fish.ForEach(one => one.Fish.StopMoving());

        // Until the first shot's press, then its drag and release.
        for (int frame = 0, after = 0; frame < 300 && after < 3; frame++, after += bot.Shots)
        {
            fish.ForEach(one => Hold(one.Fish, one.At));
            world.StepWith(bot);
        }

        Assert.Equal(1, bot.Shots);
        Assert.Equal(expectedMode, Globals.arrowmode);
        Assert.Equal(expectedMode == ArrowModes.Blast ? blastStock - 1 : blastStock, Globals.G_BlastCount);
        Assert.Equal(expectedMode == ArrowModes.Triple ? tripleStock - 1 : tripleStock, Globals.G_TrippleCount);
    }

    private static Vector2[] Layout(string layout) => layout switch
    {
        "crowd" => [new(-7f, 0.5f), new(-7.6f, 1.2f), new(-6.5f, 1.4f)],
        "line" => [new(-4f, 0.5f), new(-7.5f, 0.6f), new(-11f, 0.7f)],
        _ => [new(-7f, 0.5f)],
    };

    /// <summary>Keeps a fish where the test put it: the test, not its swimming, decides where it is.</summary>
    private static void Hold(Swimmer fish, Vector2 at)
    {
        if (!fish.ismove)
        {
            return;
        }

        fish.Transform.Position = at;
        if (fish.Owner.Get<Rigidbody>() is { } body)
        {
            body.LinearVelocity = Vector2.Zero;
        }
    }
}
