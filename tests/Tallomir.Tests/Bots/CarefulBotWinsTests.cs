using Tallomir.Game.Bots;
using Tallomir.Game.Level;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;
using Tallomir.Tests.Level;

namespace Tallomir.Tests.Bots;

/// <summary>
/// The shipped table is winnable by the careful bot, playing through the pointer: a few levels of
/// every stage, each over a few seeds of the game and the bot. The whole table over many seeds is
/// the difficulty tool's job.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CarefulBotWinsTests : GameStaticsTest
{
    private const int Seeds = 3;

    // Longer than any level's arrows or time and its verdict.
    private const float GiveUpSeconds = 300f;

    /// <summary>A level with kill targets, a timer level and a late level of each stage, and two bonus levels.</summary>
    public static TheoryData<string, int> SampledLevels() => new()
    {
        { "regular", 4 }, { "regular", 8 }, { "regular", 15 },
        { "regular", 19 }, { "regular", 23 }, { "regular", 31 },
        { "regular", 36 }, { "regular", 43 }, { "regular", 47 },
        { "regular", 51 }, { "regular", 58 }, { "regular", 63 },
        { "regular", 69 }, { "regular", 73 }, { "regular", 80 },
        { "bonus", 2 }, { "bonus", 12 },
    };

    [Theory]
    [MemberData(nameof(SampledLevels))]
    public void TheCarefulBotClearsTheLevelOnMostSeeds(string list, int number)
    {
        var outcomes = Enumerable.Range(1, Seeds).Select(seed => Play(list, number, seed)).ToList();

        Assert.True(outcomes.Count(outcome => outcome.Cleared) >= Seeds - 1, $"{list} level {number}: scores {string.Join(", ", outcomes.Select(outcome => outcome.Points))}, needs {ShippedLevels.Level(list, number).minPointtoclearlevel}");
    }

    private static (int Points, bool Cleared) Play(string list, int number, int seed)
    {
        var world = new GameHarness(waterEffect: false, seed: seed);
        world.ShowOnly("level");
        world.Play(number - 1, bonus: list == "bonus");
        var bot = new AimingBot(BotSkill.Careful, seed);
        for (int frame = 0; frame < GiveUpSeconds / world.FrameSeconds && !Globals.isgameover; frame++)
        {
            world.StepWith(bot);
        }

        int points = Globals.currentpoints;
        return (points, Globals.isgameover && GameManager.IsCleared(world.Manager.currentleveldetail, points));
    }
}
