using Tallomir.Platform.Rendering;

namespace Tallomir.PromoService;

/// <summary>A made-up game the service lists: its texts, its store package id and the two colours of its icon.</summary>
public sealed record ListedGame(string Name, string Description, string Id, Color Back, Color Mark)
{
    /// <summary>The games the service lists, in order; their icons are 0.png, 1.png, ...</summary>
    public static IReadOnlyList<ListedGame> All { get; } =
    [
        new("Reef Runner", "Dash along the coral wall and dodge the moray eels.", "com.marvit.reefrunner", Color.FromHex("#FF7F66"), Color.FromHex("#FFF2D6")),
        new("Kelp Garden", "Grow a swaying kelp forest and keep the urchins away.", "com.marvit.kelpgarden", Color.FromHex("#2F8F5B"), Color.FromHex("#D9F7C8")),
        new("Lantern Deep", "Light your way through the trench where the anglerfish hunt.", "com.marvit.lanterndeep", Color.FromHex("#132033"), Color.FromHex("#FFC94A")),
        new("Tide Pool Puzzles", "Slide shells and starfish into place before the tide turns.", "com.marvit.tidepool", Color.FromHex("#5ED6C1"), Color.FromHex("#0B2A4A")),
    ];
}
