using System.Globalization;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Difficulty;

/// <summary>
/// The tool's report: a line per level (its 1/2/3-star scores, then for each player the mean score
/// and its spread, the share of seeds cleared and the mean stars, 0 for a failed seed), then a line
/// per stage with each player's clear rate and mean stars.
/// </summary>
internal static class DifficultyTable
{
    /// <summary>Regular levels per stage of the map.</summary>
    public const int LevelsPerStage = 16;

    public static void Print(IReadOnlyList<TrialResult> results, TextWriter output)
    {
        LevelTable table = LevelTable.LoadShipped();
        var standIn = new Template("fish", scene => scene.Create("fish"));
        List<LevelDetails> regular = table.MakeRegularLevels(_ => standIn);
        List<LevelDetails> bonus = table.MakeBonusLevels(_ => standIn);

        output.WriteLine(Row("level", "1*/2*/3*", Players.All.Select(player => $"{player}: mean±sd clear stars")));
        foreach (var level in results.GroupBy(result => (result.Job.Bonus, result.Job.Index)).OrderBy(level => PlayOrder(level.Key.Bonus, level.Key.Index)))
        {
            LevelDetails details = (level.Key.Bonus ? bonus : regular)[level.Key.Index];
            string thresholds = Text($"{details.onestarmin}/{details.twostarmin}/{details.threestarmin}");
            output.WriteLine(Row(level.First().Job.Level, thresholds, Players.All.Select(player => LevelCell(level.Where(result => result.Job.Player == player).ToList()))));
        }

        output.WriteLine();
        output.WriteLine(Row("stage", "", Players.All.Select(player => $"{player}: clear stars")));
        foreach (var stage in results.GroupBy(result => StageOf(result.Job)).OrderBy(stage => stage.Key))
        {
            output.WriteLine(Row(Text($"{stage.Key + 1}"), "", Players.All.Select(player => StageCell(stage.Where(result => result.Job.Player == player).ToList()))));
        }
    }

    /// <summary>The stage (from 0) a level belongs to; a bonus level to the stage of the regular level before it.</summary>
    public static int StageOf(TrialJob job) => (job.Bonus ? (job.Index + 1) * 5 - 1 : job.Index) / LevelsPerStage;

    private static double PlayOrder(bool bonus, int index) => bonus ? (index + 1) * 5 - 0.5 : index;

    private static string LevelCell(List<TrialResult> trials)
    {
        if (trials.Count == 0)
        {
            return "-";
        }

        double mean = trials.Average(trial => trial.Points);
        double spread = Math.Sqrt(trials.Average(trial => (trial.Points - mean) * (trial.Points - mean)));
        return Text($"{mean,5:F1}±{spread,4:F1} {Share(trials),4:P0} {trials.Average(trial => trial.Stars),4:F2}");
    }

    private static string StageCell(List<TrialResult> trials) =>
        trials.Count == 0 ? "-" : Text($"{Share(trials),4:P0} {trials.Average(trial => trial.Stars),4:F2}");

    private static double Share(List<TrialResult> trials) => trials.Count(trial => trial.Cleared) / (double)trials.Count;

    private static string Row(string level, string thresholds, IEnumerable<string> cells) =>
        $"{level,-6}{thresholds,-12}" + string.Concat(cells.Select(cell => $"{cell,-34}"));

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
