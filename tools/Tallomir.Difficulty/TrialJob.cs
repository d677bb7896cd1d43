using System.Globalization;

namespace Tallomir.Difficulty;

/// <summary>One trial to run: a level (index from 0 in its list), the player by name and the seed of both the game and the bot.</summary>
internal sealed record TrialJob(bool Bonus, int Index, string Player, int Seed)
{
    /// <summary>The level's name as the map labels it: 1 to 80, or B1 to B15.</summary>
    public string Level => (Bonus ? "B" : "") + (Index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The job as one line of words, the way a worker reports it back.</summary>
    public string ToWords() => string.Join(' ', Bonus ? "bonus" : "regular", Index.ToString(CultureInfo.InvariantCulture), Player, Seed.ToString(CultureInfo.InvariantCulture));

    /// <summary>Reads the four words <see cref="ToWords"/> wrote.</summary>
    public static TrialJob FromWords(ReadOnlySpan<string> words) =>
        new(words[0] == "bonus", int.Parse(words[1], CultureInfo.InvariantCulture), words[2], int.Parse(words[3], CultureInfo.InvariantCulture));
}
