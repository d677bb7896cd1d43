namespace Tallomir.Difficulty;

/// <summary>
/// How a level's thresholds follow from the bots' scores on it. A seed that missed a kill target
/// counts as a score no threshold reaches. With <c>t</c> the level's place in its stage (0 for the
/// first, 1 for the last):
/// <list type="bullet">
/// <item>the clear score is one the careless bot reaches on a share falling from 85 % to 35 % of
/// seeds as <c>t</c> grows, held between two bounds: at most what the careful bot reaches on 95 %
/// of seeds, and (after the first <see cref="TeachingLevels"/> regular levels, which teach and
/// may be won without aiming) above what the no-aim player reaches on more than 5 %; when the bounds cross, the
/// careful bot's wins and the level is marked, for its arrows, time or kinds need changing;</item>
/// <item>two stars: what the careful bot reaches on 75 % of seeds;</item>
/// <item>three stars: what the careful bot reaches on a share falling from 60 % to 30 %.</item>
/// <item>each star's score at least <see cref="MarkerGap"/> of the three-star score above the one
/// before, so the score bar (whose full length is the three-star score) shows its star markers
/// apart: two stars come down toward the clear score's side when it crowds three stars, and three
/// stars go up only when the clear score leaves no room.</item>
/// </list>
/// </summary>
internal static class ThresholdRule
{
    /// <summary>The first regular levels, on which the no-aim player is not kept out.</summary>
    public const int TeachingLevels = 3;

    /// <summary>The share of seeds the careful bot must clear.</summary>
    public const double CarefulClears = 0.95;

    /// <summary>The most the no-aim player may clear.</summary>
    public const double NoAimClears = 0.05;

    /// <summary>The share of seeds the careful bot earns two stars on.</summary>
    public const double CarefulTwoStars = 0.75;

    /// <summary>The least step from one star's score to the next, as a share of the three-star score.</summary>
    public const double MarkerGap = 0.1;

    private const double CarelessClearsFirst = 0.85;
    private const double CarelessClearsLast = 0.35;
    private const double CarefulThreeStarsFirst = 0.6;
    private const double CarefulThreeStarsLast = 0.3;

    /// <summary>What the rule suggests for one level; <paramref name="NoAimGap"/> is false when the no-aim player would clear it too often.</summary>
    public sealed record Suggestion(int Clear, int TwoStars, int ThreeStars, bool NoAimGap, bool TargetsHeldBack);

    /// <summary>
    /// The thresholds for a level at <paramref name="placeInStage"/> (0..1) from each player's trials
    /// on it; <paramref name="keepNoAimOut"/> is false on a teaching level.
    /// </summary>
    public static Suggestion Suggest(IReadOnlyList<TrialResult> careful, IReadOnlyList<TrialResult> careless, IReadOnlyList<TrialResult> noAim, double placeInStage, bool keepNoAimOut)
    {
        ArgumentOutOfRangeException.ThrowIfZero(careful.Count);
        int ceiling = Math.Max(1, ReachedBy(careful, CarefulClears));
        int floor = noAim.Count == 0 || !keepNoAimOut ? 1 : AboveAllBut(noAim, NoAimClears);
        int wanted = careless.Count == 0 ? ceiling : ReachedBy(careless, Lerp(CarelessClearsFirst, CarelessClearsLast, placeInStage));
        int clear = Math.Min(Math.Max(wanted, floor), ceiling);
        int two = Math.Max(clear + 1, ReachedBy(careful, CarefulTwoStars));
        int three = Math.Max(two + 1, ReachedBy(careful, Lerp(CarefulThreeStarsFirst, CarefulThreeStarsLast, placeInStage)));
        (two, three) = SpreadMarkers(clear, two, three);
        bool heldBack = careful.Count(trial => !trial.TargetsMet) > careful.Count * (1 - CarefulClears);
        return new Suggestion(clear, two, three, floor <= ceiling, heldBack);
    }

    /// <summary>The highest score at least <paramref name="share"/> of the trials reach (0 when a kill target keeps that many from any score).</summary>
    public static int ReachedBy(IReadOnlyList<TrialResult> trials, double share)
    {
        int[] scores = Descending(trials);
        int index = Math.Clamp((int)Math.Ceiling(share * scores.Length) - 1, 0, scores.Length - 1);
        return Math.Max(scores[index], 0);
    }

    /// <summary>The lowest score that no more than <paramref name="share"/> of the trials reach.</summary>
    public static int AboveAllBut(IReadOnlyList<TrialResult> trials, double share)
    {
        int[] scores = Descending(trials);
        int allowed = (int)Math.Floor(share * scores.Length);
        return allowed >= scores.Length ? 1 : Math.Max(scores[allowed] + 1, 1);
    }

    // A seed that missed a kill target clears at no score.
    private static int[] Descending(IReadOnlyList<TrialResult> trials) =>
        [.. trials.Select(trial => trial.TargetsMet ? trial.Points : -1).OrderDescending()];

    /// <summary>
    /// Two and three stars moved the least so that both gaps are at least <see cref="Gap"/> of three
    /// stars: three stars rises only while the clear score leaves less than two gaps below it.
    /// </summary>
    public static (int Two, int Three) SpreadMarkers(int clear, int two, int three)
    {
        while (three - clear < 2 * Gap(three))
        {
            three++;
        }

        return (Math.Clamp(two, clear + Gap(three), three - Gap(three)), three);
    }

    private static int Gap(int three) => Math.Max(1, (int)Math.Ceiling(three * MarkerGap));

    private static double Lerp(double from, double to, double t) => from + (to - from) * Math.Clamp(t, 0, 1);
}
