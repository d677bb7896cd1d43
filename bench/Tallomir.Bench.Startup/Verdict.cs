using System.Globalization;

namespace Tallomir.Bench.Startup;

/// <summary>One printed row: the game's figure, the bare figure of the same run, their ratio and PASS or MISS against the target.</summary>
internal static class Verdict
{
    /// <summary>A row whose target is a ratio to the bare figure.</summary>
    public static void Ratio(string what, double ours, double bare, string unit, double target)
    {
        double ratio = ours / bare;
        Print(what, ours, bare, unit, ratio, $"ratio <= {target.ToString("F2", CultureInfo.InvariantCulture)}", ratio <= target);
    }

    /// <summary>A row whose target is an upper bound on the game's own figure; the bare figure is for scale.</summary>
    public static void Bound(string what, double ours, double bare, string unit, double bound)
    {
        Print(what, ours, bare, unit, ours / bare, $"< {bound.ToString("G", CultureInfo.InvariantCulture)} {unit}", ours < bound);
    }

    public static void Note(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));

    private static void Print(string what, double ours, double bare, string unit, double ratio, string target, bool met) =>
        Note($"{what,-52}{ours,9:F1} {unit,-4}  bare {bare,8:F1} {unit,-4}  ratio {ratio,5:F2}  target {target,-14} {(met ? "PASS" : "MISS")}");
}
