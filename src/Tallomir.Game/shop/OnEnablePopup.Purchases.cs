using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Shop;

// The five goods, and giving arrows away.
public sealed partial class OnEnablePopup
{
    public void PurchaseTrippleArrow()
    {
        Purchase(TripplePrice, () => Globals.G_TrippleCount = Balance.Add(Globals.G_TrippleCount, TrippleGiveWithPurchase));
        resetTextpurchase();
    }

    public void PurchaseBlastArrow()
    {
        Purchase(BlastPrice, () => Globals.G_BlastCount = Balance.Add(Globals.G_BlastCount, BlastGiveWithPurchase));
        resetTextpurchase();
    }

    public void PurchaseSmartArrow()
    {
        Purchase(SmartPrice, () => Globals.G_SmartCount = Balance.Add(Globals.G_SmartCount, SmartGiveWithPurchase));
        resetTextpurchase();
    }

    public void PurchaseAutoShot()
    {
        Purchase(AutoPrice, () => Globals.G_Auto = Balance.Add(Globals.G_Auto, AutoGiveWithPurchase));
        resetTextpurchase();
    }

    /// <summary>A spare bow; the play screen's power counters are not touched.</summary>
    public void PurchaseBowOne() => Purchase(BowOnePrice, () => Globals.G_Bow = Balance.Add(Globals.G_Bow, BowCountGiveWhilePurchase));

    // Giving arrows away lowers the live stock only: the store mirrors it at the frame's end, so
    // raising the stored count as well would be overwritten there (or, kept, would make arrows from nothing).

    /// <summary>Gives away <paramref name="n"/> triple arrows (never below none).</summary>
    public void GiveTrippplearrow(int n) => Globals.G_TrippleCount = Balance.Add(Globals.G_TrippleCount, -n);

    public void GiveBlastarrow(int n) => Globals.G_BlastCount = Balance.Add(Globals.G_BlastCount, -n);

    public void GiveSmartarrow(int n) => Globals.G_SmartCount = Balance.Add(Globals.G_SmartCount, -n);

    /// <summary>A balance of at least <paramref name="price"/> pays for <paramref name="give"/>; a smaller one opens the not-enough-coins panel and changes nothing.</summary>
    private void Purchase(int price, Action give)
    {
        coins = Globals.G_Coins;
        if (Globals.G_Coins < price)
        {
            if (notenoughcoinpanel.IsPresent())
            {
                notenoughcoinpanel.SetActive(true);
            }

            return;
        }

        give();
        Globals.G_Coins = Balance.Add(Globals.G_Coins, -price);
        SetPurchaseByCoin();
        Globals.coin = Globals.G_Coins;
    }
}
