using System.Numerics;
using Tallomir.Game.Bots;
using Tallomir.Game.Fish;
using Tallomir.Platform.Physics;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Bots;

/// <summary>The aiming bot against a fish it can read exactly: one that swims a straight line at a constant speed.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AimingBotTests : GameStaticsTest
{
    private const float FrameSeconds = 1f / 60f;

    /// <summary>Distance from the bow (world units, leftward), height above the bow, and the fish's velocity (units per second).</summary>
    public static TheoryData<float, float, float, float> StraightSwims() => new()
    {
        { 4f, 0f, 0f, 0f },
        { 8f, 1.5f, 1.5f, 0f },
        { 11f, -2f, -2f, 0.5f },
        { 11f, 2.5f, 0f, -1.5f },
        { 13f, -1f, 3f, 1f },
    };

    [Theory]
    [MemberData(nameof(StraightSwims))]
    public void TheBotWithNoAimErrorHitsAFishMovingInAStraightLine(float distance, float height, float speedX, float speedY)
    {
        var world = new GameHarness(frameSeconds: FrameSeconds, waterEffect: false);
        world.PlayFromMenu(1);
        world.EmptyTheSea();
        Vector2 start = world.Bow.Transform.Position + new Vector2(-distance, height);
        Vector2 velocity = new(speedX, speedY);
        Swimmer fish = world.Spawn(1, start);
        fish.StopMoving();
        var bot = new AimingBot(BotSkill.Perfect, seed: 1);

        float swum = 0f;
        while (fish.ismove && bot.Shots < 2 && swum < 3f)
        {
            SwimTo(fish, start + velocity * swum);
            world.StepWith(bot);
            swum += FrameSeconds;
        }

        Assert.False(fish.ismove, $"the fish was still alive after {bot.Shots} shots and {swum:F2} s");
        Assert.Equal(1, bot.Shots);
    }

    /// <summary>Holds the fish on its line: the ice holds its own swimming, the test moves it.</summary>
    private static void SwimTo(Swimmer fish, Vector2 at)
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
