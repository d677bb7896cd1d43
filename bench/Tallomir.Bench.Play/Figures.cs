/*
 * Turns measured samples into a benchmark's printed figures, written in the invariant culture.
 */
namespace Tallomir.Bench.Play;

/// <summary>Medians and the verdict line every benchmark prints.</summary>
internal static class Figures
{
    /// <summary>
    /// Sorts the caller's list in place; six values give the fourth smallest, and an empty list
    /// throws.
    /// </summary>
    public static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    public static string Verdict(bool met) => met ? "PASS" : "MISS";

    public static void Line(FormattableString text) => Console.WriteLine(text.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
