using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;

namespace Tallomir.Tests.Fish;

/// <summary>The numbered kinds swim in one school, so each must be told apart by its colours alone.</summary>
public sealed class KindColourTests
{
    /// <summary>Smallest distance, in 0..255 RGB, between the average colours of two kinds' pictures.</summary>
    private const float DistinctColour = 25f;

    [Fact]
    public void NoTwoNumberedKindsShareTheirAverageColour()
    {
        Vector3[] means = [.. Enumerable.Range(1, 9).Select(kind => MeanColour(FishArt.Shared.Kind(kind).Sprite))];
        for (int a = 0; a < means.Length; a++)
        {
            for (int b = a + 1; b < means.Length; b++)
            {
                float distance = Vector3.Distance(means[a], means[b]);
                Assert.True(distance >= DistinctColour, $"kinds {a + 1} and {b + 1} average {distance:F1} apart");
            }
        }
    }

    /// <summary>The colour of a sprite's pixels averaged by their opacity.</summary>
    private static Vector3 MeanColour(Sprite sprite)
    {
        byte[] pixels = sprite.Texture.Pixels;
        Vector3 sum = Vector3.Zero;
        float weight = 0f;
        for (int y = (int)sprite.Source.Y; y < sprite.Source.Y + sprite.Source.Height; y++)
        {
            for (int x = (int)sprite.Source.X; x < sprite.Source.X + sprite.Source.Width; x++)
            {
                int at = ((y * sprite.Texture.Width) + x) * 4;
                float alpha = pixels[at + 3] / 255f;
                sum += alpha * new Vector3(pixels[at], pixels[at + 1], pixels[at + 2]);
                weight += alpha;
            }
        }

        return sum / weight;
    }
}
