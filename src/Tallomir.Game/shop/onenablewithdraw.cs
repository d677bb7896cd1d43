using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Shop;

// The panel's behaviour keeps the name the game's panels know it by, all lower case as it is.
#pragma warning disable CS8981

/// <summary>The withdraw panel: shows the stored total score each time it is shown.</summary>
public sealed class onenablewithdraw : Behaviour
{
    public Label? cointext;

    protected override void OnActivate() => onenableMainScreen.ShowTotalScore(cointext);
}

#pragma warning restore CS8981
