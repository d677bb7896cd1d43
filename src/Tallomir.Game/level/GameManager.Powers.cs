using Tallomir.Game.Bow;
using Tallomir.Game.Progress;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Level;

// The arrow budget, the power counters of the attempt and their texts, the five-second egg and
// hat-trick powers, and the notices of powers opening.
public sealed partial class GameManager
{
    /// <summary>Seconds an egg or hat-trick power lasts.</summary>
    public const float EggHitPowerSeconds = 5f;

    /// <summary>The regular level index (0-based) the auto shot opens at.</summary>
    public const int AutoShotOpensAt = 25;

    /// <summary>The bonus level index (0-based) the auto shot opens at.</summary>
    public const int BonusAutoShotOpensAt = 5;

    /// <summary>The regular level index (0-based) the triple arrows open at.</summary>
    public const int TripleOpensAt = 5;

    /// <summary>The bonus level index (0-based) the triple arrows open at.</summary>
    public const int BonusTripleOpensAt = 1;

    /// <summary>The regular level index (0-based) the smart arrows open at.</summary>
    public const int SmartOpensAt = 15;

    /// <summary>The bonus level index (0-based) the smart arrows open at.</summary>
    public const int BonusSmartOpensAt = 3;

    /// <summary>The regular level index (0-based) the blast arrows open at.</summary>
    public const int BlastOpensAt = 35;

    /// <summary>The bonus level index (0-based) the blast arrows open at.</summary>
    public const int BonusBlastOpensAt = 7;

    /// <summary>Stored smart-triple count as last copied; nothing reads it.</summary>
    public int SMartTripple;

    /// <summary>Stored blast-triple count as last copied; nothing reads it.</summary>
    public int BlastTripple;

    // Pictures of the four powers in notices.

    public Sprite? trippleSprite;

    public Sprite? blastimgSprite;

    public Sprite? smartimgSprite;

    public Sprite? autoimgSprite;

    // The no-arrow pop-up: a short notice with a picture. Shown here; the scene fades it out.

    public CanvasGroup? noArrowPopupCG;

    public Label? noArrowPopupText;

    public Image? noArrowPopuprefImg;

    /// <summary>The bow, when one is registered.</summary>
    private static ArrowRotate? LiveBow => ArrowRotate.Instance.IsPresent() ? ArrowRotate.Instance : null;

    /// <summary>
    /// The bow loads an arrow: the counter shows the arrows left before this load (0 when none),
    /// the load takes one unless it only changes the mode (<paramref name="_ischangemode"/>), and
    /// a load that finds none left starts the end of the level.
    /// </summary>
    public void ResetArrowCount(bool _ischangemode)
    {
        arrowremain?.SetNumber(Math.Max(arrowcount, 0));
        if (!_ischangemode)
        {
            arrowcount--;
        }

        aftercompletedlevelcall();
    }

    /// <summary>
    /// Starts the end of the level if the arrows have run out and no verdict is showing or given.
    /// Only while the play screen is up: a bow reloading or a lightning check finishing after the
    /// level was left would otherwise bring the result panel up over the menu.
    /// </summary>
    public void aftercompletedlevelcall()
    {
        if (arrowcount < 0 && IsShown(start) && !IsShown(GameoverScreen) && !Globals.isgameover)
        {
            StartRoutine(nameof(AfterLevelComplete));
        }
    }

    // Copies of the owned stock after the bow spent some.

    public void settripplearrowCount() => TrippleArrowCount = Globals.G_TrippleCount;

    public void setBlastarrowCount() => BlastArrowCount = Globals.G_BlastCount;

    public void setSmartarrowCount() => SmartArrowCount = Globals.G_SmartCount;

    public void setAutoCount() => autoArrowCount = Globals.G_Auto;

    public void setSmartTripplearrowCount() => SMartTripple = InGameData.GetSmartTrippleArrowCount();

    public void setBlastTripplearrowCount() => BlastTripple = InGameData.GetBlastTrippleArrowCount();

