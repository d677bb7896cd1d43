namespace Tallomir.Game.Progress;

/// <summary>The last reply of the more-games service, kept only in the store (no copy in memory).</summary>
public static class SavedData
{
    public const string JsonDataString = "JsonDataString";

    /// <summary>The stored reply; "" when none is stored.</summary>
    public static string jsonDataString
    {
        get => InGameData.Store.GetString(JsonDataString);
        set => InGameData.Store.SetString(JsonDataString, value);
    }
}
