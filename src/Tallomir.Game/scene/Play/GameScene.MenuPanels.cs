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
    /// The two hands as one segmented toggle under their caption: a recessed track the size of an
    /// option row with a segment per hand; the chosen one stands out light with a tick, the other
    /// sinks into the track. A press stores the layout and marks that side at once; the bow and the
    /// basket move at the next level start.
    /// </summary>
    private static ControllerHandler BuildHandSelector(ScreenKit kit, SceneObject root, SceneObject card, GameManager manager, float width)
    {
        const float Inset = 8f;
        const float Height = 96f;
        float each = (width - (3f * Inset)) / 2f;
        OptionsHeading(kit, card, "HandCaption", 122f, width, HandCaption);
        SceneObject track = kit.At("HandSelector", card, ScreenKit.DialogPadding, 172f, width, Height);
        track.Add(new Image { Sprite = kit.Art.Skin.Panel, Border = UiSkin.PanelBorder, Color = OptionsLook.SwitchOff, RaycastTarget = false });
        var hands = root.Add(new ControllerHandler { disSelectenColor = OptionsLook.SwitchOff, selectedTextColor = Palette.Ink });
        (hands.leftSide, hands.leftText, hands.leftMark) = HandSegment(kit, track, "LeftHandButton", "Left hand", Inset, each, Height - (2f * Inset), () => Choose(GameManager.LeftHandLayout));
        (hands.rightSide, hands.rightText, hands.rightMark) = HandSegment(kit, track, "RightHandButton", "Right hand", (2f * Inset) + each, each, Height - (2f * Inset), () => Choose(GameManager.RightHandLayout));
        return hands;

        void Choose(int layout)
        {
            manager.SetController(layout);
            hands.ChangeDirection();
        }
    }

    // One segment: a button face, its caption shifted right of centre, and the tick shown while it is chosen.
    private static (Image Face, Label Caption, SceneObject Mark) HandSegment(ScreenKit kit, SceneObject track, string name, string caption, float x, float width, float height, Action choose)
    {
        const float Tick = 34f;
        SceneObject control = kit.At(name, track, x, 8f, width, height);
        kit.MakeButton(control, caption, ButtonLook.Quiet, choose, 32f);
        UiRect text = control.FindChild(name + "Label")!.Get<UiRect>()!;
        text.OffsetMin = new Vector2(Tick + 12f, text.OffsetMin.Y);
        SceneObject mark = kit.Anchored(name + "Tick", control, new Vector2(0f, 0.5f), new Vector2(22f + (Tick / 2f), 0f), new Vector2(Tick, Tick));
        kit.Picture(mark, kit.Art.Check);
        return (control.Get<Image>()!, control.FindChild(name + "Label")!.Get<Label>()!, mark);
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
