namespace Tallomir.EndToEnd;

/// <summary>
/// The game's settings accessors are static: every test that installs a store in them, whatever
/// its collection, holds this lock while it does.
/// </summary>
internal static class GameStatics
{
    public static readonly object Lock = new();
}