    // Each takes one from its counter unless told the counter is already up to date, then shows it.

    public void ResetTrippleArrowCount(bool _ischangemode) => arrowTrippleremain?.SetNumber(CountDown(ref TrippleArrowCount, _ischangemode));

    public void ResetBlastArrowCount(bool _ischangemode) => arrowBlastremain?.SetNumber(CountDown(ref BlastArrowCount, _ischangemode));

    public void ResetSmartArrowCount(bool _ischangemode) => arrowSmartremain?.SetNumber(CountDown(ref SmartArrowCount, _ischangemode));

    public void ResetAutoCount(bool _ischangemode) => arrowautoremain?.SetNumber(CountDown(ref autoArrowCount, _ischangemode));

    public void ResetSmartTrippleArrowCount(bool _ischangemode) => CountDown(ref SMartTripple, _ischangemode);

    public void ResetBlastTrippleArrowCount(bool _ischangemode) => CountDown(ref BlastTripple, _ischangemode);

    /// <summary>The four power texts show the owned stock.</summary>
    public void updatePowerText()
    {
        arrowTrippleremain?.SetNumber(Globals.G_TrippleCount);
        arrowBlastremain?.SetNumber(Globals.G_BlastCount);
        arrowSmartremain?.SetNumber(Globals.G_SmartCount);
        arrowautoremain?.SetNumber(Globals.G_Auto);
    }

    public void UpdateAutoArrowcount() => arrowautoremain?.SetNumber(Globals.G_Auto);

    /// <summary>
    /// Switches on a five-second power: 1 the blast triple, 0 the smart triple, any other number no
    /// mode. Each activation schedules its own switch-off, so a second one started within the five
    /// seconds ends with the first one's.
    /// </summary>
    public void ActivateEggHitPower(int _powerNo)
    {
        Show(TimerObj);
        if (_powerNo == 1)
        {
            LiveBow?.ChangeMode(ArrowModes.BlastTriple);
        }
        else if (_powerNo == 0)
        {
            LiveBow?.ChangeMode(ArrowModes.SmartTriple);
        }

        Invoke(nameof(DeactivateEggHitPower), EggHitPowerSeconds);
    }

    /// <summary>Back to the normal arrow.</summary>
    public void DeactivateEggHitPower() => LiveBow?.ChangeMode(ArrowModes.Normal);

    /// <summary>After the level's instructions: on the level a power opens at, a notice says so; on any other level the level runs.</summary>
    public void AfterOkInstruction()
    {
        switch (Globals.LevelPressed)
        {
            case ArrowRotate.TrippleOpensAt:
                ShowNoArrowPopup("Tripple power is activated", trippleSprite);
                break;
            case ArrowRotate.SmartOpensAt:
                ShowNoArrowPopup("Smart Arrow power is activated", smartimgSprite);
                break;
            case AutoShotOpensAt:
                ShowNoArrowPopup("Auto Shot power is activated", autoimgSprite);
                break;
            case ArrowRotate.BlastOpensAt:
                ShowNoArrowPopup("Blast power is activated", blastimgSprite);
                break;
            default:
                isGameOn = true;
                break;
        }
    }

    /// <summary>Shows the no-arrow pop-up at full opacity with <paramref name="message"/> and <paramref name="picture"/>.</summary>
    public void ShowNoArrowPopup(string message, Sprite? picture)
    {
        SetText(noArrowPopupText, message);
        if (noArrowPopupCG.IsPresent())
        {
            noArrowPopupCG.Owner.SetActive(true);
            noArrowPopupCG.Alpha = 1f;
        }

        if (noArrowPopuprefImg.IsPresent())
        {
            noArrowPopuprefImg.Sprite = picture;
        }
    }

    private static int CountDown(ref int counter, bool alreadyCounted)
    {
        if (!alreadyCounted)
        {
            counter--;
        }

        return counter;
    }
}
