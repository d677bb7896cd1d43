using System.Numerics;

namespace Tallomir.Bench;

/// <summary>The shared layout of the frame benchmarks, so the engine world and the bare one match body for body.</summary>
internal static class BenchWorld
{
    public const float BodySize = 0.4f;

    /// <summary>The layer of the quiet variant, which touches nothing.</summary>
    public const int QuietLayer = 5;

    public static readonly Wall[] Walls =
    [
        new(new Vector2(0, -5.5f), new Vector2(20, 1)),
        new(new Vector2(0, 5.5f), new Vector2(20, 1)),
        new(new Vector2(-9.5f, 0), new Vector2(1, 12)),
        new(new Vector2(9.5f, 0), new Vector2(1, 12)),
    ];

    public static Vector2 StartPosition(int i) => new(-8f + (i % 20) * 0.8f, -4f + (i / 20) * 0.8f);

    public static Vector2 StartVelocity(int i) => new(MathF.Sin(i) * 3f, MathF.Cos(i) * 3f);

    /// <summary>Where kinematic swimmer <paramref name="i"/> is at <paramref name="time"/> seconds.</summary>
    public static Vector2 SwimPosition(int i, float time) =>
        StartPosition(i) + new Vector2(MathF.Sin(time + i) * 0.5f, MathF.Cos(time * 0.7f + i) * 0.3f);

    public readonly record struct Wall(Vector2 Centre, Vector2 Size);
}
