using System.Collections;
using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Level;

// The notice at the start of a bonus level, and the countdown ring's flash after it.
public sealed partial class GameManager
{
    /// <summary>Seconds the bonus notice stays up.</summary>
    public const float BonusNoticeSeconds = 1f;

    /// <summary>Seconds the countdown flashes after the notice.</summary>
    public const float CountdownFlashSeconds = 0.2f;

    /// <summary>How much the ring grows while it flashes.</summary>
    public const float CountdownFlashScale = 1.2f;

    /// <summary>The colour the countdown flashes in.</summary>
    public Color countdownFlashColor = Palette.Weed;

    /// <summary>Shows the bonus notice for a second, then flashes the countdown ring and number.</summary>
    public IEnumerator NotifyBonusLevel()
    {
        Show(bonusLevelNotify);
        yield return Wait.Seconds(BonusNoticeSeconds);
        Hide(bonusLevelNotify);
        if (timerFillImg.IsMissing() || TimerText.IsMissing())
        {
            yield break;
        }

        // The ring and the number go back to their own colours, whatever those are.
        Color ring = timerFillImg.Color;
        Color number = TimerText.Color;
        timerFillImg.Color = countdownFlashColor;
        TimerText.Color = countdownFlashColor;
        UiRect rect = timerFillImg.Rect;
        Vector2 size = rect.SizeDelta;
        rect.SizeDelta = size + (new Vector2(rect.CanvasRect.Width, rect.CanvasRect.Height) * (CountdownFlashScale - 1f));
        yield return Wait.Seconds(CountdownFlashSeconds);
        rect.SizeDelta = size;
        timerFillImg.Color = ring;
        TimerText.Color = number;
    }
}
