using System.Numerics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Platform.Tweening;

/// <summary>
/// Knocks its object away from where it rests and lets it spring back: the offset is the punch's
/// amount times a wave that swings two and a half times while it dies out, and is exactly zero at
/// the start and at the end, so the object always comes back to rest. A UI object moves its anchored
/// position (canvas pixels); any other object its local position (world units). Only x and y of an
/// amount move anything; z is kept for data written for a 3D engine. A new punch during one starts
/// again from the same rest. Scaled seconds.
/// </summary>
public sealed class PositionPunch : Behaviour
{
    /// <summary>Half-swings of the wave over the punch.</summary>
    private const float HalfSwings = 5f;

    private Vector2 rest;
    private Vector2 amount;
    private float time;
    private float elapsed;

    /// <summary>True while a punch is under way.</summary>
    public bool IsPunching { get; private set; }

    /// <summary>The wave: 0 at <paramref name="progress"/> 0 and 1, largest (about 0.8) early on.</summary>
    public static float Wave(float progress)
    {
        float p = Math.Clamp(progress, 0f, 1f);
        if (p <= 0f || p >= 1f)
        {
            return 0f;
        }

        float fade = 1f - p;
        return MathF.Sin(HalfSwings * MathF.PI * p) * fade * fade;
    }

    /// <summary>The punch of <paramref name="target"/>, added on first use.</summary>
    public static PositionPunch Of(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.Get<PositionPunch>() ?? target.Add(new PositionPunch());
    }

    /// <summary>Punches by <paramref name="by"/> over <paramref name="seconds"/>; 0 seconds does nothing.</summary>
    public void Punch(Vector3 by, float seconds)
    {
        if (!IsPunching)
        {
            rest = Position;
        }

        amount = new Vector2(by.X, by.Y);
        time = seconds;
        elapsed = 0f;
        IsPunching = seconds > 0f;
    }

    protected override void OnFrame()
    {
        if (!IsPunching)
        {
            return;
        }

        elapsed += Time.FrameDeltaTime;
        float progress = elapsed / time;
        Position = rest + (amount * Wave(progress));
        IsPunching = progress < 1f;
    }

    protected override void OnDeactivate()
    {
        if (IsPunching)
        {
            Position = rest;
            IsPunching = false;
        }
    }

    private Vector2 Position
    {
        get => Owner.Get<UiRect>() is { } rect ? rect.AnchoredPosition : Transform.LocalPosition;
        set
        {
            if (Owner.Get<UiRect>() is { } rect)
            {
                rect.AnchoredPosition = value;
            }
            else
            {
                Transform.LocalPosition = value;
            }
        }
    }
}
