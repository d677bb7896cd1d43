using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Tallomir.Game;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Platform.Storage;
using Tallomir.Tests.App;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Play;

[Collection(GameStaticsCollection.Name)]
public sealed class DeterminismTests : GameStaticsTest
{
    // The SHA-256 of the game sections after the script below, seed 5. It changes only when a rule,
    // a level, the physics or the random source changes; replace it on purpose, saying why.
    private const string ExpectedHash = "fd768e28b5b7cd61a329a9f30fdd04a0dfa880e3ddf9aae56cd2a3480b0da259";

    // Everything of the dump but the frame count, the clock and the log.
    private static readonly string[] GameSections = ["store", "globals", "level", "screens", "fish", "score", "bow", "progress", "ads"];

    private static readonly (float X, float Y)[] Pulls =
    [
        (1.2f, 0f), (1.2f, 0.3f), (1.2f, -0.3f), (1.2f, 0.6f), (1.2f, -0.6f), (1.2f, 0.15f),
        (1.2f, -0.15f), (1.2f, 0.45f), (1.2f, -0.45f), (1.2f, 0f), (1.2f, 0.3f), (1.2f, -0.3f),
    ];

    [Fact]
    public void ASeededScriptThroughAnArrowLevelAndATimerLevelEndsInTheStoredState()
    {
        using var launch = new HeadlessLaunch();
        launch.WriteScript(Script());
        OpenTheFirstThreeLevels(launch.Options.DataDir!);

        (int exitCode, _) = launch.Run(launch.Options with { Seed = 5, ScriptPath = launch.ScriptPath });

        Assert.Equal(GameLauncher.Success, exitCode);
        JsonObject dump = launch.Dump();
        Assert.True((bool)dump["level"]!["timer"]!);
        Assert.True((int)dump["score"]!["score"]! > 0);
        Assert.NotEmpty(dump["score"]!["basket"]!.AsArray());
        Assert.Equal(1, (int)dump["ads"]!["interstitialShowsAsked"]!);
        string actual = HashOf(dump);
        Assert.True(ExpectedHash == actual, $"The game sections hash to {actual}.");
    }

    /// <summary>A store that has seen a first run and whose progress has levels 1 to 3 open.</summary>
    private static void OpenTheFirstThreeLevels(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        using SqliteSettingsStore store = SqliteSettingsStore.Open(Path.Combine(dataDir, DataFolder.SettingsFileName), _ => { });
        store.SetString(GameManager.FirstRunMarkerKey, GameManager.FirstRunMarkerValue);
        GameHarness.StoredProgress(document =>
        {
            for (int level = 0; level < 3; level++)
            {
                document.alllevel[level].isunlocked = true;
            }
        })(store);
    }

    /// <summary>
    /// The first level from the map of the first stage with its twelve arrows fanned at the fish,
    /// the map from its verdict through an interstitial, then the third level (a timer level) with eight more shots.
    /// </summary>
    private static string Script()
    {
        var script = new StringBuilder("6.5 click PlayButton\n6.8 click 0\n7.0 click Level1\n");
        float end = Shots(script, 8f, Pulls);
        // Menu goes through the interstitial the result panel loaded; it can be closed after its countdown.
        script.Append(Line(end + 6f, "click MenuButton")).Append(Line(end + 9.5f, "click AdCloseButton")).Append(Line(end + 10.5f, "click Level3"));
        end = Shots(script, end + 11.5f, Pulls[..8]);
        return script.Append(Line(end + 2f, "quit")).ToString();
    }

    /// <summary>One shot every 1.5 s from <paramref name="start"/>: press on the bow, pull, let go. Returns when the next would start.</summary>
    private static float Shots(StringBuilder script, float start, (float X, float Y)[] pulls)
    {
        // On the bow, just behind its centre, where the hand draws.
        float bowX = GameScene.BowPosition.X + 0.3f, bowY = GameScene.BowPosition.Y;
        float at = start;
        foreach ((float x, float y) in pulls)
        {
            string to = Invariant($"{bowX + x} {bowY + y}");
            script.Append(Line(at, Invariant($"press-world {bowX} {bowY}")))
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
