/*
 * Checks the generated water pictures by reading their pixels: the two repeating patterns for
 * seams and balance, and the mask band for its fades. The pattern tests go through helpers that
 * treat the pixel array as rows of four-byte pixels, with the channel number as the offset inside
 * a pixel.
 */
using Tallomir.Game.Effects;
using Tallomir.Platform.Rendering;

namespace Tallomir.Tests.Effects;

public class WaterPatternsTests
{
    public static TheoryData<string> Patterns => ["displacement", "light"];

    [Theory]
    [MemberData(nameof(Patterns))]
    public void APatternWrapsWithoutASeamAndRepeatsWhenSampled(string name)
    {
        Texture pattern = Make(name);

        Assert.True(pattern.Repeat);
        // Red, green and blue are checked; alpha is left out.
        for (int channel = 0; channel < 3; channel++)
        {
            // Across the wrap the pattern changes no more than between any two neighbours inside it.
            Assert.True(
                LargestStep(pattern, channel, across: true) <= LargestStep(pattern, channel, across: false) + 1,
                $"{name}: channel {channel} jumps at the edges");
        }
    }

    [Fact]
    public void TheDisplacementPushesBothWaysAlongBothAxesAndNotAtAllOnAverage()
    {
        Texture pattern = WaterPatterns.Displacement();

        foreach (int channel in new[] { 0, 1 })
        {
            IEnumerable<int> values = Channel(pattern, channel);
            // The range is 128 plus or minus 10, around the middle of a byte, which stands for no
            // push; the next check asks for clear swings to both sides of it.
            Assert.InRange(values.Average(), 118, 138);
            Assert.True(values.Min() < 70 && values.Max() > 186, $"channel {channel} spans {values.Min()}..{values.Max()}");
        }

        // Equal channels would push each point by the same amount on both axes, so the water would
        // move along one diagonal.
        Assert.NotEqual(Channel(pattern, 0), Channel(pattern, 1));
    }

    [Fact]
    public void TheMaskBandIsWaterInItsMiddleAndFadesToNoneAtItsEdges()
    {
        Sprite band = WaterPatterns.MaskBand(height: 7f, topFade: 0.35f, bottomFade: 0.25f);
        Texture texture = band.Texture;
        // One column is enough to follow the fade, which runs along the height. Red stands for the
        // strength of the mask.
        int[] column = Enumerable.Range(0, texture.Height).Select(y => (int)texture.GetPixel(0, y).R).ToArray();

        Assert.Equal(7f, band.WorldSize.Y, 1e-3f);
        Assert.Equal(1f, band.WorldSize.X, 1e-3f);
        Assert.True(column[0] < 20 && column[^1] < 20, $"edges {column[0]} and {column[^1]}");
        Assert.Equal(255, column[texture.Height / 2]);
        // A sequence equal to its own sorted copy never falls, so the first half rises steadily
        // from the edge to the middle.
        Assert.Equal(column.Take(texture.Height / 2).Order(), column.Take(texture.Height / 2));
    }

    private static Texture Make(string name) => name == "displacement" ? WaterPatterns.Displacement() : WaterPatterns.Light();

    private static IEnumerable<int> Channel(Texture texture, int channel) =>
        Enumerable.Range(0, texture.Width * texture.Height).Select(i => (int)texture.Pixels[i * 4 + channel]);

    // The largest change between horizontal or vertical neighbours of a square pattern: only the
    // pairs across the wrap (last to first), or only the pairs inside.
    private static int LargestStep(Texture texture, int channel, bool across)
    {
        int size = texture.Width, largest = 0;
        // For a size of 4, the inside pairs start at 0, 1 and 2, and the pair across the wrap
        // starts at 3, whose neighbour is (3 + 1) % 4 = 0.
        int[] starts = across ? [size - 1] : [.. Enumerable.Range(0, size - 1)];
        for (int line = 0; line < size; line++)
        {
            foreach (int at in starts)
            {
                int next = (at + 1) % size;
                largest = Math.Max(largest, Math.Abs(Value(texture, at, line, channel) - Value(texture, next, line, channel)));
                // The same pair with x and y swapped gives the vertical neighbours, which is why
                // the texture has to be square.
                largest = Math.Max(largest, Math.Abs(Value(texture, line, at, channel) - Value(texture, line, next, channel)));
            }
        }

        return largest;
    }

    private static int Value(Texture texture, int x, int y, int channel) => texture.Pixels[(y * texture.Width + x) * 4 + channel];
}
