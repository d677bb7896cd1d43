using System.Numerics;
using Tallomir.Game.Ads;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Play;

// The panels over the main menu: the power shop, the settings, the quit-the-app confirmation, and the
// more-games panel, which is made from a template when opened and destroyed when closed.
public static partial class GameScene
{
    /// <summary>The name of the more-games panel's template.</summary>
    public const string MoreGamePanelTemplate = "MoreGamePanel";

    private static void BuildMenuPanels(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        BuildShopPanel(kit, canvas, manager);
        BuildSettingsPanel(kit, canvas, manager);
        BuildQuitPanel(kit, canvas, manager);
        kit.Scene.Templates.Register(MoreGamePanelTemplate, _ => BuildMoreGamesPanel(kit, manager));
    }

    public const string AdsOnCaption = "Ads: on";
    public const string AdsOffCaption = "Ads: off";

    private static void BuildSettingsPanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        const float Width = 700f;
        (SceneObject root, SceneObject card, _) = kit.Dialog(nameof(GameManager.SettingController), canvas, new Vector2(Width, 580f), "Settings");
        MakeSoundButton(kit, kit.At("SettingsSoundButton", card, ScreenKit.DialogPadding, 150f, Width - 2f * ScreenKit.DialogPadding, 96f), ButtonLook.Secondary, 36f);
        SceneObject ads = kit.At("SettingsAdsButton", card, ScreenKit.DialogPadding, 270f, Width - 2f * ScreenKit.DialogPadding, 96f);
        MakeSwitch(kit, ads, AdsOnCaption, AdsOffCaption, () => AdsManager.AdsEnabled, on => AdSettings.SetEnabled(InGameData.Store, on), ButtonLook.Secondary, 36f);
        kit.DialogButtons(card, 420f, 96f, new RowButton("CloseButton", "Close", ButtonLook.Quiet, () => root.SetActive(false)));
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
