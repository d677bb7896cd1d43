using Tallomir.Game.Level;

namespace Tallomir.Tests.Game;

/// <summary>
/// Base of the game's test classes (each also joins <see cref="GameStaticsCollection"/>): every test
/// starts from the process-start values of the game's statics.
/// </summary>
public abstract class GameStaticsTest
{
    protected GameStaticsTest()
    {
        Globals.ResetToDefaults();
        TempGlobal.ResetToDefaults();
    }
}
