using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

// The per-frame loop: timed arrivals, the countdown of timer levels and the keys.
public sealed partial class GameManager
{
    protected override void OnFrame()
    {
        if (isGameOn)
        {
            float elapsed = Time.DeltaTime;
            if (ArrivalDue(starttimerspoiler, ref spoilerfishSpawnCount, ref tracktimerSpoiler, spoilerfishTimeCount, elapsed))
            {
                InstantiateSpoilerFish();
            }

            if (ArrivalDue(starttimerShark, ref SharkfishSpawnCount, ref tracktimerShark, SharkfishTimeCount, elapsed))
            {
                InstantiateSharkFish();
            }

            // Counted as arrived even on levels where the octopus stays away.
            if (ArrivalDue(starttimerOctopus, ref OctopusfishSpawnCount, ref tracktimerOctopus, OctopusfishTimeCount, elapsed))
            {
                InstantiateOctopusFish();
            }

            if (isTimerLevel)
            {
                RunCountdown(elapsed);
            }
        }

        // An ad on the screen takes the back key: nothing under it reacts.
        if (Scene.Input.BackKeyDown && !Ads.AdsManager.AdOnScreen)
        {
            OnBackBtnClick();
        }

        if (Scene.Input.GetKeyDown(Key.O))
        {
            SetspoilerFishData();
            InstantiateOctopusFish();
        }
    }

    /// <summary>
    /// Adds a frame to an arrival timer; true in the frame the accumulated time first exceeds the
    /// interval, which then starts again from 0 with one arrival fewer to come.
    /// </summary>
    private static bool ArrivalDue(bool on, ref int toCome, ref float accumulated, float interval, float elapsed)
    {
        if (!on || toCome <= 0)
        {
            return false;
        }

        accumulated += elapsed;
        if (accumulated <= interval)
        {
            return false;
        }

        accumulated = 0f;
        toCome--;
        return true;
    }

    /// <summary>
    /// Shows the whole seconds left while time remains; once it is gone the box stays in its place
    /// showing 0 with an empty ring, and the verdict is asked for every frame until one is given.
    /// The time left never goes below 0.
    /// </summary>
    private void RunCountdown(float elapsed)
    {
        levelTime = MathF.Max(levelTime - elapsed, 0f);
        if (levelTime > 0f)
        {
            TimerText?.SetNumber((int)levelTime);
            if (timerFillImg.IsPresent())
            {
                timerFillImg.FillAmount -= filAmt * elapsed;
            }

            return;
        }

        TimerText?.SetNumber(0);
        if (timerFillImg.IsPresent())
        {
            timerFillImg!.FillAmount = 0f;
        }

        if (!IsShown(GameoverScreen) && !Globals.isgameover)
        {
            StartRoutine(nameof(AfterLevelComplete));
        }
    }
}
