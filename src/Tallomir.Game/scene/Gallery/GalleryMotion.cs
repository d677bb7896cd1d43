using Tallomir.Game.Art;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Gallery;

/// <summary>
/// Keeps the gallery's animated controls moving on unscaled time, so they move while the game is
/// paused too: the fill bars swell and shrink, the countdown ring runs down and starts again, the
/// timer badge fills, the faded panel breathes and the progress bar climbs past its star markers.
/// The phases are offset so that any single frame shows partial fills.
/// </summary>
public sealed class GalleryMotion : Behaviour
{
    /// <summary>Seconds the countdown ring takes to run down.</summary>
    public const float CountdownSeconds = 10f;

    public Image? LeftFill { get; set; }

    public Image? RightFill { get; set; }

    public Image? CountdownRing { get; set; }

    public Label? CountdownNumber { get; set; }

    public Image? TimerBadge { get; set; }

    public CanvasGroup? FadingGroup { get; set; }

    public Label? AlphaNumber { get; set; }

    public Slider? Progress { get; set; }

    public Label? ProgressNumber { get; set; }

    public List<Slider> StarMarkers { get; } = [];

    protected override void OnFrame()
    {
        float t = (float)Time.UnscaledNow;
        float swell = 0.5f + 0.5f * MathF.Sin(t * 0.9f);
        SetFill(LeftFill, 0.15f + 0.7f * swell);
        SetFill(RightFill, 0.85f - 0.6f * swell);

        float countdownLeft = CountdownSeconds - (t + 3.5f) % CountdownSeconds;
        SetFill(CountdownRing, countdownLeft / CountdownSeconds);
        CountdownNumber?.SetNumber((int)MathF.Ceiling(countdownLeft));
        SetFill(TimerBadge, (t + 1.6f) % 4f / 4f);

        if (FadingGroup is not null)
        {
            FadingGroup.Alpha = 0.3f + 0.7f * (0.5f + 0.5f * MathF.Cos(t * 1.2f));
            AlphaNumber?.SetNumber((int)MathF.Round(FadingGroup.Alpha * 100f));
        }

        UpdateProgress(t);
    }

    private void UpdateProgress(float t)
    {
        if (Progress is null)
        {
            return;
        }

        Progress.Value = MathF.Round(Progress.Max * (0.3f + 0.7f * ((t * 0.08f + 0.45f) % 1f)));
        ProgressNumber?.SetNumber((int)Progress.Value);
        foreach (Slider marker in StarMarkers)
        {
            if (marker.TargetGraphic is { } star)
            {
                star.Color = Progress.Value >= marker.Value ? Palette.Gold : Palette.Stone.WithAlpha(0.9f);
            }
        }
    }

    private static void SetFill(Image? image, float amount)
    {
        if (image is not null)
        {
            image.FillAmount = amount;
        }
    }
}
