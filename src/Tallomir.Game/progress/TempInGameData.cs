namespace Tallomir.Game.Progress;

/// <summary>The stored star total of the stage screen, read and written in the store on every call.</summary>
public static class TempInGameData
{
    public const string AllStar = "AllStar";

    public static int GetAllStarCount() => InGameData.Store.GetInt(AllStar);

    public static void SetAllStarCount(int count) => InGameData.Store.SetInt(AllStar, count);
}
