/*
 * Builds the set of rules that a monkey run checks after every frame. For is called once per run:
 * rules needing only the present state are private methods wrapped in Invariant, while those that
 * compare frames are objects with their own memory. A check reads the game through GameView and
 * returns null while its rule holds, or a text with the offending values. Checks that need a
 * manager or a collector treat its absence as nothing to report, so they can also run before a
 * level exists.
 */
using System.Globalization;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Monkey;

/// <summary>
/// The rules the monkey holds the game to, as a list of named checks; each new behaviour adds its
/// own here. The stateful ones are made fresh for every run.
/// </summary>
internal static class GameInvariants
{
    /// <summary>
    /// More objects than this means something piles up: a level holds a few hundred (fish, arrows,
    /// bodies, pop-ups, the UI) and every level start clears the old ones.
    /// </summary>
    public const int MaxSceneObjects = 3000;

    /// <summary>
    /// Names serve as identifiers: a run records one failure per name, a replay stops on a name,
    /// and the tests find a rule by it. Two rules sharing a name would hide each other's failures.
    /// </summary>
    public static List<IInvariant> For(GameView game) =>
    [
        new LogInvariant(game.App.Log),
        new Invariant("one top screen at a time", OneTopScreen),
        new ShopOverPlayInvariant(),
        new Invariant("paused only while the pause panel, the shop or an ad shows", PausedOnlyWithPanel),
        new Invariant("the game stands still under an ad", StillUnderAd),
        new Invariant("pause panel only over the play screen", PausePanelOnlyOverPlay),
        new Invariant("arrow counter within the level's budget", ArrowsWithinBudget),
        new Invariant("score never below zero", ScoreNotNegative),
        new Invariant("at most five bodies in the basket", BasketBounded),
        new Invariant("live fish list names only live objects", LiveFishPresent),
        new Invariant("scene object count bounded", ObjectCountBounded),
        new Invariant("Next offered only after a clear", NextOnlyAfterAClear),
        new Invariant("an attempt's panels only over the play screen", AttemptPanelsOnlyOverPlay),
        new Invariant("an inflated blowfish is alive", InflatedBlowfishAlive),
        new ToughFishHealthInvariant(),
        new LeavingSpoilerInvariant(),
        new BowBreaksAtItsLimbsInvariant(),
        new PowerTimersInvariant(),
        new StuckInvariant(),
    ];

    private static string? InflatedBlowfishAlive(GameView game)
    {
        // Only fish with isin set are looked at. Such a fish is reported if its tag is no longer
        // Blow or if ismove is off, either being enough.
        MoveBlowFish? dead = SpecialFishView.Swimming<MoveBlowFish>(game).FirstOrDefault(fish => fish.isin && (fish.Owner.Tag != Tags.Blow || !fish.ismove));
        return dead is null ? null : $"{dead.Owner.Name} is inflated with tag {dead.Owner.Tag} and ismove {dead.ismove}";
    }

    private static string? OneTopScreen(GameView game)
    {
        if (game.Manager is not { } manager)
        {
            return null;
        }

        // None shown is accepted; two or more are reported, for example "main and start are shown
        // together".
        string[] shown = [.. new[] { ("main", manager.main), ("StageScreen", manager.StageScreen), ("level", manager.level), ("start", manager.start) }
            .Where(screen => GameView.IsShown(screen.Item2)).Select(screen => screen.Item1)];
        return shown.Length > 1 ? $"{string.Join(" and ", shown)} are shown together" : null;
    }

    private static string? NextOnlyAfterAClear(GameView game)
    {
        // Both the game-over screen and the Next button must be visible for the status to matter.
        if (game.Manager is not { } manager || !GameView.IsShown(manager.GameoverScreen) || !GameView.IsShown(manager.Nextbtn))
        {
            return null;
        }

        // A missing label is reported too, because only a text beginning with "Complete" passes.
        string status = manager.levelclearedstatus?.Text ?? "";
        return status.StartsWith("Complete", StringComparison.Ordinal) ? null : $"Next is offered under the status \"{status}\"";
    }

    private static string? AttemptPanelsOnlyOverPlay(GameView game)
    {
        if (game.Manager is not { } manager || GameView.IsShown(manager.start))
        {
            return null;
        }

        // Reports just the first stray panel in this order, even if several show.
        SceneObject? stray = new[] { manager.instructionPanel, manager.GameoverScreen, manager.bowshoppanel, manager.bonusLevelNotify }.FirstOrDefault(GameView.IsShown);
        return stray is null ? null : $"{stray.Name} shows without the play screen (shown: {string.Join(", ", game.Screens)})";
    }

