namespace Tallomir.Game.Level;

/// <summary>The star total as the stage screen knows it, for the life of the process.</summary>
public static class TempGlobal
{
    /// <summary>Value until the stage screen first loads the stored total.</summary>
    public const int DefaultTotalWinStar = 90;

    /// <summary>Stars won in all levels; compared with each stage's required count.</summary>
    public static int totalwinstar = DefaultTotalWinStar;

    /// <summary>Puts <see cref="totalwinstar"/> back to its value at process start.</summary>
    public static void ResetToDefaults() => totalwinstar = DefaultTotalWinStar;
}
