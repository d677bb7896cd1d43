using System.Globalization;

namespace Tallomir.Difficulty;

/// <summary>
/// How a trial ended: the score at the verdict, whether the level's kill targets were met (always
/// on a level without them), whether it cleared the level, and the stars (0 when it did not).
/// </summary>
internal sealed record TrialResult(TrialJob Job, int Points, bool TargetsMet, bool Cleared, int Stars)
{
    public string ToLine() => string.Join(' ', Job.ToWords(), Points.ToString(CultureInfo.InvariantCulture), Flag(TargetsMet), Flag(Cleared), Stars.ToString(CultureInfo.InvariantCulture));

    /// <summary>Reads a line <see cref="ToLine"/> wrote; null for anything else a worker printed.</summary>
    public static TrialResult? FromLine(string line)
    {
        string[] words = line.Split(' ');
        if (words.Length != 8 || words[0] is not ("regular" or "bonus"))
        {
            return null;
        }

        return new TrialResult(TrialJob.FromWords(words.AsSpan(0, 4)), int.Parse(words[4], CultureInfo.InvariantCulture), words[5] == "1", words[6] == "1", int.Parse(words[7], CultureInfo.InvariantCulture));
    }

    private static string Flag(bool value) => value ? "1" : "0";
}
