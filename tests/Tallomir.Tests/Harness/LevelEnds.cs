using Tallomir.Game.Level;

namespace Tallomir.Tests.Harness;

/// <summary>Ends the attempt being played the way running out of arrows does, with a chosen score.</summary>
internal static class LevelEnds
{
    /// <summary>
    /// Puts the score at <paramref name="points"/> (and, with <paramref name="meetTargets"/>, every
    /// kill target at its requirement), spends the last arrow and waits out the verdict.
    /// </summary>
    public static void EndLevel(this GameHarness world, int points, bool meetTargets = true)
    {
        GameManager manager = world.Manager;
        LevelDetails level = manager.currentleveldetail;
        Globals.currentpoints = points;
        if (meetTargets && level.useFishkillcount)
        {
            Globals.fish1killedcount = level.Specificfishkillcounter[0];
            Globals.fish2killedcount = level.Specificfishkillcounter[1];
            Globals.fish3killedcount = level.Specificfishkillcounter[2];
        }

        manager.arrowcount = -1;
        manager.aftercompletedlevelcall();
        world.StepSeconds((level.istimerlevel ? GameManager.TimerLevelVerdictDelay : GameManager.ArrowLevelVerdictDelay) + 0.05f);
    }

    /// <summary>Ends the attempt with three stars.</summary>
    public static void ClearLevel(this GameHarness world) => world.EndLevel(world.Manager.currentleveldetail.threestarmin);
}
