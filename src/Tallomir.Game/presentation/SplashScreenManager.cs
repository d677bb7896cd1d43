using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;

namespace Tallomir.Game.Presentation;

/// <summary>
/// Keeps the splash screen up for <see cref="Seconds"/> of real time from its activation, then
/// <see cref="LoadNextscene"/> hides it and shows the main menu. Real time, so a stopped game clock never holds the splash; a stalled
/// frame counts as at most <see cref="GameTime.MaximumDeltaTime"/>, so a slow start cannot skip it.
/// A player who does not want to wait skips it: the splash goes as soon as a press or a key ends.
/// It goes on the release, not the press, so the press is never taken as a click or a back key by
/// the menu that replaces it.
/// </summary>
public sealed class SplashScreenManager : Behaviour
{
    /// <summary>Seconds the splash stays up.</summary>
    public const float DefaultSeconds = 6f;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private float shownFor;

    public float Seconds { get; set; } = DefaultSeconds;

    /// <summary>The screen shown when the splash hides.</summary>
    public SceneObject? Menu { get; set; }

    protected override void OnActivate() => shownFor = 0f;

    protected override void OnFrame()
    {
        shownFor += Math.Min(Time.UnscaledDeltaTime, GameTime.MaximumDeltaTime);
        if (shownFor < Seconds && !PlayerSkips(Scene.Input))
        {
            return;
        }

        LoadNextscene();
    }

    /// <summary>Hides the splash and shows <see cref="Menu"/>.</summary>
    public void LoadNextscene()
    {
        Owner.SetActive(false);
        if (Menu.IsPresent())
        {
            Menu.SetActive(true);
        }
    }

    private static bool PlayerSkips(InputState input)
    {
        if (input.PointerWentUp)
        {
            return true;
        }

        foreach (Key key in Keys)
        {
            if (input.GetKeyUp(key))
            {
                return true;
            }
        }

        return false;
    }
}
