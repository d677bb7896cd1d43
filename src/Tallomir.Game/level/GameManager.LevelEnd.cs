using System.Collections;
using Tallomir.Platform.Timing;

namespace Tallomir.Game.Level;

// The end of an attempt: the wait, the verdict and the stars.
public sealed partial class GameManager
{
    /// <summary>Seconds between the end of an arrow level and its verdict; kills made meanwhile still count.</summary>
    public const float ArrowLevelVerdictDelay = 2f;

    /// <summary>Seconds between the end of a timer level and its verdict.</summary>
    public const float TimerLevelVerdictDelay = 0.2f;

    /// <summary>
    /// The end-of-level routine, started by name whenever the arrows or the time have run out. It
    /// may be started again while one waits; the first to finish its wait gives the verdict and
    /// stops the others, so one verdict is given per level end.
    /// </summary>
    public IEnumerator AfterLevelComplete()
    {
        Globals.GameComplete = true;
        yield return Wait.Seconds(currentleveldetail.istimerlevel ? TimerLevelVerdictDelay : ArrowLevelVerdictDelay);
        int points = Globals.currentpoints;
        KeepBestScore(points);
        if (IsCleared(currentleveldetail, points))
        {
            Show(starsparent);
            Show(StarBase);
            LevelCleared(Globals.LevelPressed, StarsFor(currentleveldetail, points));
        }
        else
        {
            LevelnotCleared();
        }

        Globals.specificfishno = 0;
        Globals.StartSpecificFish = false;
        Globals.completedfish = 0;
        StopRoutine(nameof(AfterLevelComplete));
    }

    /// <summary>
    /// Whether <paramref name="points"/> clear <paramref name="level"/>: its minimum score reached
    /// and, on a level with kill targets, every target slot's kills at least its requirement.
    /// </summary>
    public static bool IsCleared(LevelDetails level, int points)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (points < level.minPointtoclearlevel)
        {
            return false;
        }

        if (!level.useFishkillcount)
        {
            return true;
        }

        int[] kills = [Globals.fish1killedcount, Globals.fish2killedcount, Globals.fish3killedcount];
        for (int slot = 0; slot < kills.Length; slot++)
        {
            if (kills[slot] < Requirement(level, slot))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The stars of a clear with <paramref name="points"/>: 3 from the three-star score, 2 from the two-star score, else 1.</summary>
    public static int StarsFor(LevelDetails level, int points)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (points >= level.threestarmin)
        {
            return 3;
        }

        return points < level.twostarmin ? 1 : 2;
    }

    /// <summary>Shows the result panel as a failure with no coins: the life panel's way out when no life is left.</summary>
    public void GameOver()
    {
        // A verdict still waiting would write over this one.
        StopRoutine(nameof(AfterLevelComplete));
        Globals.isgameover = true;
        Globals.levelcoin = 0;
        ShowFailure(offerRevive: false);
    }

    /// <summary>Requirement of target slot <paramref name="slot"/> (0..2); a list shorter than three asks nothing of the missing slots.</summary>
    private static int Requirement(LevelDetails level, int slot) =>
        slot < level.Specificfishkillcounter.Count ? level.Specificfishkillcounter[slot] : 0;

    private static void KeepBestScore(int points)
    {
        if (Progress.InGameData.GetLeaderBoardScore() < points)
        {
            Progress.InGameData.SetLeaderBoardScore(points);
        }
    }
}
