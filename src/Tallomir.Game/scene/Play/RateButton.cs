using Tallomir.Game.Level;
using Tallomir.Game.Services;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// Opens the game's store page in the browser, and says on screen when it cannot. The first press
/// ever (the stored rate-us flag still at its default, 2) also gives <see cref="Reward"/> coins and
/// stores the flag as 1, so rating pays once.
/// </summary>
public sealed class RateButton : Behaviour
{
    public const int Reward = 10;
    public const int NeverRated = 2;
    public const int Rated = 1;
    public const string OpenedText = "The store page opens in your browser";

    public ILinkOpener? Links { get; set; }

    public Notice? Notice { get; set; }

    public string Link { get; set; } = StoreLinks.Android;

    /// <summary>Bound to the button.</summary>
    public void Rate()
    {
        string? problem = "there is no way to open links here";
        bool opened = Links is not null && Links.TryOpen(Link, out problem);
        Tell(opened ? OpenedText : $"The store page could not be opened: {problem}");
        if (InGameData.GetRateUsBool() == NeverRated)
        {
            Globals.G_Coins = Balance.Add(Globals.G_Coins, Reward);
            InGameData.SetRateUsBool(Rated);
        }
    }

    private void Tell(string text)
    {
        if (Notice.IsPresent())
        {
            Notice.Show(text);
        }
    }
}
