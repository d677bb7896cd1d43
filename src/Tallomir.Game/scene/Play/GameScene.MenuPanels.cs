using System.Numerics;
using Tallomir.Game.Ads;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Game.Promo;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Game.Art;

namespace Tallomir.Game.Content.Play;

// The panels over the main menu: the power shop, the settings, the quit-the-app confirmation, and the
// more-games panel, which is made from a template when opened and destroyed when closed.
public static partial class GameScene
{
    private static void BuildMenuPanels(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        BuildShopPanel(kit, canvas, manager);
        BuildSettingsPanel(kit, canvas, manager);
        BuildOptionsPanel(kit, canvas, manager);
        BuildQuitPanel(kit, canvas, manager);
        kit.Scene.Templates.Register(GameManager.MoreGamePanelTemplate, _ => BuildMoreGamesPanel(kit, manager));
        kit.Scene.Templates.Register(MoreGames.GameDetailTemplate, _ => BuildGameDetail(kit));
    }

    public const string AdsOnCaption = "Ads: on";
    public const string AdsOffCaption = "Ads: off";
    public const string HandCaption = "Bow hand (from the next level)";

    private static void BuildSettingsPanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        const float Width = 700f;
        const float Inner = Width - 2f * ScreenKit.DialogPadding;
        (SceneObject root, SceneObject card, _) = kit.Dialog(nameof(GameManager.SettingController), canvas, new Vector2(Width, 744f), "Settings");
        ControllerHandler hands = BuildHandSelector(kit, root, card, manager, Inner);
        SoundRow(kit, kit.At("SettingsSoundButton", card, ScreenKit.DialogPadding, 296f, Inner, 84f));
        SceneObject ads = kit.At("SettingsAdsButton", card, ScreenKit.DialogPadding, 396f, Inner, 84f);
        SwitchRow(kit, ads, AdsOnCaption, AdsOffCaption, () => AdsManager.AdsEnabled, on => AdSettings.SetEnabled(InGameData.Store, on));
        OpeningRow(kit, kit.At("SettingsOptionsButton", card, ScreenKit.DialogPadding, 496f, Inner, 84f), "Options", () => Show(manager.OptionsPanel));
        kit.DialogButtons(card, 616f, 88f, new RowButton("CloseButton", "Close", ButtonLook.Quiet, hands.CloseSetting));
        manager.SettingController = root;
        root.SetActive(false);
    }

    /// <summary>
    /// The two hand buttons side by side under their caption: a press stores the layout and lights
    /// that side at once; the bow and the basket move at the next level start.
    /// </summary>
    private static ControllerHandler BuildHandSelector(ScreenKit kit, SceneObject root, SceneObject card, GameManager manager, float width)
    {
        const float Gap = 24f;
        float each = (width - Gap) / 2f;
        OptionsHeading(kit, card, "HandCaption", 122f, width, HandCaption);
        var hands = root.Add(new ControllerHandler { disSelectenColor = ButtonLook.Quiet.Fill, selectedTextColor = Palette.Ink });
        (hands.leftSide, hands.leftText) = HandButton(kit, card, "LeftHandButton", "Left hand", ScreenKit.DialogPadding, each, () => Choose(GameManager.LeftHandLayout));
        (hands.rightSide, hands.rightText) = HandButton(kit, card, "RightHandButton", "Right hand", ScreenKit.DialogPadding + each + Gap, each, () => Choose(GameManager.RightHandLayout));
        return hands;

        void Choose(int layout)
        {
            manager.SetController(layout);
            hands.ChangeDirection();
        }
    }

    private static (Image Face, Label Caption) HandButton(ScreenKit kit, SceneObject card, string name, string caption, float x, float width, Action choose)
    {
        SceneObject control = kit.At(name, card, x, 176f, width, 88f);
        kit.MakeButton(control, caption, ButtonLook.Quiet, choose, 36f);
        return (control.Get<Image>()!, control.FindChild(name + "Label")!.Get<Label>()!);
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
}
