using System.Globalization;
using Tallomir.Game.Ads;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Shop;

/// <summary>
/// The power shop pop-up, over the play screen or the main menu: triple, blast and smart arrows,
/// auto shots and spare bows, each at its own price and quantity, paid from the coin balance
/// (<c>G_Coins</c>). Purchases change only <see cref="Globals"/>; the stock reaches the settings
/// store at the end of the frame. While it is open the game is paused (not under the result panel,
/// which keeps its own state), and a free-coin button is offered when a rewarded ad is ready.
/// </summary>
public sealed partial class OnEnablePopup : Behaviour
{
    /// <summary>Coins the developer key C adds.</summary>
    public const int DeveloperCoins = 10;

    /// <summary>The live pop-up; the newest one made replaces it.</summary>
    public static OnEnablePopup? inst;

    public int TripplePrice = 100;
    public int BlastPrice = 150;
    public int SmartPrice = 200;
    public int AutoPrice = 120;
    public int BowOnePrice = 250;

    public int TrippleGiveWithPurchase = 5;
    public int BlastGiveWithPurchase = 5;
    public int SmartGiveWithPurchase = 5;
    public int AutoGiveWithPurchase = 3;
    public int BowCountGiveWhilePurchase = 1;

    /// <summary>Owned triple, blast and smart arrows.</summary>
    public Label? powerbycoin2, powerbycoin3, powerbycoin4;

    /// <summary>Owned auto shots and spare bows.</summary>
    public Label? powerAutoshotcoin, BowOneText;

    /// <summary>The coin balance.</summary>
    public Label? cointext;

    /// <summary>The prices of triple, blast, smart, auto shot and bow.</summary>
    public Label? cointextpower1, cointextpower2, cointextpower3, cointextpowerAuto, cointextpowerBow;

    /// <summary>The play screen.</summary>
    public SceneObject? PlayPanel;

    /// <summary>The stock counters on the play screen's power buttons.</summary>
    public Label? Tripple, Blast, Smart, Auto;

    public SceneObject? notenoughcoinpanel;

    public SceneObject? mainscreen;

    /// <summary>Watch a rewarded ad for coins.</summary>
    public SceneObject? freeCoinObj;

    private int coins;
    private bool pausedOnOpen;

    /// <summary>The balance read by the last purchase attempt or refresh.</summary>
    public int Coins => coins;

    protected override void OnCreate() => inst = this;

    protected override void OnActivate()
    {
        SetPurchaseByCoin();
        resetTextpurchase();
        pausedOnOpen = TogglePause(pause: true);
        bool ready = AdsManager.inst is { } ads && ads.IsPresent() && ads.RewardedAdLoaded;
        ShowFreeCoinOffer(ready);
        // Without a ready ad, one is asked for now; the offer appears when it has loaded.
        if (!ready && AdsManager.inst is { } manager && manager.IsPresent())
        {
            manager.RequestAndLoadRewardedAd();
        }
    }

    protected override void OnDeactivate()
    {
        if (pausedOnOpen)
        {
            TogglePause(pause: false);
            pausedOnOpen = false;
        }

        if (GameManager.inst is { } manager && manager.IsPresent() && manager.bowshopdetail.IsPresent())
        {
            manager.bowshopdetail.Text = "You want to use another life ? \n  You have " + Number(Globals.G_Bow) + " life vailable";
        }
    }

    protected override void OnFrame()
    {
        if (Scene.Input.GetKey(Key.Escape) && !AdsManager.AdOnScreen)
        {
            BackBtnClick();
        }

        if (Scene.Input.GetKeyDown(Key.C))
        {
            Globals.G_Coins = Balance.Add(Globals.G_Coins, DeveloperCoins);
            UpdateCoinText();
        }
    }

    /// <summary>The back action: closes the pop-up over the play screen; over the main menu the menu's own back key closes it.</summary>
    public void BackBtnClick()
    {
        if (Owner.ActiveInHierarchy && !IsShown(mainscreen))
        {
            Owner.SetActive(false);
        }
    }

    /// <summary>Shows the free-coin button when <paramref name="offered"/> and the pop-up is open.</summary>
    public void ShowFreeCoinOffer(bool offered)
    {
        if (freeCoinObj.IsPresent())
        {
            freeCoinObj.SetActive(offered && Owner.ActiveInHierarchy);
        }
    }

    /// <summary>The free-coin button: a rewarded ad for <see cref="AdsManager.RewardCoins"/> coins.</summary>
    public void WatchAdForCoins()
    {
        if (AdsManager.inst is { } ads && ads.IsPresent())
        {
            ads.showRewardVideo("GetCoin");
        }
    }

    /// <summary>Writes the stock, the balance (after a space) and the five prices into their labels.</summary>
    public void SetPurchaseByCoin()
    {
        SetText(powerbycoin2, Number(Globals.G_TrippleCount));
        SetText(powerbycoin3, Number(Globals.G_BlastCount));
        SetText(powerbycoin4, Number(Globals.G_SmartCount));
        SetText(BowOneText, Number(Globals.G_Bow));
        SetText(powerAutoshotcoin, Number(Globals.G_Auto));
        coins = Globals.G_Coins;
        SetText(cointext, " " + Number(Globals.G_Coins));
        SetText(cointextpower1, Number(TripplePrice));
        SetText(cointextpower2, Number(BlastPrice));
        SetText(cointextpower3, Number(SmartPrice));
        SetText(cointextpowerAuto, Number(AutoPrice));
        SetText(cointextpowerBow, Number(BowOnePrice));
    }

    /// <summary>While the play screen is shown, its power counters show the owned stock.</summary>
    public void resetTextpurchase()
    {
        if (!IsShown(PlayPanel))
        {
            return;
        }

        SetText(Tripple, Number(Globals.G_TrippleCount));
        SetText(Blast, Number(Globals.G_BlastCount));
        SetText(Smart, Number(Globals.G_SmartCount));
        SetText(Auto, Number(Globals.G_Auto));
    }

    /// <summary>The balance label after a coin reward or the developer key: the bare number.</summary>
    public void UpdateCoinText() => SetText(cointext, Number(Globals.G_Coins));

    /// <summary>Pauses or resumes play through the play screen's pause; true when it changed the pause.</summary>
    private static bool TogglePause(bool pause)
    {
        if (GameManager.inst is not { } manager || manager.IsMissing() || IsShown(manager.GameoverScreen) || manager.isPause == pause)
        {
            return false;
        }

        manager.Pause();
        // The shop stands in for the pause panel while it is open.
        if (manager.pausepanels.IsPresent())
        {
            manager.pausepanels.SetActive(false);
        }

        return true;
    }

    private static bool IsShown(SceneObject? screen) => screen.IsPresent() && screen.ActiveInHierarchy;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text)
    {
        if (label.IsPresent())
        {
            label.Text = text;
        }
    }
}
