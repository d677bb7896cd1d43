namespace Tallomir.Tests.Monkey;

/// <summary>
/// The shop may cover the play screen only when it was opened from play: when the shop appears,
/// the play screen must have been shown the frame before.
/// </summary>
internal sealed class ShopOverPlayInvariant : IInvariant
{
    private bool shopShownBefore;
    private bool playShownBefore;
    private bool openedFromPlay;

    public string Name => "shop over the play screen only when opened from play";

    public string? Check(GameView game)
    {
        bool shop = GameView.IsShown(game.Manager?.StorePopUp);
        bool play = GameView.IsShown(game.Manager?.start);
        if (shop && !shopShownBefore)
        {
            openedFromPlay = playShownBefore;
        }

        shopShownBefore = shop;
        playShownBefore = play;
        return shop && play && !openedFromPlay ? "the shop shows over the play screen but was opened elsewhere" : null;
    }
}
