using System.Numerics;
using Tallomir.Game.Ads;
using Tallomir.Game.Audio;
using Tallomir.Game.Bow;
using Tallomir.Game.Effects;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The options panel, opened from the settings panel: the volumes, fullscreen, the water distortion,
// the aim guide and the ads. Every row stores its choice and applies it on the press.
public static partial class GameScene
{
    public const string MasterVolumeTitle = "Master volume";
    public const string EffectsVolumeTitle = "Effects volume";
    public const string FullscreenOnCaption = "Fullscreen: on";
    public const string FullscreenOffCaption = "Fullscreen: off";
    public const string WaterOnCaption = "Water distortion: on";
    public const string WaterOffCaption = "Water distortion: off";
    public const string AimGuideOnCaption = "Aim guide: on";
    public const string AimGuideOffCaption = "Aim guide: off";

    private const float OptionsWidth = 760f;
    private const float OptionsFirstRow = 124f;
    private const float OptionsRowHeight = 80f;
    private const float OptionsRowPitch = 96f;
    private const int OptionsRows = 6;
    private const float OptionsFontSize = 34f;

    private static void BuildOptionsPanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        const float Inner = OptionsWidth - 2f * ScreenKit.DialogPadding;
        const float CloseTop = OptionsFirstRow + OptionsRows * OptionsRowPitch + 16f;
        (SceneObject root, SceneObject card, _) = kit.Dialog(nameof(GameManager.OptionsPanel), canvas, new Vector2(OptionsWidth, CloseTop + 88f + 40f), "Options");
        Scene scene = kit.Scene;
        VolumeRow(kit, card, "OptionsMaster", 0, MasterVolumeTitle, VolumeSettings.MasterKey);
        VolumeRow(kit, card, "OptionsEffects", 1, EffectsVolumeTitle, VolumeSettings.EffectsKey);
        MakeSwitch(kit, OptionsRow(kit, card, "OptionsFullscreenButton", 2, Inner), FullscreenOnCaption, FullscreenOffCaption, () => scene.Display.IsFullscreen, scene.Display.SetFullscreen, ButtonLook.Secondary, OptionsFontSize);
        MakeSwitch(kit, OptionsRow(kit, card, "OptionsWaterButton", 3, Inner), WaterOnCaption, WaterOffCaption, () => WaterSetting.IsOn(InGameData.Store), on => WaterSetting.Set(InGameData.Store, scene, on), ButtonLook.Secondary, OptionsFontSize);
        MakeSwitch(kit, OptionsRow(kit, card, "OptionsAimGuideButton", 4, Inner), AimGuideOnCaption, AimGuideOffCaption, () => AimGuideSetting.IsOn(InGameData.Store), on => AimGuideSetting.Set(InGameData.Store, on), ButtonLook.Secondary, OptionsFontSize);
        MakeSwitch(kit, OptionsRow(kit, card, "OptionsAdsButton", 5, Inner), AdsOnCaption, AdsOffCaption, () => AdsManager.AdsEnabled, on => AdSettings.SetEnabled(InGameData.Store, on), ButtonLook.Secondary, OptionsFontSize);
        kit.DialogButtons(card, CloseTop, 88f, new RowButton("OptionsCloseButton", "Close", ButtonLook.Quiet, () => root.SetActive(false)));
        manager.OptionsPanel = root;
        root.SetActive(false);
    }

    private static SceneObject OptionsRow(ScreenKit kit, SceneObject card, string name, int row, float width) =>
        kit.At(name, card, ScreenKit.DialogPadding, OptionsFirstRow + row * OptionsRowPitch, width, OptionsRowHeight);

    /// <summary>A down button, the volume's caption and an up button across row <paramref name="row"/>; left and right on either button step the volume.</summary>
    private static void VolumeRow(ScreenKit kit, SceneObject card, string name, int row, string title, string key)
    {
        const float ButtonWidth = 96f;
        float top = OptionsFirstRow + row * OptionsRowPitch;
        float right = OptionsWidth - ScreenKit.DialogPadding - ButtonWidth;
        Scene scene = kit.Scene;
        Label caption = kit.TextAt(name + "Caption", card, ScreenKit.DialogPadding + ButtonWidth, top, right - ScreenKit.DialogPadding - ButtonWidth, OptionsRowHeight, title, OptionsFontSize, Theme.Caption);
        var stepper = caption.Owner.Add(new VolumeStepper
        {
            Caption = caption,
            Title = title,
            Step = VolumeSettings.Step,
            Percent = () => VolumeSettings.Percent(InGameData.Store, key),
            Set = percent => VolumeSettings.SetPercent(InGameData.Store, key, percent, scene.Audio),
        });
        caption.Text = stepper.CaptionFor(stepper.Percent());
        kit.ButtonAt(name + "DownButton", card, ScreenKit.DialogPadding, top, ButtonWidth, OptionsRowHeight, "-", ButtonLook.Secondary, stepper.Down, 44f).Owner.Add(new VolumeStepperKeys { Stepper = stepper });
        kit.ButtonAt(name + "UpButton", card, right, top, ButtonWidth, OptionsRowHeight, "+", ButtonLook.Secondary, stepper.Up, 44f).Owner.Add(new VolumeStepperKeys { Stepper = stepper });
    }
}
