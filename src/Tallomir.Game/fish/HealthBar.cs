using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Fish;

/// <summary>
/// A health bar carried in the world by a tough fish: child 0 of its object is the fill, laid out
/// from the bar's left end, and it is stretched to <see cref="value"/> / <see cref="maxValue"/> of
/// the bar's length (nothing below zero). The bar keeps upright and unmirrored whichever way its fish faces.
/// </summary>
public sealed class HealthBar : Behaviour
{
    /// <summary>The full bar.</summary>
    public float maxValue = 1f;

    /// <summary>What is left.</summary>
    public float value = 1f;

    /// <summary>The fill's length at a full bar, in the bar's local units.</summary>
    public float length = 1f;

    /// <summary>The share of the bar filled, 0 to 1.</summary>
    public float Fraction => maxValue <= 0f ? 0f : Math.Clamp(value / maxValue, 0f, 1f);

    protected override void OnFrame()
    {
        if (Transform.Parent is { } fish)
        {
            // Undo the fish's mirroring, so the bar drains the same way facing either side.
            Transform.LocalScale = new Vector2(MathF.Sign(fish.LocalScale.X), 1f);
        }

        if (Transform.ChildCount > 0)
        {
            Transform fill = Transform.GetChild(0);
            float filled = Fraction;
            fill.LocalScale = new Vector2(filled, 1f);
            fill.LocalPosition = new Vector2(-length * (1f - filled) / 2f, 0f);
        }
    }
}
