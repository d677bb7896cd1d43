using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Bow;

/// <summary>
/// Takes a shown notice (the no-arrow pop-up) away again: it stays at full opacity for
/// <see cref="HoldSeconds"/>, fades out over <see cref="FadeSeconds"/> and hides its object. A
/// notice shown anew while it is up (its group's alpha raised or its text changed) holds again
/// from the start. Runs on unscaled time, so a notice also fades while the game is paused.
/// </summary>
public sealed class NoticeFader : Behaviour
{
    public const float HoldSeconds = 1.6f;
    public const float FadeSeconds = 0.5f;

    /// <summary>The group whose alpha the notice is shown with.</summary>
    public CanvasGroup? Group;

    /// <summary>The notice's text; a new text restarts the hold.</summary>
    public Label? Text;

    private float shownFor;
    private float lastAlpha;
    private string lastText = "";

    protected override void OnActivate() => HoldAgain();

    protected override void OnFrame()
    {
        if (Group.IsMissing())
        {
            return;
        }

        if (Group.Alpha > lastAlpha || (Text?.Text ?? "") != lastText)
        {
            HoldAgain();
        }

        shownFor += Time.UnscaledDeltaTime;
        float faded = (shownFor - HoldSeconds) / FadeSeconds;
        if (faded >= 1f)
        {
            Owner.SetActive(false);
            return;
        }

        if (faded > 0f)
        {
            Group.Alpha = 1f - faded;
        }

        lastAlpha = Group.Alpha;
    }

    private void HoldAgain()
    {
        shownFor = 0f;
        lastAlpha = Group?.Alpha ?? 0f;
        lastText = Text?.Text ?? "";
    }
}
