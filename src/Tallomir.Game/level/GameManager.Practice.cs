using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

// The practice mode: every fish, practically unlimited arrows, no timers. It keeps whichever
// level record was selected last.
public sealed partial class GameManager
{
    /// <summary>Arrows of the practice mode.</summary>
    public const int PracticeArrows = 100000;

    /// <summary>Starts the practice mode from the main menu.</summary>
    public void LevelMode()
    {
        Hide(main);
        Show(bow);
        SwapController();
        Show(start);
        Hide(level);
        CancelInvoke(nameof(DeactivateEggHitPower));
        isTimerLevel = false;
        levelTime = 0f;
        Hide(TimerObj);
        ShowLevelBadges(practice: true);
        SetupLevelMode();
        ClearOldLevelGarbage();
    }

    public void SetupLevelMode()
    {
        arrowcount = PracticeArrows;
        fishtargets = availableallfish;
        if (collector.IsPresent())
        {
            collector.resetScore();
        }

        arbow?.SetUp();
        TrippleArrowCount = Globals.G_TrippleCount;
        BlastArrowCount = Globals.G_BlastCount;
        SetText(arrowremain, "");
        SetText(TimerText, "");
        Hide(arrowremainFrame);
        Hide(TimerTextFrame);
        arrowTrippleremain?.SetNumber(TrippleArrowCount);
        arrowBlastremain?.SetNumber(BlastArrowCount);
    }
}
