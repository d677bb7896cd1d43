using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Shop;

/// <summary>
/// The power purchase pop-up: triple, blast and smart arrows, ten at a time at
/// <see cref="coinValue"/> each, with the balance shown as "coins : " and the number. It refreshes
/// on its first frame and after its own purchases only, and judges a purchase by the balance it
/// last showed: coins won elsewhere meanwhile count from its next refresh. Coins spent elsewhere
/// meanwhile are still charged, but the balance never goes below 0.
/// </summary>
public sealed class PowerPurchasePopup : Behaviour
{
    /// <summary>Arrows one purchase adds.</summary>
    public const int ArrowsPerPurchase = 10;

    /// <summary>Owned triple, blast and smart arrows.</summary>
    public Label? power2, power3, power4;

    public Label? cointext;

    /// <summary>The price of every purchase, in coins.</summary>
    public int coinValue = 100;

    private int coins;

    /// <summary>The balance the last refresh showed.</summary>
    public int ShownCoins => coins;

    protected override void OnFirstFrame() => Refresh();

    public void PurchaseTrippleArrow() => Purchase(() => Globals.G_TrippleCount = Balance.Add(Globals.G_TrippleCount, ArrowsPerPurchase));

    public void PurchaseBlastArrow() => Purchase(() => Globals.G_BlastCount = Balance.Add(Globals.G_BlastCount, ArrowsPerPurchase));

    public void PurchaseSmartArrow() => Purchase(() => Globals.G_SmartCount = Balance.Add(Globals.G_SmartCount, ArrowsPerPurchase));

    private void Purchase(Action give)
    {
        if (coins < coinValue)
        {
            return;
        }

        give();
        Globals.G_Coins = Balance.Add(Globals.G_Coins, -coinValue);
        Refresh();
    }

    private void Refresh()
    {
        ShopText.Set(power2, Globals.G_TrippleCount);
        ShopText.Set(power3, Globals.G_BlastCount);
        ShopText.Set(power4, Globals.G_SmartCount);
        if (cointext.IsPresent())
        {
            cointext.Text = "coins : " + ShopText.Number(Globals.G_Coins);
        }

        coins = Globals.G_Coins;
    }
}
