/*
 * Builds the power shop as a hidden dialog on the play canvas and connects it to an OnEnablePopup
 * component, which supplies the purchase and ad actions. One method creates the component, lays
 * out the balance, the goods and the bottom buttons, and stores the labels it makes in the
 * component's fields. Each good is described by a small record that a row builder turns into
 * controls, handing back the two labels whose text changes. The finished root goes to the manager
 * as StorePopUp, so the manager's own panels and arrow labels must be in place before this runs.
 */
using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Game.Shop;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The power shop pop-up: the balance, five goods with what the player owns, the price and a buy
// button each, free coins for a rewarded ad, and the not-enough-coins panel over it.
public static partial class GameScene
{
    private const float ShopWidth = 1120f;
    private const float ShopRowHeight = 96f;
    private const float ShopRowGap = 12f;

    private static void BuildShopPanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        const float CoinsTop = 128f, FirstRow = 232f;
        // Five rows of 96 with a 12 gap, less the gap after the last: 232 + 5 × 108 − 12 = 760.
        // The 5 must match the number of goods, since a sixth row would start at 772 and run into
        // the buttons at 792.
        float rowsEnd = FirstRow + 5f * (ShopRowHeight + ShopRowGap) - ShopRowGap;
        float height = rowsEnd + 32f + 96f + ScreenKit.DialogPadding;
        (SceneObject root, SceneObject card, _) = kit.Dialog(nameof(GameManager.StorePopUp), canvas, new Vector2(ShopWidth, height), "Power shop");
        // Created before the rows because their buy buttons bind to this instance's methods. The
        // manager's fields are read here once, so assigning them later would not reach the shop.
        var shop = new OnEnablePopup { PlayPanel = manager.start, mainscreen = manager.main };
        (shop.Tripple, shop.Blast, shop.Smart, shop.Auto) = (manager.arrowTrippleremain, manager.arrowBlastremain, manager.arrowSmartremain, manager.arrowautoremain);

        float inner = ShopWidth - 2f * ScreenKit.DialogPadding;
        SceneObject balance = kit.At("ShopCoins", card, ScreenKit.DialogPadding, CoinsTop, inner, 80f);
        kit.Panel(balance, Theme.Well);
        kit.Picture(kit.At("ShopCoinsIcon", balance, 20f, 12f, 56f, 56f), kit.Art.Coin);
        kit.TextAt("ShopCoinsCaption", balance, 96f, 0f, 300f, 80f, "Your coins", 32f, Theme.Caption, TextAnchor.MiddleLeft);
        shop.cointext = kit.TextAt(nameof(OnEnablePopup.cointext), balance, inner - 328f, 0f, 300f, 80f, "0", 44f, Theme.Title, TextAnchor.MiddleRight, bold: true);

        // The order sets both the place on the card, top to bottom, and the index used to hand out
        // the labels below; move an entry and its label assignment must move too.
        Good[] goods =
        [
            new("Tripple", "Triple arrows", kit.Art.Triple, shop.PurchaseTrippleArrow),
            new("Blast", "Blast arrows", kit.Art.Blast, shop.PurchaseBlastArrow),
            new("Smart", "Smart arrows", kit.Art.Smart, shop.PurchaseSmartArrow),
            new("Auto", "Auto shots", kit.Art.Auto, shop.PurchaseAutoShot),
            new("BowOne", "Spare bow", kit.Art.BowIcon, shop.PurchaseBowOne),
        ];
        var labels = new (Label Owned, Label Price)[goods.Length];
        for (int i = 0; i < goods.Length; i++)
        {
            labels[i] = ShopRow(kit, card, FirstRow + i * (ShopRowHeight + ShopRowGap), goods[i]);
        }

        (shop.powerbycoin2, shop.cointextpower1) = labels[0];
        (shop.powerbycoin3, shop.cointextpower2) = labels[1];
        (shop.powerbycoin4, shop.cointextpower3) = labels[2];
        (shop.powerAutoshotcoin, shop.cointextpowerAuto) = labels[3];
        (shop.BowOneText, shop.cointextpowerBow) = labels[4];

