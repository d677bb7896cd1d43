using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;

namespace Tallomir.Platform.Tweening;

/// <summary>
/// Shakes the <see cref="Camera"/> on its object: each shake wanders along smooth noise, at a size
/// that rises linearly from 0 over its fade-in and falls linearly back to exactly 0 over its
/// fade-out, after which it is gone. Shakes add up. The sum goes to <see cref="Camera.ShakeOffset"/>,
/// which moves only the picture: the camera's place, the pointer's mapping to the world and the
/// game's random draws are untouched. Real seconds, so a pause never freezes the picture off-centre.
/// </summary>
public sealed class CameraShake : Behaviour
{
    /// <summary>How many shakes can run at once; more are dropped. A fixed pool, so shaking allocates nothing.</summary>
    public const int MaximumShakes = 8;

    /// <summary>World units of offset per unit of magnitude.</summary>
    public const float UnitsPerMagnitude = 0.04f;

    private readonly Shake[] shakes = new Shake[MaximumShakes];
    private int count;
    private float noiseSeed;

    /// <summary>The current offset, world units.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>How many shakes are under way.</summary>
    public int ActiveShakes => count;

    /// <summary>
    /// Starts one shake of <paramref name="magnitude"/> (its peak offset is magnitude times
    /// <see cref="UnitsPerMagnitude"/> world units), <paramref name="roughness"/> (noise cycles a
    /// second), growing over <paramref name="fadeIn"/> seconds and dying over <paramref name="fadeOut"/>.
    /// Returns false when <see cref="MaximumShakes"/> are already running.
    /// </summary>
    public bool ShakeOnce(float magnitude, float roughness, float fadeIn, float fadeOut)
    {
        if (count == MaximumShakes)
        {
            return false;
        }

        // Each shake starts elsewhere on the noise, so two shakes do not move in step.
        noiseSeed += 37.1f;
        shakes[count++] = new Shake(magnitude, roughness, Math.Max(0f, fadeIn), Math.Max(0f, fadeOut), noiseSeed);
        return true;
    }

    /// <summary>The size factor, 0..1, of a shake <paramref name="age"/> seconds old.</summary>
    public static float Envelope(float age, float fadeIn, float fadeOut)
    {
        if (age < 0f)
        {
            return 0f;
        }

        if (age < fadeIn)
        {
            return age / fadeIn;
        }

        float fading = age - fadeIn;
        return fading >= fadeOut ? 0f : 1f - (fading / fadeOut);
    }

    protected override void OnFrame()
    {
        float step = Math.Min(Time.UnscaledDeltaTime, GameTime.MaximumDeltaTime);
        Vector2 sum = Vector2.Zero;
        for (int i = count - 1; i >= 0; i--)
        {
            ref Shake shake = ref shakes[i];
            shake.Age += step;
            float size = Envelope(shake.Age, shake.FadeIn, shake.FadeOut);
            if (size <= 0f)
            {
                shakes[i] = shakes[--count];
                continue;
            }

            float along = shake.Seed + (shake.Age * shake.Roughness);
            sum += new Vector2(Noise(along), Noise(along + 101.3f)) * (shake.Magnitude * UnitsPerMagnitude * size);
        }

        Apply(sum);
    }

    protected override void OnDeactivate()
    {
        count = 0;
        Apply(Vector2.Zero);
    }

    private void Apply(Vector2 offset)
    {
        Offset = offset;
        if (Owner.Get<Camera>() is { } camera)
        {
            camera.ShakeOffset = offset;
        }
    }

    // Smooth noise in -1..1 from three sines at unrelated rates: cheap, and never repeats visibly.
    private static float Noise(float x) =>
        (0.5f * MathF.Sin(x * 6.283f)) + (0.3f * MathF.Sin((x * 13.7f) + 1.3f)) + (0.2f * MathF.Sin((x * 29.1f) + 4.1f));

    private struct Shake(float magnitude, float roughness, float fadeIn, float fadeOut, float seed)
    {
        public readonly float Magnitude = magnitude;
        public readonly float Roughness = roughness;
        public readonly float FadeIn = fadeIn;
        public readonly float FadeOut = fadeOut;
        public readonly float Seed = seed;
        public float Age;
    }
}
