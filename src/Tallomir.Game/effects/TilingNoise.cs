using System.Numerics;
using Tallomir.Platform.Randomness;

namespace Tallomir.Game.Effects;

/// <summary>
/// Smooth gradient noise that repeats exactly every <c>period</c> lattice cells along both axes,
/// so a texture holding whole periods wraps without a seam. Samples lie in -1..1 with mean 0; the
/// same period and seed always give the same noise.
/// </summary>
internal sealed class TilingNoise
{
    // Gradient noise of unit gradients stays within ±√2/2; this brings it to about ±1.
    private const float Gain = 1.41f;

    private readonly int period;
    private readonly Vector2[] gradients;

    public TilingNoise(int period, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(period, 1);
        this.period = period;
        var random = new RandomSource(seed);
        gradients = new Vector2[period * period];
        for (int i = 0; i < gradients.Length; i++)
        {
            float angle = random.Range(0f, MathF.Tau);
            gradients[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }

    /// <summary>The noise at (<paramref name="x"/>, <paramref name="y"/>), in lattice cells.</summary>
    public float Sample(float x, float y)
    {
        int cellX = (int)MathF.Floor(x), cellY = (int)MathF.Floor(y);
        float fx = x - cellX, fy = y - cellY;
        float bottom = Lerp(Corner(cellX, cellY, fx, fy), Corner(cellX + 1, cellY, fx - 1f, fy), Fade(fx));
        float top = Lerp(Corner(cellX, cellY + 1, fx, fy - 1f), Corner(cellX + 1, cellY + 1, fx - 1f, fy - 1f), Fade(fx));
        return Math.Clamp(Lerp(bottom, top, Fade(fy)) * Gain, -1f, 1f);
    }

    private float Corner(int cellX, int cellY, float dx, float dy)
    {
        Vector2 gradient = gradients[Wrap(cellY) * period + Wrap(cellX)];
        return gradient.X * dx + gradient.Y * dy;
    }

    private int Wrap(int cell) => ((cell % period) + period) % period;

    // Quintic: zero first and second derivatives at the cell edges, so no creases show.
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
