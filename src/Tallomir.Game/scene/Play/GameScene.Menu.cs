using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The main menu: the title, a column of the main choices, the coin balance top right, and a bar
// of small buttons along the bottom (quit on the left; share, rate and sound on the right).
public static partial class GameScene
{
    private const float MenuColumnWidth = 560f;
    private const float MenuColumnTop = 330f;
    private const float MenuChoiceHeight = 88f;
    private const float MenuChoiceGap = 20f;
    private const float MenuBarTop = 984f;
    private const float MenuBarHeight = 72f;
    private const float MenuBarMargin = 48f;
    private const float MenuBarButtonWidth = 230f;
    private const float MenuBarGap = 20f;
    private const float MenuBarFontSize = 30f;

    private static void BuildMainMenu(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        SceneObject main = SceneryScreen(kit, nameof(GameManager.main), canvas, Palette.Foam.WithAlpha(0.7f));
        manager.main = main;
        SceneObject header = kit.Anchored(MenuHeaderName, main, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1200f, 300f));
        kit.Picture(kit.At("MenuTitle", header, 0f, 14f, 1200f, 230f), kit.Art.Logo);
        kit.TextAt("MenuSubtitle", header, 0f, 240f, 1200f, 48f, "Shoot the fish, fill the basket", 34f, Theme.Caption);

        SceneObject column = kit.Anchored("MenuColumn", main, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(MenuColumnWidth, 1080f));
        var choices = new VerticalStack(MenuColumnTop, MenuChoiceGap);
        kit.ButtonAt("PlayButton", column, 0f, choices.Next(110f), MenuColumnWidth, 110f, "Play", ButtonLook.Primary, () => ShowInsteadOf(manager.StageScreen, main), 46f);
        choices.Skip(4f); // the main choice stands a little apart
        kit.ButtonAt("PracticeButton", column, 0f, choices.Next(MenuChoiceHeight), MenuColumnWidth, MenuChoiceHeight, "Practice", ButtonLook.Secondary, manager.LevelMode);
        kit.ButtonAt("ShopButton", column, 0f, choices.Next(MenuChoiceHeight), MenuColumnWidth, MenuChoiceHeight, "Shop", ButtonLook.Plain, () => Show(manager.StorePopUp));
        kit.ButtonAt("SettingsButton", column, 0f, choices.Next(MenuChoiceHeight), MenuColumnWidth, MenuChoiceHeight, "Settings", ButtonLook.Plain, () => Show(manager.SettingController));
        kit.ButtonAt("MoreGamesButton", column, 0f, choices.Next(MenuChoiceHeight), MenuColumnWidth, MenuChoiceHeight, "More games", ButtonLook.Plain, manager.MoreGamesBtn);

        BuildCoinBalance(kit, main);
        BuildMenuBar(kit, main, manager);
        main.SetActive(false);
    }

    private static void BuildCoinBalance(ScreenKit kit, SceneObject main)
    {
        SceneObject balance = kit.Anchored("CoinBalancePanel", main, new Vector2(1f, 1f), new Vector2(-MenuBarMargin, -40f), new Vector2(260f, 88f));
        kit.Panel(balance, Theme.HudPanel);
        kit.Picture(kit.At("CoinBalanceIcon", balance, 18f, 14f, 60f, 60f), kit.Art.Coin);
        Label coins = kit.TextAt("CoinBalance", balance, 94f, 0f, 146f, 88f, "0", 44f, Theme.Title, TextAnchor.MiddleLeft, bold: true);
        balance.Add(new NumberDisplay { Display = coins, Read = () => Globals.G_Coins });
    }

    private static void BuildMenuBar(ScreenKit kit, SceneObject main, GameManager manager)
    {
        SceneObject bar = kit.Filling("MenuBar", main);
        MakeIconButton(kit, kit.At("QuitButton", bar, MenuBarMargin, MenuBarTop, MenuBarButtonWidth, MenuBarHeight), "Quit", kit.Art.Door, ButtonLook.Plain, manager.areYouSure, MenuBarFontSize);
        MakeIconButton(kit, BarButtonOnRight(kit, "ShareButton", bar, 0), "Share", kit.Art.ShareIcon, ButtonLook.Plain, manager.Share_Game_Btn_Click, MenuBarFontSize);
        MakeIconButton(kit, BarButtonOnRight(kit, "RateButton", bar, 1), "Rate", kit.Art.Star, ButtonLook.Plain, manager.RateUs, MenuBarFontSize, tinted: false);
        MakeSoundButton(kit, BarButtonOnRight(kit, "SoundButton", bar, 2), ButtonLook.Plain, MenuBarFontSize);
    }

    /// <summary>Slot <paramref name="slot"/> (0 = leftmost) of the three buttons at the right end of the menu bar.</summary>
    private static SceneObject BarButtonOnRight(ScreenKit kit, string name, SceneObject bar, int slot)
    {
        float fromRight = MenuBarMargin + (2 - slot) * (MenuBarButtonWidth + MenuBarGap);
        return kit.Anchored(name, bar, new Vector2(1f, 1f), new Vector2(-fromRight, -MenuBarTop), new Vector2(MenuBarButtonWidth, MenuBarHeight));
    }

    /// <summary>
    /// Turns <paramref name="control"/> into a sound button: the speaker picture and the caption of
    /// an icon button, both kept by one <see cref="onenablemute"/>.
    /// </summary>
    private static void MakeSoundButton(ScreenKit kit, SceneObject control, ButtonLook look, float fontSize)
    {
        var sound = control.Add(new onenablemute { s1 = kit.Art.SoundOn, s2 = kit.Art.SoundOff });
        (sound.mute, sound.caption) = MakeIconButton(kit, control, onenablemute.SoundOnCaption, kit.Art.SoundOn, look, sound.MusicToggle, fontSize);
    }

    /// <summary>
    /// Turns <paramref name="control"/> into a button with <paramref name="icon"/> at its left and
    /// the caption in the rest; a white icon takes the button's ink unless <paramref name="tinted"/>
    /// is false, for a picture in its own colours.
    /// </summary>
    private static (Image Icon, Label Caption) MakeIconButton(ScreenKit kit, SceneObject control, string caption, Sprite icon, ButtonLook look, Action click, float fontSize, bool tinted = true)
    {
        kit.MakeButton(control, caption, look, click, fontSize);
        float height = control.Get<UiRect>()!.SizeDelta.Y;
        float side = height * 0.62f;
        float margin = (height - side) / 2f;
        Image picture = kit.Picture(kit.Anchored(control.Name + "Picture", control, new Vector2(0f, 0.5f), new Vector2(margin, 0f), new Vector2(side, side)), icon, tinted ? look.Ink : null);
        SceneObject label = control.FindChild(control.Name + "Label")!;
        label.Get<UiRect>()!.OffsetMin = new Vector2(margin + side, 0f);
        return (picture, label.Get<Label>()!);
    }

    private static void ShowInsteadOf(SceneObject? shown, SceneObject hidden)
    {
        hidden.SetActive(false);
        Show(shown);
    }

    private static void Show(SceneObject? screen)
    {
        if (screen.IsPresent())
        {
            screen.SetActive(true);
        }
    }
}
