using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Presentation;

/// <summary>
/// Draws the keyboard and gamepad focus: <see cref="Ring"/> is shown around the focused button,
/// <see cref="Gap"/> canvas units outside its rectangle, while the scene's focus says it is shown,
/// and hidden otherwise. Placed every frame, so it follows a button that slides in with its panel.
/// Lives on its own canvas above every other one.
/// </summary>
public sealed class FocusRing : Behaviour
{
    /// <summary>Canvas units between a button's edge and the ring's outer edge.</summary>
    public const float Gap = 10f;

    /// <summary>The ring's object: a rectangle anchored at the canvas's bottom-left corner.</summary>
    public UiRect? Ring;

    /// <summary>The canvas the ring is placed on.</summary>
    public Canvas? Canvas;

    protected override void OnFrame()
    {
        if (Ring.IsMissing() || Canvas.IsMissing())
        {
            return;
        }

        UiFocus focus = UserInterface.Of(Scene).Focus;
        RectangleF? around = focus.IsShown ? focus.CurrentRect : null;
        Ring.Owner.SetActive(around is not null);
        if (around is { } screen)
        {
            Vector2 min = Canvas.ScreenToCanvas(new Vector2(screen.X, screen.YMax));
            Vector2 size = new Vector2(screen.Width, screen.Height) / Canvas.ScaleFactor;
            Ring.AnchoredPosition = min - new Vector2(Gap);
            Ring.SizeDelta = size + new Vector2(2f * Gap);
        }
    }
}
