using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The panels over the main menu: the stock, the settings, the quit-the-app confirmation, and the
// more-games panel, which is made from a template when opened and destroyed when closed.
public static partial class GameScene
{
    /// <summary>The name of the more-games panel's template.</summary>
    public const string MoreGamePanelTemplate = "MoreGamePanel";

    private const float StockWidth = 900f;
    private const float StockRowHeight = 80f;
    private const float StockRowGap = 12f;

    private static void BuildMenuPanels(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        BuildStockPanel(kit, canvas, manager);
        BuildSettingsPanel(kit, canvas, manager);
        BuildQuitPanel(kit, canvas, manager);
        kit.Scene.Templates.Register(MoreGamePanelTemplate, _ => BuildMoreGamesPanel(kit, manager));
    }

    /// <summary>What the player owns: the coin balance, the four powers and the spare bows, always current.</summary>
    private static void BuildStockPanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        (string Name, string Caption, Sprite Icon, Func<int> Count)[] stock =
        [
            ("TrippleStock", "Triple arrows", kit.Art.Triple, () => Globals.G_TrippleCount),
            ("BlastStock", "Blast arrows", kit.Art.Blast, () => Globals.G_BlastCount),
            ("SmartStock", "Smart arrows", kit.Art.Smart, () => Globals.G_SmartCount),
            ("AutoStock", "Auto shots", kit.Art.Auto, () => Globals.G_Auto),
            ("BowStock", "Spare bows", kit.Art.BowIcon, () => Globals.G_Bow),
        ];
        const float CoinsTop = 136f, FirstRow = 236f;
        float rowsEnd = FirstRow + stock.Length * (StockRowHeight + StockRowGap) - StockRowGap;
        float height = rowsEnd + 32f + 88f + ScreenKit.DialogPadding;
        (SceneObject root, SceneObject card, _) = kit.Dialog(nameof(GameManager.StorePopUp), canvas, new Vector2(StockWidth, height), "Your stock");

        StockRow(kit, card, "CoinStock", CoinsTop, "Coins", kit.Art.Coin, () => Globals.G_Coins);
        for (int i = 0; i < stock.Length; i++)
        {
            (string name, string caption, Sprite icon, Func<int> count) = stock[i];
            StockRow(kit, card, name, FirstRow + i * (StockRowHeight + StockRowGap), caption, icon, count);
        }

        kit.DialogButtons(card, rowsEnd + 32f, 88f, new RowButton("CloseButton", "Close", ButtonLook.Quiet, () => root.SetActive(false)));
        manager.StorePopUp = root;
        root.SetActive(false);
    }

    private static void StockRow(ScreenKit kit, SceneObject card, string name, float top, string caption, Sprite icon, Func<int> count)
    {
        float inner = StockWidth - 2f * ScreenKit.DialogPadding;
        SceneObject row = kit.At(name, card, ScreenKit.DialogPadding, top, inner, StockRowHeight);
        kit.Panel(row, Theme.Well);
        kit.Picture(kit.At(name + "Icon", row, 16f, 8f, 64f, 64f), icon);
        kit.TextAt(name + "Caption", row, 100f, 0f, 420f, StockRowHeight, caption, 32f, Theme.Body, TextAnchor.MiddleLeft);
        Label number = kit.TextAt(name + "Count", row, inner - 228f, 0f, 200f, StockRowHeight, "0", 40f, Theme.Title, TextAnchor.MiddleRight, bold: true);
        row.Add(new NumberDisplay { Display = number, Read = count });
    }

    private static void BuildSettingsPanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        const float Width = 700f;
        (SceneObject root, SceneObject card, _) = kit.Dialog(nameof(GameManager.SettingController), canvas, new Vector2(Width, 460f), "Settings");
        MakeSoundButton(kit, kit.At("SettingsSoundButton", card, ScreenKit.DialogPadding, 150f, Width - 2f * ScreenKit.DialogPadding, 96f), ButtonLook.Secondary, 36f);
        kit.DialogButtons(card, 300f, 96f, new RowButton("CloseButton", "Close", ButtonLook.Quiet, () => root.SetActive(false)));
        manager.SettingController = root;
        root.SetActive(false);
    }

    private static void BuildQuitPanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        (SceneObject root, SceneObject card, _) = kit.Dialog(nameof(GameManager.AreYouSurePanel), canvas, new Vector2(760f, 420f), $"Quit {GameLauncher.ProductName}?");
        kit.DialogText("QuitText", card, 124f, 110f, "Your coins and stock are kept for next time.");
        kit.DialogButtons(
            card,
            268f,
            96f,
            new RowButton("NoButton", "No", ButtonLook.Quiet, () => root.SetActive(false)),
            new RowButton("YesButton", "Yes", ButtonLook.Danger, manager.ExitGame));
        manager.AreYouSurePanel = root;
        root.SetActive(false);
    }

    /// <summary>A copy of the more-games panel: the list of other games comes from a service later; for now it says there are none.</summary>
    private static SceneObject BuildMoreGamesPanel(ScreenKit kit, GameManager manager)
    {
        (SceneObject root, SceneObject card, _) = kit.Dialog(MoreGamePanelTemplate, null, new Vector2(800f, 440f), "More games");
        kit.DialogText("MoreGamesText", card, 130f, 120f, "No other games to show right now.");
        kit.DialogButtons(card, 288f, 96f, new RowButton("CloseButton", "Close", ButtonLook.Quiet, () =>
        {
            kit.Scene.Destroy(root);
            manager.moreGameScreen = null;
        }));
        return root;
    }
}
