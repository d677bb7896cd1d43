namespace Tallomir.Game.Level;

/// <summary>
/// The level table is unusable. The message is one line for the player that names the file, the
/// level and the field, e.g. "levels.json: regular level 12: twostarmin (300) must not be below
/// minPointtoclearlevel (400)"; the game stops on it without a stack trace.
/// </summary>
public sealed class LevelTableException(string message) : Exception(message);
