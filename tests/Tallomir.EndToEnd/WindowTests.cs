using System.Text.Json.Nodes;

namespace Tallomir.EndToEnd;

[Collection(WindowCollection.Name)]
public sealed class WindowTests(DisplayFixture display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tallomir-window-").FullName;

    [WindowFact]
    public void A_screenshot_after_60_frames_shows_a_drawn_picture()
    {
        (int exitCode, string output) = DesktopProgram.Run(folder, display.Name,
            "--screenshot", "shots/first.png", "--frames", "60", "--seed", "3", "--mute", "--data-dir", "data");

        Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{output}");
        Picture picture = Picture.Load(Path.Combine(folder, "shots", "first.png"));
        Assert.True(picture.Width * 9 == picture.Height * 16, $"The picture is {picture.Width}×{picture.Height}, not 16:9.");
        Assert.True(picture.CountColours() > 1, "The screenshot is one flat colour.");
        Assert.True(File.Exists(Path.Combine(folder, "data", "settings.db")), "The settings store was not opened in --data-dir.");
    }

    [WindowFact]
    public void A_script_plays_in_the_window_saves_its_screenshot_and_quits()
    {
        File.WriteAllText(Path.Combine(folder, "play.txt"), """
            0.2  press 0.5 0.5
            0.3  release 0.5 0.5
            0.5  screenshot shots/scripted.png
            1.0  quit
            """);

        (int exitCode, string output) = DesktopProgram.Run(folder, display.Name,
            "--script", "play.txt", "--seed", "3", "--mute", "--data-dir", "data", "--dump-state", "out/state.json");

        Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{output}");
        Assert.True(Picture.Load(Path.Combine(folder, "shots", "scripted.png")).CountColours() > 1, "The scripted screenshot is one flat colour.");
        JsonNode dump = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "out", "state.json")))!;
        Assert.True((int)dump["frames"]! > 1);
        Assert.Equal(0, (int)dump["log"]!["counts"]!["exception"]!);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
