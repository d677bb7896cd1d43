using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// Keeps the splash screen up for <see cref="Seconds"/> of real time from its activation, then hides
/// it and shows the main menu. Real time, so a stopped game clock never holds the splash; a stalled
/// frame counts as at most <see cref="GameTime.MaximumDeltaTime"/>, so a slow start cannot skip it.
/// </summary>
public sealed class SplashTimer : Behaviour
{
    public const float DefaultSeconds = 6f;

    private float shownFor;

    public float Seconds { get; set; } = DefaultSeconds;

    /// <summary>The screen shown when the splash hides.</summary>
    public SceneObject? Menu { get; set; }

    protected override void OnActivate() => shownFor = 0f;

    protected override void OnFrame()
    {
        shownFor += Math.Min(Time.UnscaledDeltaTime, GameTime.MaximumDeltaTime);
        if (shownFor < Seconds)
        {
            return;
        }

        Owner.SetActive(false);
        if (Menu.IsPresent())
        {
            Menu.SetActive(true);
        }
    }
}
