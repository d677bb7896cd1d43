/*
 * Checks the JSON state dump on a GameApp driven by hand, with no launcher and no scene.
 * AddStateSection registers a name with a function, and StateDump.Build calls these functions and
 * adds the clock before them and the log after them. ToText turns the result into text, and Write
 * puts that text in a file.
 */
using System.Text.Json.Nodes;
using Tallomir.Platform.App;
using Tallomir.Tests.Storage;

namespace Tallomir.Tests.App;

public sealed class StateDumpTests
{
    [Fact]
    public void SectionsComeBetweenTheClockAndTheLogInTheOrderAdded()
    {
        // A quarter second is exact in binary, so three frames give precisely 0.75 and the text
        // can be compared whole.
        var app = new GameApp(new HeadlessBackend(frameSeconds: 0.25f), "Tallomir Test", seed: 1);
        app.AddStateSection("screens", () => new JsonArray("main", "pausepanels"));
        // A section that throws becomes null and does not stop the dump. Its exception is counted
        // in the same dump, so the log has to be read after the sections.
        app.AddStateSection("broken", () => throw new InvalidOperationException("unreadable"));
        app.AddStateSection("level", () => new JsonObject { ["name"] = "Ada's café", ["score"] = 1.5f });
        // Only the whole message counts apart: "Quit" goes under informational, while "Quit now"
        // remains an error. A registered message that was not logged is still listed, with 0.
        app.Log.CountApartAsInformational("Quit", "clear all data");
        app.Log.Error("Quit");
        app.Log.Error("Quit now");
        for (int i = 0; i < 3; i++)
        {
            app.RunFrame();
        }

        string text = StateDump.ToText(StateDump.Build(app));

        const string expected = """
            {
              "frames": 3,
              "gameTime": 0.75,
              "screens": [
                "main",
                "pausepanels"
              ],
              "broken": null,
              "level": {
                "name": "Ada's café",
                "score": 1.5
              },
              "log": {
                "counts": {
                  "error": 1,
                  "assert": 0,
                  "warning": 0,
                  "log": 0,
                  "exception": 1
                },
                "informational": {
                  "Quit": 1,
                  "clear all data": 0
                },
                "firstExceptions": [
                  "InvalidOperationException: unreadable"
                ]
              }
            }

            """;
        // The text ends in a line break, and the accented letter and the apostrophe appear as
        // themselves, not as escapes.
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// The first three names belong to the dump itself, and "screens" is already taken by the
    /// section added in the test.
    /// </summary>
    [Theory]
    [InlineData("frames")]
    [InlineData("gameTime")]
    [InlineData("log")]
    [InlineData("screens")]
    public void ANameIsTakenOnce(string name)
    {
        var app = new GameApp(new HeadlessBackend(), "Tallomir Test", seed: 1);
        app.AddStateSection("screens", () => null);

        Assert.Throws<ArgumentException>(() => app.AddStateSection(name, () => null));
    }

    [Fact]
    public void WriteMakesTheFolderReplacesTheOldDumpAndLeavesNoTemporaryFile()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "deep", "er", "state.json");
        var app = new GameApp(new HeadlessBackend(), "Tallomir Test", seed: 1);
        StateDump.Write(app, path);
        // Moves the frame count from 0 to 1, so the second dump differs from the first and a file
        // that was not replaced would be noticed.
        app.RunFrame();

        StateDump.Write(app, path);

        Assert.Equal(StateDump.ToText(StateDump.Build(app)), File.ReadAllText(path));
        // The dump is the only file in its folder, so nothing used while writing is left beside
        // it.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }
}
