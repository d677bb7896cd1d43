using Tallomir.Game.Level;

namespace Tallomir.Tests.Game;

/// <summary>
/// Base of the game's test classes that use the game's statics without building the game (each
/// also joins <see cref="GameStaticsCollection"/>): every test starts from the statics of a fresh
/// process, reset the one way the installer resets them. Tests on the game harness need no base:
/// the installer resets the statics when the harness builds the game.
/// </summary>
public abstract class GameStaticsTest
{
    protected GameStaticsTest() => GameStatics.ResetForNewApp();
}
