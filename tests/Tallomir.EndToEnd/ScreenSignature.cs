using System.Globalization;
using System.Text;

namespace Tallomir.EndToEnd;

/// <summary>
/// A coarse fingerprint of a picture: the mean colour of each cell of a <see cref="Columns"/> ×
/// <see cref="Rows"/> grid. Coarse enough that a frame of the same scripted moment matches it on
/// any renderer within a small tolerance; fine enough that a missing fish, a misplaced panel or a
/// black water pass moves some cell far. Written as rows of <c>RRGGBB</c> cells, one row a line.
/// </summary>
internal sealed class ScreenSignature
{
    public const int Columns = 16;
    public const int Rows = 9;

    private readonly byte[] cells;

    private ScreenSignature(byte[] cells) => this.cells = cells;

    /// <summary>The signature of <paramref name="picture"/>.</summary>
    public static ScreenSignature Of(Picture picture)
    {
        var sums = new long[Columns * Rows * 3];
        var counts = new long[Columns * Rows];
        byte[] rgb = picture.Image.Data;
        for (int y = 0; y < picture.Height; y++)
        {
            int row = y * Rows / picture.Height;
            for (int x = 0; x < picture.Width; x++)
            {
                int cell = row * Columns + x * Columns / picture.Width;
                int pixel = (y * picture.Width + x) * 3;
                counts[cell]++;
                for (int channel = 0; channel < 3; channel++)
                {
                    sums[cell * 3 + channel] += rgb[pixel + channel];
                }
            }
        }

        var means = new byte[sums.Length];
        for (int i = 0; i < sums.Length; i++)
        {
            means[i] = (byte)Math.Round(sums[i] / (double)counts[i / 3]);
        }

        return new ScreenSignature(means);
    }

    /// <summary>Reads the text <see cref="ToString"/> writes; whitespace between cells is free.</summary>
    public static ScreenSignature Parse(string text)
    {
        string[] words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != Columns * Rows || words.Any(word => word.Length != 6))
        {
            throw new FormatException($"A signature is {Columns * Rows} cells of RRGGBB, not {words.Length} words.");
        }

        return new ScreenSignature(Convert.FromHexString(string.Concat(words)));
    }

    /// <summary>The cells whose mean colour differs from <paramref name="expected"/>'s by more than <paramref name="tolerance"/> in some channel, as "(column,row)".</summary>
    public IReadOnlyList<string> CellsDifferingFrom(ScreenSignature expected, int tolerance)
    {
        var differing = new List<string>();
        for (int cell = 0; cell < Columns * Rows; cell++)
        {
            int most = Enumerable.Range(0, 3).Max(channel => Math.Abs(cells[cell * 3 + channel] - expected.cells[cell * 3 + channel]));
            if (most > tolerance)
            {
                differing.Add(string.Create(CultureInfo.InvariantCulture, $"({cell % Columns},{cell / Columns}) by {most}"));
            }
        }

        return differing;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                int cell = (row * Columns + column) * 3;
                text.Append(column == 0 ? "" : " ").Append(Convert.ToHexString(cells, cell, 3));
            }

            text.Append('\n');
        }

        return text.ToString();
    }
}
