using Tallomir.Game.Progress;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Storage;

namespace Tallomir.Tests.Game;

/// <summary>An empty memory store and a log handed to the game, with the built-in cipher texts.</summary>
internal sealed class InstalledStore
{
    public InstalledStore(Logger? log = null)
    {
        Log = log ?? new Logger();
        InGameData.Install(Store, Log, CipherSettings.Defaults);
    }

    public MemorySettingsStore Store { get; } = new();

    public Logger Log { get; }

    public int Warnings => Log.Count(LogSeverity.Warning);
}
