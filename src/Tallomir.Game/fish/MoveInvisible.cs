using System.Collections;
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Timing;

namespace Tallomir.Game.Fish;

/// <summary>
/// The invisible fish (kind 9): it stays as it is for 5 to 10 seconds, flickers for 1.6 seconds
/// and turns see-through for 5 to 10 seconds, flickers back and shows again, and so on. Its collider
/// stays on throughout, so it can be shot unseen; the kill shows it for good.
/// </summary>
public sealed class MoveInvisible : Swimmer
{
    /// <summary>Blinks of one flicker.</summary>
    public const int Blinks = 20;

    /// <summary>Seconds between blinks.</summary>
    public const float BlinkSeconds = 0.08f;

    /// <summary>Bounds of a steady phase, seconds, drawn anew each time.</summary>
    public const float MinSteadySeconds = 5f;

    public const float MaxSteadySeconds = 10f;

    /// <summary>The picture whose colour is switched.</summary>
    public SpriteRenderer? FishSpriteRenderer;

    /// <summary>The picture's colour while shown.</summary>
    public Color visiblecolor = Color.White;

    /// <summary>The picture's colour while hidden.</summary>
    public Color invisiblecolor = new(255, 255, 255, 0);

    /// <summary>The fish is shown now (the colour last set is the visible one).</summary>
    public bool IsVisible => FishSpriteRenderer is null || FishSpriteRenderer.Color == visiblecolor;

    protected override string DeadTag => Tags.DeadInvisible;

    /// <summary>The first steady phase, then the flicker to invisible.</summary>
    public IEnumerator SetUpVisibility()
    {
        yield return Wait.Seconds(SteadySeconds());
        StartRoutine(nameof(StartInvisible));
    }

    /// <summary>Flickers out, stays hidden for a while, then starts back.</summary>
    public IEnumerator StartInvisible()
    {
        yield return Flicker(invisiblecolor);
        StartRoutine(nameof(Startvisible));
    }

    /// <summary>Flickers in, stays shown for a while, then starts out again.</summary>
    public IEnumerator Startvisible()
    {
        yield return Flicker(visiblecolor);
        StartRoutine(nameof(StartInvisible));
    }

    /// <summary>The kill: the cycle ends (a thaw waiting too) and the fish shows for good.</summary>
    public void FinalVisible()
    {
        StopAllRoutines();
        Paint(visiblecolor);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        StartRoutine(nameof(SetUpVisibility));
    }

    /// <summary>20 blinks, odd ones shown and even ones hidden, then <paramref name="settle"/> for a steady phase.</summary>
    private IEnumerator Flicker(Color settle)
    {
        for (int i = 0; i < Blinks; i++)
        {
            yield return Wait.Seconds(BlinkSeconds);
            Paint(i % 2 == 1 ? visiblecolor : invisiblecolor);
        }

        Paint(settle);
        yield return Wait.Seconds(SteadySeconds());
    }

    /// <summary>The picture's colour is the visibility cycle itself, so the ice leaves it alone.</summary>
    protected override void ShowFrost(bool frozen)
    {
    }

    private float SteadySeconds() => Random.Range(MinSteadySeconds, MaxSteadySeconds);

    private void Paint(Color color) => FishSpriteRenderer?.Color = color;
}
