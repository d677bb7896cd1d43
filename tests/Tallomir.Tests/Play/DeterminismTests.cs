using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Tallomir.Game;
using Tallomir.Tests.App;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Play;

[Collection(GameStaticsCollection.Name)]
public sealed class DeterminismTests : GameStaticsTest
{
    // The SHA-256 of the game sections after the script below, seed 5. It changes only when a rule,
    // a level, the physics or the random source changes; replace it on purpose, saying why.
    private const string ExpectedHash = "f8189d343e5145e0077b150b7845b4efdcde1f82cc729b87d2689f207c6bcb4b";

    // Everything of the dump but the frame count, the clock and the log.
    private static readonly string[] GameSections = ["store", "globals", "level", "screens", "fish", "score", "bow"];

    private static readonly (float X, float Y)[] Pulls =
    [
        (1.2f, 0f), (1.2f, 0.3f), (1.2f, -0.3f), (1.2f, 0.6f), (1.2f, -0.6f), (1.2f, 0.15f),
        (1.2f, -0.15f), (1.2f, 0.45f), (1.2f, -0.45f), (1.2f, 0f), (1.2f, 0.3f), (1.2f, -0.3f),
    ];

    [Fact]
    public void A_seeded_script_through_an_arrow_level_and_a_timer_level_ends_in_the_stored_state()
    {
        using var launch = new HeadlessLaunch();
        launch.WriteScript(Script());

        (int exitCode, _) = launch.Run(launch.Options with { Seed = 5, ScriptPath = launch.ScriptPath });

        Assert.Equal(GameLauncher.Success, exitCode);
        JsonObject dump = launch.Dump();
        Assert.True((bool)dump["level"]!["timer"]!);
        Assert.True((int)dump["score"]!["score"]! > 0);
        Assert.NotEmpty(dump["score"]!["basket"]!.AsArray());
        Assert.Equal(ExpectedHash, HashOf(dump));
    }

    /// <summary>
    /// The first level from the menu with its twelve arrows fanned at the fish, the menu from its
    /// verdict, then the third level (a timer level) with eight more shots.
    /// </summary>
    private static string Script()
    {
        var script = new StringBuilder("6.5 click PlayButton\n7.0 click Level1\n");
        float end = Shots(script, 8f, Pulls);
        script.Append(Line(end + 6f, "click MenuButton")).Append(Line(end + 7f, "click Level3"));
        end = Shots(script, end + 8f, Pulls[..8]);
        return script.Append(Line(end + 2f, "quit")).ToString();
    }

    /// <summary>One shot every 1.5 s from <paramref name="start"/>: press on the bow, pull, let go. Returns when the next would start.</summary>
    private static float Shots(StringBuilder script, float start, (float X, float Y)[] pulls)
    {
        const float BowX = 7.3f, BowY = -0.6f;
        float at = start;
        foreach ((float x, float y) in pulls)
        {
            string to = Invariant($"{BowX + x} {BowY + y}");
            script.Append(Line(at, Invariant($"press-world {BowX} {BowY}")))
                .Append(Line(at + 0.1f, "move-world " + to))
                .Append(Line(at + 0.2f, "release-world " + to));
            at += 1.5f;
        }

        return at;
    }

    private static string Line(float seconds, string action) => Invariant($"{seconds:0.00} {action}\n");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static string HashOf(JsonObject dump)
    {
        var sections = new StringBuilder();
        foreach (string name in GameSections)
        {
            sections.Append(name).Append('=').Append(dump[name]?.ToJsonString() ?? "null").Append('\n');
        }

        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(sections.ToString())));
    }
}
