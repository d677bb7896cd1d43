namespace Tallomir.Game.Progress;

/// <summary>One level's entry in the progress document.</summary>
public sealed class LevelAchivements
{
    /// <summary>The level can be played.</summary>
    public bool isunlocked { get; set; }

    /// <summary>Stars earned, 0 to 3; 0 means not yet cleared.</summary>
    public int starcount { get; set; }

    /// <summary>Carried through every save; the game never sets it.</summary>
    public bool isSharedOnLevel { get; set; }
}
