using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>A short line shown over the screen for a few seconds of real time, then hidden: on its own object, which it shows and hides.</summary>
public sealed class Notice : Behaviour
{
    public const float DefaultSeconds = 2.5f;

    private float left;

    public Label? Line { get; set; }

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/>, replacing what was shown.</summary>
    public void Show(string text, float seconds = DefaultSeconds)
    {
        if (Line.IsPresent())
        {
            Line.Text = text;
        }

        left = seconds;
        Owner.SetActive(true);
    }

    protected override void OnFrame()
    {
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f)
        {
            Owner.SetActive(false);
        }
    }
}
