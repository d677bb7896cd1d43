/*
 * Turns the command line into one immutable set of options and expands it into the ordered list of
 * trials. The parent process and its workers parse the same words and build the same list, so a
 * worker picks its share by position alone. The order must therefore depend on nothing but the
 * options.
 */
using System.Globalization;
using Tallomir.Game.Level;

namespace Tallomir.Difficulty;

/// <summary>
/// The tool's command line: seeds per level and player, worker processes, an optional list of
/// levels, the worker's own part, a file for every trial's line, a file of such lines to read in
/// place of playing, and whether to print the suggested thresholds.
/// </summary>
internal sealed record Options(int Seeds, int Workers, IReadOnlyList<string>? Levels, (int Count, int Number)? Worker, string? Raw = null, string? FromRaw = null, bool Suggest = false)
{
    public const int DefaultSeeds = 20;

    public static Options? Parse(string[] args)
    {
        var options = new Options(DefaultSeeds, Environment.ProcessorCount, null, null);
        for (int i = 0; i < args.Length; i++)
        {
            // Null after the last word, so an option left without its value fails its guard below
            // and the parse returns null.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // A guard that fails sends the word to the default case: "--seeds 0" rejects the
                // whole command line. When an option is repeated, the last one wins.
                case "--seeds" when Positive(value) is int seeds:
                    options = options with { Seeds = seeds };
                    i++;
                    break;
                case "--workers" when Positive(value) is int workers:
                    options = options with { Workers = workers };
                    i++;
                    break;
                case "--raw" when value is not null:
                    options = options with { Raw = value };
                    i++;
                    break;
                case "--from-raw" when value is not null:
                    options = options with { FromRaw = value };
                    i++;
                    break;
                case "--suggest":
                    options = options with { Suggest = true };
                    break;
                case "--levels" when value is not null:
                    options = options with { Levels = value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) };
                    i++;
                    break;
                // The count is the step of the worker's loop, so it must be positive, while the
                // number is its starting position and may be 0. With "--worker 3 1" the worker
                // plays jobs 1, 4, 7 and so on.
                case "--worker" when i + 2 < args.Length && Positive(args[i + 1]) is int count && int.TryParse(args[i + 2], CultureInfo.InvariantCulture, out int number):
                    options = options with { Worker = (count, number) };
                    i += 2;
                    break;
                default:
                    return null;
            }
        }

        return options;
    }

    /// <summary>Every trial, in a fixed order: level by level in play order, then player, then seed.</summary>
    public static List<TrialJob> Jobs(Options options)
    {
        var levels = new List<(bool Bonus, int Index)>();
        for (int index = 0; index < LevelTable.RegularCount; index++)
        {
            levels.Add((false, index));
            // A bonus level follows every fifth regular one while any are left: index 4 (level 5)
            // is followed by bonus index 0 (B1), index 9 by B2.
            if ((index + 1) % 5 == 0 && (index + 1) / 5 <= LevelTable.BonusCount)
            {
                levels.Add((true, (index + 1) / 5 - 1));
            }
        }

        // The level's label needs only the bonus flag and index, so the filter runs before player
        // and seed are filled in. A name that matches no level adds no jobs and raises no error.
        return [.. levels
            .Select(level => new TrialJob(level.Bonus, level.Index, "", 0))
            .Where(level => options.Levels is null || options.Levels.Contains(level.Level, StringComparer.OrdinalIgnoreCase))
            .SelectMany(level => Players.All.SelectMany(player => Enumerable.Range(1, options.Seeds).Select(seed => level with { Player = player, Seed = seed })))];
    }

    private static int? Positive(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out int value) && value > 0 ? value : null;
}
