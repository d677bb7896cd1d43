using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Shop;

/// <summary>
/// The shop panel: triple, blast and smart arrows, ten at a time, every purchase at
/// <see cref="coinValue"/> coins. A balance short of the price is refused without a word.
/// </summary>
public sealed class OnEnableShop : Behaviour
{
    /// <summary>Arrows one purchase adds.</summary>
    public const int ArrowsPerPurchase = 10;

    /// <summary>Owned triple, blast and smart arrows.</summary>
    public Label? power1, power2, power3;

    /// <summary>The same three counts on the second set of labels.</summary>
    public Label? powerGame1, powerGame2, powerGame3;

    public Label? cointext;

    /// <summary>The price of every purchase, in coins.</summary>
    public int coinValue = 100;

    /// <summary>The balance read by the last purchase attempt.</summary>
    public int coins;

    protected override void OnActivate()
    {
        ShopText.Set(power1, Globals.G_TrippleCount);
        ShopText.Set(power2, Globals.G_BlastCount);
        ShopText.Set(power3, Globals.G_SmartCount);
        ShopText.Set(cointext, Globals.G_Coins);
    }

    /// <summary>Writes the three stocks into both sets of labels and the balance.</summary>
    public void SetPurchaseByCoin()
    {
        OnActivate();
        ShopText.Set(powerGame1, Globals.G_TrippleCount);
        ShopText.Set(powerGame2, Globals.G_BlastCount);
        ShopText.Set(powerGame3, Globals.G_SmartCount);
    }

    public void PurchaseTrippleArrow() => Purchase(() => Globals.G_TrippleCount = Balance.Add(Globals.G_TrippleCount, ArrowsPerPurchase));

    public void PurchaseBlastArrow() => Purchase(() => Globals.G_BlastCount = Balance.Add(Globals.G_BlastCount, ArrowsPerPurchase));

    public void PurchaseSmartArrow() => Purchase(() => Globals.G_SmartCount = Balance.Add(Globals.G_SmartCount, ArrowsPerPurchase));

    private void Purchase(Action give)
    {
        coins = Globals.G_Coins;
        if (coins < coinValue)
        {
            return;
        }

        give();
        Globals.G_Coins = Balance.Add(Globals.G_Coins, -coinValue);
        SetPurchaseByCoin();
    }
}
