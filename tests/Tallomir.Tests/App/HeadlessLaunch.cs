using System.Text.Json.Nodes;
using Tallomir.Game;
using Tallomir.Platform.App;
using Tallomir.Platform.App.CommandLine;
using Tallomir.Platform.Storage;
using Tallomir.Tests.Storage;

namespace Tallomir.Tests.App;

/// <summary>
/// Runs <see cref="GameLauncher"/> on the headless backend in a fresh folder that holds the data
/// folder, the script and the state dump; standard error is captured.
/// </summary>
internal sealed class HeadlessLaunch : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>The launch's own temporary folder.</summary>
    public string Folder => folder.Path;

    public string ScriptPath => Path.Combine(folder.Path, "play.txt");

    public string DumpPath => Path.Combine(folder.Path, "out", "state.json");

    /// <summary>Headless, seeded, with the data folder and the dump in this launch's folder.</summary>
    public LaunchOptions Options => new()
    {
        Headless = true,
        Seed = 7,
        DataDir = Path.Combine(folder.Path, "data"),
        DumpStatePath = DumpPath,
    };

    public void WriteScript(string text) => File.WriteAllText(ScriptPath, text);

    public (int ExitCode, string[] Errors) Run(LaunchOptions options, Action<GameApp, ISettingsStore>? install = null, Func<IBackend>? backend = null)
    {
        using var stderr = new StringWriter();
        Func<LaunchOptions, IBackend> makeBackend = _ => backend?.Invoke() ?? new HeadlessBackend();
        int exitCode = install is null
            ? GameLauncher.Run(options, makeBackend, stderr)
            : GameLauncher.Run(options, makeBackend, stderr, install);
        return (exitCode, stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public byte[] DumpBytes() => File.ReadAllBytes(DumpPath);

    public JsonObject Dump() => JsonNode.Parse(DumpBytes())!.AsObject();

    public void Dispose() => folder.Dispose();
}
