using System.Numerics;
using Tallomir.Game.Ads;
using Tallomir.Game.Art;
using Tallomir.Game.Audio;
using Tallomir.Game.Bow;
using Tallomir.Game.Effects;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The options panel, opened from the settings panel: the volumes under Sound, fullscreen and the water
// distortion under Display, the aim guide and the ads under Play. Every row stores its choice and
// applies it on the press.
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

    public const string SoundHeading = "Sound";
    public const string DisplayHeading = "Display";
    public const string PlayHeading = "Play";

    private const float OptionsWidth = 980f;
    private const float OptionsInner = OptionsWidth - (2f * ScreenKit.DialogPadding);
    private const float OptionsFirstGroup = 120f;
    private const float OptionsRowHeight = 76f;
    private const float OptionsRowPitch = 86f;

    // A group is its heading and two rows, then a gap before the next heading.
    private const float OptionsGroupPitch = HeadingHeight + 8f + (2f * OptionsRowPitch) + 16f;
    private const int OptionsGroups = 3;

    private const int VolumeSegments = 10;
    private const float StepButtonWidth = 64f;
    private const float StepButtonHeight = 60f;
    private const float SegmentWidth = 26f;
    private const float SegmentGap = 6f;
    private const float SegmentLowest = 12f;
    private const float SegmentTallest = 40f;
    private const float VolumeBarGap = 16f;

    private static void BuildOptionsPanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        const float CloseTop = OptionsFirstGroup + (OptionsGroups * OptionsGroupPitch) - 6f;
        (SceneObject root, SceneObject card, _) = kit.Dialog(nameof(GameManager.OptionsPanel), canvas, new Vector2(OptionsWidth, CloseTop + 84f + 40f), "Options");
        Scene scene = kit.Scene;
        OptionsHeading(kit, card, "OptionsSoundHeading", OptionsGroupTop(0), OptionsInner, SoundHeading);
        VolumeRow(kit, card, "OptionsMaster", OptionsRowTop(0, 0), MasterVolumeTitle, VolumeSettings.MasterKey);
        VolumeRow(kit, card, "OptionsEffects", OptionsRowTop(0, 1), EffectsVolumeTitle, VolumeSettings.EffectsKey);
        OptionsHeading(kit, card, "OptionsDisplayHeading", OptionsGroupTop(1), OptionsInner, DisplayHeading);
        SwitchRow(kit, OptionsRow(kit, card, "OptionsFullscreenButton", OptionsRowTop(1, 0)), FullscreenOnCaption, FullscreenOffCaption, () => scene.Display.IsFullscreen, scene.Display.SetFullscreen);
        SwitchRow(kit, OptionsRow(kit, card, "OptionsWaterButton", OptionsRowTop(1, 1)), WaterOnCaption, WaterOffCaption, () => WaterSetting.IsOn(InGameData.Store), on => WaterSetting.Set(InGameData.Store, scene, on));
        OptionsHeading(kit, card, "OptionsPlayHeading", OptionsGroupTop(2), OptionsInner, PlayHeading);
        SwitchRow(kit, OptionsRow(kit, card, "OptionsAimGuideButton", OptionsRowTop(2, 0)), AimGuideOnCaption, AimGuideOffCaption, () => AimGuideSetting.IsOn(InGameData.Store), on => AimGuideSetting.Set(InGameData.Store, on));
        SwitchRow(kit, OptionsRow(kit, card, "OptionsAdsButton", OptionsRowTop(2, 1)), AdsOnCaption, AdsOffCaption, () => AdsManager.AdsEnabled, on => AdSettings.SetEnabled(InGameData.Store, on));
        kit.DialogButtons(card, CloseTop, 84f, new RowButton("OptionsCloseButton", "Close", ButtonLook.Quiet, () => root.SetActive(false)));
        manager.OptionsPanel = root;
        root.SetActive(false);
    }

    private static float OptionsGroupTop(int group) => OptionsFirstGroup + (group * OptionsGroupPitch);

    private static float OptionsRowTop(int group, int row) => OptionsGroupTop(group) + HeadingHeight + 8f + (row * OptionsRowPitch);

    private static SceneObject OptionsRow(ScreenKit kit, SceneObject card, string name, float top) =>
        kit.At(name, card, ScreenKit.DialogPadding, top, OptionsInner, OptionsRowHeight);

    /// <summary>
    /// A volume row at <paramref name="top"/>: the caption with the volume on the left; a down button,
    /// the bar and an up button on the right. Left and right on either button step the volume.
    /// </summary>
    private static void VolumeRow(ScreenKit kit, SceneObject card, string name, float top, string title, string key)
    {
        const float BarWidth = (VolumeSegments * SegmentWidth) + ((VolumeSegments - 1) * SegmentGap);
        const float UpX = OptionsInner - SwitchInset - StepButtonWidth;
        const float BarX = UpX - VolumeBarGap - BarWidth;
        const float DownX = BarX - VolumeBarGap - StepButtonWidth;

        // The down button's centre stays left of the row's middle and the up button's right of it
        // (412 and 822 of 868 canvas units), so left and right from a switch row lead the focus to
        // one and the other: on a volume row itself left and right step the volume instead.
        const float ButtonTop = (OptionsRowHeight - StepButtonHeight) / 2f;
        Scene scene = kit.Scene;
        SceneObject row = OptionsRow(kit, card, name + "Row", top);
        kit.Panel(row, OptionsLook.Row);
        Label caption = kit.TextAt(name + "Caption", row, RowCaptionInset, 0f, DownX - RowCaptionInset, OptionsRowHeight, title, RowFontSize, Theme.Body, TextAnchor.MiddleLeft);
        var stepper = caption.Owner.Add(new VolumeStepper
        {
            Caption = caption,
            Title = title,
            Step = VolumeSettings.Step,
            Percent = () => VolumeSettings.Percent(InGameData.Store, key),
            Set = percent => VolumeSettings.SetPercent(InGameData.Store, key, percent, scene.Audio),
            Segments = VolumeBar(kit, row, name, BarX),
        });
        caption.Text = stepper.CaptionFor(stepper.Percent());
        StepButton(kit, row, name + "DownButton", DownX, ButtonTop, false, stepper.Down).Owner.Add(new VolumeStepperKeys { Stepper = stepper });
        StepButton(kit, row, name + "UpButton", UpX, ButtonTop, true, stepper.Up).Owner.Add(new VolumeStepperKeys { Stepper = stepper });
    }

    /// <summary>
    /// The segments of a volume bar from <paramref name="x"/>, left to right, standing on one line and
    /// rising from short to tall, so the louder end reads as louder without colour.
    /// </summary>
    private static Image[] VolumeBar(ScreenKit kit, SceneObject row, string name, float x)
    {
        const float Foot = (OptionsRowHeight + SegmentTallest) / 2f;
        var segments = new Image[VolumeSegments];
        for (int i = 0; i < VolumeSegments; i++)
        {
            float height = SegmentLowest + ((SegmentTallest - SegmentLowest) * i / (VolumeSegments - 1));
            SceneObject segment = kit.At($"{name}Segment{i}", row, x + (i * (SegmentWidth + SegmentGap)), Foot - height, SegmentWidth, height);
            segments[i] = segment.Add(new Image { Color = OptionsLook.VolumeEmpty, RaycastTarget = false });
        }

        return segments;
    }

    /// <summary>A small raised button with a minus, or a plus, drawn as bars in the button's ink.</summary>
    private static Button StepButton(ScreenKit kit, SceneObject row, string name, float x, float top, bool plus, Action click)
    {
        const float Stroke = 8f;
        const float Length = 26f;
        SceneObject control = kit.At(name, row, x, top, StepButtonWidth, StepButtonHeight);
        control.Add(new Image { Sprite = kit.Art.Skin.ButtonFace, Border = UiSkin.ButtonBorder, Color = ButtonLook.Secondary.Fill });
        Button button = control.Add<Button>();
        button.Colors = Theme.ButtonStates;
        button.AddClickAction(click);

        // Raised above the centre by half the face's lip, so the sign sits on the face rather than on the whole button.
        Vector2 centre = new(0f, 3f);
        kit.Centred(name + "Across", control, centre, new Vector2(Length, Stroke)).Add(new Image { Color = ButtonLook.Secondary.Ink, RaycastTarget = false });
        if (plus)
        {
            kit.Centred(name + "Upright", control, centre, new Vector2(Stroke, Length)).Add(new Image { Color = ButtonLook.Secondary.Ink, RaycastTarget = false });
        }

        return button;
    }
}
