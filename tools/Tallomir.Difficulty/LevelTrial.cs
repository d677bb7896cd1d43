using System.Globalization;
using Tallomir.Game;
using Tallomir.Game.Bots;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.App;
using Tallomir.Platform.Storage;

namespace Tallomir.Difficulty;

/// <summary>
/// One attempt at one level: the real game on the headless backend over a fresh memory store,
/// seeded, the splash waited out, the level started as its map slot starts it, then played by a
/// pointer player until the verdict. The game's statics are process-wide, so one process runs one
/// trial at a time.
/// </summary>
internal static class LevelTrial
{
    private const float FrameSeconds = 1f / 60f;

    // Longer than any level: the longest timer plus the verdict's wait, or many arrows' worth.
    private const float GiveUpSeconds = 400f;

    private const float SplashSeconds = 6.1f;

    /// <summary>Plays the level of <paramref name="job"/> with <paramref name="player"/>, the game seeded with the job's seed.</summary>
    public static TrialResult Run(TrialJob job, IPointerPlayer player)
    {
        var app = new GameApp(new HeadlessBackend(frameSeconds: FrameSeconds), GameLauncher.ProductName, job.Seed);
        var store = new MemorySettingsStore();
        InGameData.Install(store, app.Log, CipherSettings.Defaults);
        store.SetString(GameManager.FirstRunMarkerKey, GameManager.FirstRunMarkerValue);
        GameInstaller.Install(app, store);
        app.LoadSceneNow(GameInstaller.FirstSceneIndex);
        GameManager manager = GameManager.inst ?? throw new InvalidOperationException("The game scene has no GameManager.");
        Step(app, (int)MathF.Ceiling(SplashSeconds / FrameSeconds));
        manager.main?.SetActive(false);
        manager.level?.SetActive(true);
        manager.PlayLevel(job.Index.ToString(CultureInfo.InvariantCulture), job.Bonus);
        app.InputOverride = input => player.Feed(input, app.Scene);
        for (int frame = 0; frame < GiveUpSeconds / FrameSeconds && !Globals.isgameover; frame++)
        {
            app.RunFrame();
        }

        int points = Globals.currentpoints;
        LevelDetails level = manager.currentleveldetail;
        bool targetsMet = GameManager.IsCleared(level, Math.Max(points, level.minPointtoclearlevel));
        bool cleared = Globals.isgameover && GameManager.IsCleared(level, points);
        return new TrialResult(job, points, targetsMet, cleared, cleared ? GameManager.StarsFor(level, points) : 0);
    }

    private static void Step(GameApp app, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            app.RunFrame();
        }
    }
}
