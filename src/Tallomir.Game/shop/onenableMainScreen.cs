using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Shop;

/// <summary>Shows the stored total score (the sum of every cleared level's score) on its first frame and each time its screen is shown.</summary>
public sealed class onenableMainScreen : Behaviour
{
    public Label? cointext;

    protected override void OnActivate() => ShowTotalScore(cointext);

    protected override void OnFirstFrame() => ShowTotalScore(cointext);

    /// <summary>Writes the stored total score, 0 when there is none yet, into <paramref name="label"/>.</summary>
    internal static void ShowTotalScore(Label? label) => ShopText.Set(label, InGameData.Store.GetInt(GameManager.TotalScoreKey));
}
