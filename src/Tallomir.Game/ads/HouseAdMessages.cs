namespace Tallomir.Game.Ads;

/// <summary>The house ads: tips for the game and its other screens, taken in turn (no random draw, so play stays seeded).</summary>
public static class HouseAdMessages
{
    public static readonly HouseAdMessage Reward = new("Thanks for watching!", "Your reward is on its way.");

    private static readonly HouseAdMessage[] Tips =
    [
        new("Pull further, shoot harder", "The further you drag the string back, the faster the arrow flies."),
        new("Bonus levels", "A bonus level follows every fifth level on the map. Collect stars to open new stages."),
        new("A second chance", "Missed the target? Watch a short ad on the result panel and carry on with five more arrows."),
        new("The power shop", "Spend your coins on triple, blast and smart arrows, auto shots and spare bows."),
        new("Stars open stages", "Three stars on a level count toward the next stage. Play a level again to raise them."),
    ];

    /// <summary>The tip for the <paramref name="index"/>-th ad made (from 0), round and round.</summary>
    public static HouseAdMessage Pick(int index) => Tips[index % Tips.Length];
}
