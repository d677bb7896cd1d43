using System.Collections;
using Tallomir.Platform.Timing;

namespace Tallomir.Game.Level;

// The end of an attempt.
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
        ShowResult();
        Globals.specificfishno = 0;
        Globals.StartSpecificFish = false;
        Globals.completedfish = 0;
        StopRoutine(nameof(AfterLevelComplete));
    }

    /// <summary>Shows the result panel with no coins.</summary>
    public void GameOver()
    {
        Show(GameoverScreen);
        Globals.levelcoin = 0;
        Hide(Coinobj);
    }

    /// <summary>The level has ended: the result panel shows the score.</summary>
    private void ShowResult()
    {
        Globals.isgameover = true;
        levelscoretext?.SetNumber(Globals.currentpoints);
        Show(GameoverScreen);
    }
}