        SceneObject row = kit.At("ShopButtons", card, ScreenKit.DialogPadding, rowsEnd + 32f, inner, 96f);
        // The layout places the buttons, so both are created at 0, 0.
        row.Add(new RowLayout { MaxItemWidth = 380f });
        shop.freeCoinObj = kit.MakeButton(kit.At(nameof(OnEnablePopup.freeCoinObj), row, 0f, 0f, 380f, 96f), "Free coins: watch an ad", ButtonLook.Secondary, shop.WatchAdForCoins, 30f).Owner;
        shop.freeCoinObj.SetActive(false);
        kit.MakeButton(kit.At("CloseButton", row, 0f, 0f, 240f, 96f), "Close", ButtonLook.Quiet, () => root.SetActive(false));

        shop.notenoughcoinpanel = BuildNotEnoughCoins(kit, root);
        // Attached only once its labels, button and panel fields are filled, so the component
        // never joins the root half wired.
        root.Add(shop);
        manager.StorePopUp = root;
        root.SetActive(false);
    }

    /// <summary>One good: its picture and name, how many are owned, the price and the buy button. Returns the owned and price labels.</summary>
    private static (Label Owned, Label Price) ShopRow(ScreenKit kit, SceneObject card, float top, Good good)
    {
        float inner = ShopWidth - 2f * ScreenKit.DialogPadding;
        // The good's name prefixes the row's object names, giving "BlastGood" or "BuyBlast", so it
        // should differ between goods.
        SceneObject row = kit.At(good.Name + "Good", card, ScreenKit.DialogPadding, top, inner, ShopRowHeight);
        kit.Panel(row, Theme.Well);
        kit.Picture(kit.At(good.Name + "Icon", row, 16f, 12f, 72f, 72f), good.Icon);
        kit.TextAt(good.Name + "Caption", row, 108f, 0f, 300f, ShopRowHeight, good.Caption, 32f, Theme.Body, TextAnchor.MiddleLeft);
        kit.TextAt(good.Name + "OwnedCaption", row, 410f, 0f, 110f, ShopRowHeight, "owned", 26f, Theme.Caption, TextAnchor.MiddleRight);
        Label owned = kit.TextAt(good.Name + "Owned", row, 530f, 0f, 100f, ShopRowHeight, "0", 38f, Theme.Body, TextAnchor.MiddleLeft, bold: true);
        kit.Picture(kit.At(good.Name + "PriceIcon", row, 650f, 24f, 48f, 48f), kit.Art.Coin);
        Label price = kit.TextAt(good.Name + "Price", row, 708f, 0f, 110f, ShopRowHeight, "0", 36f, Theme.Title, TextAnchor.MiddleLeft, bold: true);
        // Ends 16 short of the row's right edge. The price label ends at 818, so the row must be
        // at least 998 wide to keep the two apart.
        kit.ButtonAt("Buy" + good.Name, row, inner - 180f, 12f, 164f, 72f, "Buy", ButtonLook.Primary, good.Buy, 32f);
        return (owned, price);
    }

    /// <summary>
    /// Parented to the shop's root rather than its card, and OK hides only this panel, leaving the
    /// shop open.
    /// </summary>
    private static SceneObject BuildNotEnoughCoins(ScreenKit kit, SceneObject shop)
    {
        (SceneObject root, SceneObject card, _) = kit.Dialog(nameof(OnEnablePopup.notenoughcoinpanel), shop, new Vector2(760f, 420f), "Not enough coins");
        kit.DialogText("NotEnoughCoinsText", card, 124f, 110f, "Clear levels to earn coins, or watch an ad for free coins.");
        kit.DialogButtons(card, 268f, 96f, new RowButton("OkButton", "OK", ButtonLook.Primary, () => root.SetActive(false)));
        root.SetActive(false);
        return root;
    }

    private sealed record Good(string Name, string Caption, Sprite Icon, Action Buy);
}
