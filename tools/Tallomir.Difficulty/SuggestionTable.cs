using System.Globalization;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Difficulty;

/// <summary>
/// The <c>--suggest</c> report: per level, the thresholds it has and those <see cref="ThresholdRule"/>
/// draws from the trials, with a mark where the no-aim player cannot be kept out by a threshold
/// alone ("no-aim") or where the careful bot misses kill targets too often ("targets").
/// </summary>
internal static class SuggestionTable
{
    public static void Print(IReadOnlyList<TrialResult> results, TextWriter output)
    {
        LevelTable table = LevelTable.LoadShipped();
        var standIn = new Template("fish", scene => scene.Create("fish"));
        List<LevelDetails> regular = table.MakeRegularLevels(_ => standIn);
        List<LevelDetails> bonus = table.MakeBonusLevels(_ => standIn);

        output.WriteLine("level now(clear/2*/3*)   suggested        marks");
        foreach (var level in results.GroupBy(result => (result.Job.Bonus, result.Job.Index)).OrderBy(level => level.Key.Bonus ? (level.Key.Index + 1) * 5 - 0.5 : level.Key.Index))
        {
            LevelDetails details = (level.Key.Bonus ? bonus : regular)[level.Key.Index];
            ThresholdRule.Suggestion suggestion = ThresholdRule.Suggest(Of(level, Players.Careful), Of(level, Players.Careless), Of(level, Players.NoAim), PlaceInStage(level.First().Job), !IsTeaching(level.First().Job));
            string marks = string.Join(' ', new[] { suggestion.NoAimGap ? "" : "no-aim", suggestion.TargetsHeldBack ? "targets" : "" }.Where(mark => mark.Length > 0));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{level.First().Job.Level,-6}{$"{details.minPointtoclearlevel}/{details.twostarmin}/{details.threestarmin}",-19}{$"{suggestion.Clear}/{suggestion.TwoStars}/{suggestion.ThreeStars}",-17}{marks}"));
        }
    }

    /// <summary>Where a level stands in its stage: 0 for the first regular level, 1 for the last; a bonus level where the regular level before it stands.</summary>
    public static double PlaceInStage(TrialJob job)
    {
        int regularIndex = job.Bonus ? (job.Index + 1) * 5 - 1 : job.Index;
        return regularIndex % DifficultyTable.LevelsPerStage / (double)(DifficultyTable.LevelsPerStage - 1);
    }

    private static bool IsTeaching(TrialJob job) => !job.Bonus && job.Index < ThresholdRule.TeachingLevels;

    private static List<TrialResult> Of(IEnumerable<TrialResult> level, string player) => [.. level.Where(result => result.Job.Player == player)];
}
