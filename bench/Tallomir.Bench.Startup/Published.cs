namespace Tallomir.Bench.Startup;

/// <summary>
/// The program a player is handed: the game published for this machine's platform, precompiled
/// (ReadyToRun) as the README's publish line makes it, and this benchmark published the same way, so
/// its scene build and its bare programs are held against the published game with the JIT out of
/// both.
/// </summary>
/// <param name="Game">The published game's program.</param>
/// <param name="Self">The published copy of this benchmark, for its child modes.</param>
internal sealed record Published(string Game, string Self)
{
    /// <summary>Publishes both into sub-folders of <paramref name="folder"/>.</summary>
    public static Published Make(string folder)
    {
        string game = GamePublisher.PublishGame(Launches.RepositoryRoot, Path.Combine(folder, "game"));
        string self = GamePublisher.Publish(Launches.RepositoryRoot, Path.Combine("bench", "Tallomir.Bench.Startup"), Path.Combine(folder, "bench"));
        return new Published(game, Path.Combine(self, Path.GetFileName(Launches.Self)));
    }
}