    private static string? PausedOnlyWithPanel(GameView game)
    {
        float scale = game.Scene.Time.TimeScale;
        // Either sign of a pause is enough. The scale is compared with exactly 0, so slowed time
        // such as 0.5 is not a pause.
        bool paused = scale == 0f || game.Manager?.isPause == true;
        bool panel = GameView.IsShown(game.Manager?.pausepanels) || GameView.IsShown(game.Manager?.StorePopUp) || game.AdShown;
        return paused && !panel ? $"time scale {scale.ToString(CultureInfo.InvariantCulture)}, isPause {game.Manager?.isPause}, but neither the pause panel, the shop nor an ad shows" : null;
    }

    /// <summary>
    /// The reverse of the rule above: there a stopped game needs a panel, here an ad needs a
    /// stopped game, and any scale other than 0 is reported.
    /// </summary>
    private static string? StillUnderAd(GameView game) =>
        game.AdShown && game.Scene.Time.TimeScale != 0f ? $"an ad shows with time scale {game.Scene.Time.TimeScale.ToString(CultureInfo.InvariantCulture)}" : null;

    private static string? PausePanelOnlyOverPlay(GameView game) =>
        GameView.IsShown(game.Manager?.pausepanels) && !GameView.IsShown(game.Manager?.start)
            ? $"the pause panel shows without the play screen (shown: {string.Join(", ", game.Screens)})"
            : null;

    private static string? ArrowsWithinBudget(GameView game)
    {
        // The counter is judged only while the play screen shows, since outside it the count
        // belongs to no running attempt.
        if (game.Manager is not { } manager || !GameView.IsShown(manager.start))
        {
            return null;
        }

        int budget = ArrowBudget(manager);

        // -1 is the attempt's "the last load found no arrow left"; the counter shows 0 then.
        if (manager.arrowcount < -1 || manager.arrowcount > budget)
        {
            // Both ends are allowed: with a budget of 10, counts from -1 to 10 pass, while -2 and
            // 11 are reported.
            return $"arrowcount {manager.arrowcount} outside -1..{budget}";
        }

        string shown = manager.arrowremain?.Text ?? "";
        bool numeric = int.TryParse(shown, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int counter);
        // The label has a tighter range than the field, 0 to the budget, so a shown "-1" is
        // reported although arrowcount may be -1. Text that is not a number is passed over.
        return numeric && (counter < 0 || counter > budget) ? $"the arrow counter shows {shown} with a budget of {budget}" : null;
    }

    /// <summary>The arrows the attempt started with: the practice mode's, a timer level's or the level's own.</summary>
    private static int ArrowBudget(GameManager manager) =>
        ReferenceEquals(manager.fishtargets, manager.availableallfish) ? GameManager.PracticeArrows
        : manager.currentleveldetail.istimerlevel ? GameManager.TimerLevelArrows
        : manager.currentleveldetail.ArrowShotCount;

    private static string? ScoreNotNegative(GameView game)
    {
        // Without a live collector its score counts as 0, but the points in Globals are still
        // checked.
        int score = Collector.Instance.IsPresent() ? Collector.Instance!.score : 0;
        return score < 0 || Globals.currentpoints < 0 ? $"score {score}, currentpoints {Globals.currentpoints}" : null;
    }

    private static string? BasketBounded(GameView game)
    {
        // The limit comes from the collector's own KeptBodies, so exactly that many bodies pass
        // and one more is reported.
        int bodies = Collector.Instance.IsPresent() ? Collector.Instance!.collectedFish.Count : 0;
        return bodies > Collector.KeptBodies ? $"{bodies} bodies in the basket" : null;
    }

    private static string? LiveFishPresent(GameView game)
    {
        if (game.Manager is not { } manager)
        {
            return null;
        }

        // Checks run after the whole frame, so a fish destroyed during it must also have left the
        // list by then.
        int gone = manager.instantiatedfish.Count(fish => fish.IsMissing());
        return gone > 0 ? $"{gone} of {manager.instantiatedfish.Count} listed live fish are destroyed" : null;
    }

    /// <summary>
    /// Exactly 3000 objects still pass; 3001 do not.
    /// </summary>
    private static string? ObjectCountBounded(GameView game) =>
        game.Scene.Objects.Count > MaxSceneObjects ? $"{game.Scene.Objects.Count} objects in the scene" : null;
}
