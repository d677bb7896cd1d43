namespace Tallomir.Game.Ads;

/// <summary>What a load asks the network for: the game sends no keywords and no targeting.</summary>
public sealed record AdRequest
{
    /// <summary>The empty request every load uses.</summary>
    public static AdRequest Empty { get; } = new();
}
