using System.Text.Json.Nodes;

namespace Tallomir.EndToEnd;

/// <summary>
/// The real window at scripted moments. Script and screenshot runs take the fixed 1/60 s step, so
/// a seeded run shows the same picture every time; each moment's screenshot must match its stored
/// <see cref="ScreenSignature"/>. When a change of the picture is meant, the failure message holds
/// the new signature to store.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests(DisplayFixture display) : IDisposable
{
    // Per channel, on a cell's mean colour (0..255): room for another renderer's rounding, far
    // below what a fish (about half a cell), a panel or the water pass moves.
    private const int Tolerance = 12;

    // From the bow's grip down and back: an arrow leaves up to the left.
    private const string LevelOneScript = """
        6.5  click PlayButton
        6.8  click 0
        7.0  click Level1
        9.0  press  0.71 0.44
        9.1  move   0.78 0.36
        9.3  release 0.78 0.36
        """;

    private const string Shot = "\n9.6 screenshot shots/moment.png\n10.0 quit\n";

    // The two free powers of every level, the laser first, before any shot.
    private const string LevelOnePowersScript = """
        6.5  click PlayButton
        6.8  click 0
        7.0  click Level1
        8.6  click laserAttack
        8.8  click Shieldbtn
        9.6  screenshot shots/moment.png
        9.8  quit
        """;

    // The second bonus level, eight smart arrows let go straight ahead: they find enough fish for a clear.
    private const string BonusTwoWithSmartArrows = """
        6.5  click PlayButton
        6.8  click 0
        7.0  click B2
        8.6  click smartimg
        """;

    // A blast arrow down into the shoal of the second bonus level, caught as it bursts.
    private const string BlastScript = """
        6.5  click PlayButton
        6.8  click 0
        7.0  click B2
        8.6  click blastimg
        9.0  press  0.71 0.44
        9.1  move   0.77 0.46
        9.3  release 0.77 0.46
        9.9  screenshot shots/moment.png
        10.1 quit
        """;

    // The first octopus level: its octopus lays over the middle of the water about 18 s into the
    // level; one arrow up through the gap in the shoal breaks the egg and the bolts strike.
    private const string LightningScript = """
        6.5  click PlayButton
        6.8  click 1
        7.0  click Level21
        7.6  click OkButton
        26.5 press-world 3.72 -0.6
        26.6 move-world 5.12 -1.2
        26.8 release-world 5.12 -1.2
        27.0 screenshot shots/moment.png
        27.2 quit
        """;

    // The first spoiler level: its spoiler fish comes 15 s in, wanders, charges and breaks the bow
    // at about 37 s; the life panel follows a moment later.
    private const string LifePanelScript = """
        6.5  click PlayButton
        6.8  click 2
        7.0  click Level36
        7.6  click OkButton
        38.0 screenshot shots/moment.png
        38.2 quit
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("tallomir-window-").FullName;

    public static TheoryData<string, string, string, MomentStore> Moments => new()
    {
        { "the main menu after the splash", "6.5 screenshot shots/moment.png\n7.0 quit\n", MomentSignatures.Menu, MomentStore.Fresh },
        { "the stage screen", "6.5 click PlayButton\n6.8 screenshot shots/moment.png\n7.0 quit\n", MomentSignatures.Stages, MomentStore.Fresh },
        { "the level map of the first stage", "6.5 click PlayButton\n6.8 click 0\n7.0 screenshot shots/moment.png\n7.2 quit\n", MomentSignatures.Map, MomentStore.Fresh },
        { "level 1 with an arrow in flight", LevelOneScript + Shot, MomentSignatures.LevelOne, MomentStore.Fresh },
        { "level 1 with the leave dialog after Escape", LevelOneScript + "\n9.6 key Escape\n10.0 screenshot shots/moment.png\n10.2 quit\n", MomentSignatures.LeaveDialog, MomentStore.Fresh },
        { "level 1 paused", LevelOneScript + "\n9.6 click pauseButton\n10.0 screenshot shots/moment.png\n10.2 quit\n", MomentSignatures.Pause, MomentStore.Fresh },
        { "the result after a loss", LossScript(), MomentSignatures.Loss, MomentStore.Fresh },
        { "the shop", "6.5 click ShopButton\n7.0 screenshot shots/moment.png\n7.2 quit\n", MomentSignatures.Shop, MomentStore.Fresh },
        { "the settings", "6.5 click SettingsButton\n7.0 screenshot shots/moment.png\n7.2 quit\n", MomentSignatures.Settings, MomentStore.Fresh },
        { "the more-games panel", "6.5 click MoreGamesButton\n7.0 screenshot shots/moment.png\n7.2 quit\n", MomentSignatures.MoreGames, MomentStore.Fresh },
        { "the quit question", "6.5 click QuitButton\n7.0 screenshot shots/moment.png\n7.2 quit\n", MomentSignatures.QuitQuestion, MomentStore.Fresh },
        { "the console over the menu", "6.5 key BackQuote\n7.0 screenshot shots/moment.png\n7.2 quit\n", MomentSignatures.Console, MomentStore.Fresh },
        { "level 1 with the laser and the shield up", LevelOnePowersScript, MomentSignatures.LaserAndShield, MomentStore.Fresh },
        { "the result after a win", BonusWinScript(), MomentSignatures.Win, MomentStore.Stocked },
        { "a blast arrow bursting in a shoal", BlastScript, MomentSignatures.Blast, MomentStore.Stocked },
        { "the options", "6.5 click SettingsButton\n7.0 click SettingsOptionsButton\n7.5 screenshot shots/moment.png\n7.7 quit\n", MomentSignatures.Options, MomentStore.Fresh },
        { "the lightning from a broken octopus egg", LightningScript, MomentSignatures.Lightning, MomentStore.Veteran },
        { "the life panel after the spoiler fish breaks the bow", LifePanelScript, MomentSignatures.LifePanel, MomentStore.Veteran },
    };

    [WindowFact]
    public void AScreenshotAfter60FramesShowsTheSplash()
    {
        (int exitCode, string output) = DesktopProgram.RunInWindow(folder, display, () => Prepare(MomentStore.Fresh),
            "--screenshot", "shots/first.png", "--frames", "60", "--seed", "3", "--mute", "--data-dir", "data");

        Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{output}");
        Picture picture = Picture.Load(Path.Combine(folder, "shots", "first.png"));
        Assert.True(picture.Width * 9 == picture.Height * 16, $"The picture is {picture.Width}×{picture.Height}, not 16:9.");
        AssertMatches(MomentSignatures.Splash, picture, "the splash");
        Assert.True(File.Exists(Path.Combine(folder, "data", "settings.db")), "The settings store was not opened in --data-dir.");
    }

    [WindowTheory]
    [MemberData(nameof(Moments))]
    public void AScriptedMomentLooksAsStored(string moment, string script, string signature, MomentStore store)
    {
        File.WriteAllText(Path.Combine(folder, "play.txt"), script);

        // Sound stays on: where there is no sound card the game says so in its own one line.
        (int exitCode, string output) = DesktopProgram.RunInWindow(folder, display, () => Prepare(store),
            "--script", "play.txt", "--seed", "3", "--data-dir", "data", "--dump-state", "out/state.json");

        Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{output}");
        Assert.DoesNotContain("AUDIO:", output, StringComparison.Ordinal);
        AssertMatches(signature, Picture.Load(Path.Combine(folder, "shots", "moment.png")), moment);
        JsonNode dump = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "out", "state.json")))!;
        Assert.Equal(0, (int)dump["log"]!["counts"]!["exception"]!);
    }

    // Level 1 shot out arrow after arrow at the top edge: eleven arrows and the result says Failed.
    private static string LossScript()
    {
        var script = new System.Text.StringBuilder(LevelOneScript);
        for (int i = 0; i < 12; i++)
        {
            float at = 11f + (0.8f * i);
            script.Append(FormattableString.Invariant($"\n{at:0.0} press 0.71 0.44\n{at + 0.1f:0.0} move 0.79 0.50\n{at + 0.3f:0.0} release 0.79 0.50"));
        }

        return script.Append("\n25.0 screenshot shots/moment.png\n25.2 quit\n").ToString();
    }

    private static string BonusWinScript()
    {
        var script = new System.Text.StringBuilder(BonusTwoWithSmartArrows);
        for (int i = 0; i < 8; i++)
        {
            float at = 9f + (0.8f * i);
            script.Append(FormattableString.Invariant($"\n{at:0.0} press 0.71 0.44\n{at + 0.1f:0.0} move 0.79 0.40\n{at + 0.3f:0.0} release 0.79 0.40"));
        }

        return script.Append("\n19.5 screenshot shots/moment.png\n19.7 quit\n").ToString();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The data folder as the moment starts from it, made afresh each time.
    private void Prepare(MomentStore store)
    {
        string data = Path.Combine(folder, "data");
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }

        MomentStores.Prepare(data, store);
    }

    private static void AssertMatches(string expected, Picture picture, string moment)
    {
        ScreenSignature actual = ScreenSignature.Of(picture);
        IReadOnlyList<string> differing = actual.CellsDifferingFrom(ScreenSignature.Parse(expected), Tolerance);
        Assert.True(differing.Count == 0,
            $"{moment}: {differing.Count} cells differ from the stored signature: {string.Join(", ", differing.Take(12))}. The picture's signature:\n{actual}");
    }
}
