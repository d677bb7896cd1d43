using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The rows of the settings and options panels: a caption on the left and its control on the right
// (a switch, a volume bar, an arrow into a further panel), grouped under small headings.
public static partial class GameScene
{
    private const float RowCaptionInset = 28f;
    private const float RowFontSize = 32f;
    private const float HeadingHeight = 36f;
    private const float HeadingFontSize = 26f;
    private const float SwitchWidth = 132f;
    private const float SwitchHeight = 56f;
    private const float SwitchInset = 14f;
    private const float KnobSize = 44f;

    /// <summary>A group's heading across <paramref name="width"/>: its name over a thin rule.</summary>
    private static void OptionsHeading(ScreenKit kit, SceneObject card, string name, float top, float width, string text)
    {
        kit.TextAt(name, card, ScreenKit.DialogPadding + 6f, top, width, HeadingHeight, text, HeadingFontSize, OptionsLook.Heading, TextAnchor.MiddleLeft, bold: true);
        kit.At(name + "Rule", card, ScreenKit.DialogPadding, top + HeadingHeight, width, 2f)
            .Add(new Image { Color = OptionsLook.Rule, RaycastTarget = false });
    }

    /// <summary>
    /// Turns <paramref name="control"/> into a row that is a button as a whole: a raised face a shade
    /// lighter than the card and <paramref name="caption"/> on the left, leaving
    /// <paramref name="rightSpace"/> at the right end for the row's control. Returns the caption.
    /// </summary>
    private static Label SettingRow(ScreenKit kit, SceneObject control, string caption, float rightSpace, Action click)
    {
        control.Add(new Image { Sprite = kit.Art.Skin.ButtonFace, Border = UiSkin.ButtonBorder, Color = OptionsLook.Row });
        Button button = control.Add<Button>();
        button.Colors = Theme.ButtonStates;
        button.AddClickAction(click);
        SceneObject text = kit.Filling(control.Name + "Label", control);
        UiRect rect = text.Get<UiRect>()!;
        rect.OffsetMin = new Vector2(RowCaptionInset, 0f);
        rect.OffsetMax = new Vector2(-rightSpace, 0f);
        return kit.Text(text, caption, RowFontSize, Theme.Body, TextAnchor.MiddleLeft);
    }

    /// <summary>A row switching one setting: its caption says the state in words, the switch at the right shows it.</summary>
    private static void SwitchRow(ScreenKit kit, SceneObject control, string onCaption, string offCaption, Func<bool> isOn, Action<bool> set)
    {
        var toggle = control.Add(new SwitchButton { OnCaption = onCaption, OffCaption = offCaption, IsOn = isOn, Set = set });
        toggle.Caption = SettingRow(kit, control, isOn() ? onCaption : offCaption, SwitchWidth + (2f * SwitchInset), toggle.Toggle);
        AddSwitchKnob(kit, control, isOn);
    }

    /// <summary>
    /// The settings panel's sound row: the speaker at the left, the caption, and a switch that is on
    /// while the sound plays, all kept by one <see cref="onenablemute"/>.
    /// </summary>
    private static void SoundRow(ScreenKit kit, SceneObject control)
    {
        const float Icon = 44f;
        var sound = control.Add(new onenablemute { s1 = kit.Art.SoundOn, s2 = kit.Art.SoundOff });
        Label caption = SettingRow(kit, control, onenablemute.SoundOnCaption, SwitchWidth + (2f * SwitchInset), sound.MusicToggle);
        caption.Owner.Get<UiRect>()!.OffsetMin = new Vector2(RowCaptionInset + Icon + 16f, 0f);
        sound.caption = caption;
        sound.mute = kit.Picture(kit.Anchored(control.Name + "Picture", control, new Vector2(0f, 0.5f), new Vector2(RowCaptionInset, 0f), new Vector2(Icon, Icon)), kit.Art.SoundOn, Theme.Body);
        AddSwitchKnob(kit, control, () => Globals.music != 1);
    }

    /// <summary>A row that opens a further panel: its caption, and an arrow at the right end.</summary>
    private static void OpeningRow(ScreenKit kit, SceneObject control, string caption, Action open)
    {
        const float Arrow = 48f;
        SettingRow(kit, control, caption, Arrow + (2f * SwitchInset), open);
        kit.Text(kit.Anchored(control.Name + "Arrow", control, new Vector2(1f, 0.5f), new Vector2(-SwitchInset - 8f, 2f), new Vector2(Arrow, Arrow)), ">", 40f, OptionsLook.Heading, bold: true);
    }

    /// <summary>The track, knob and word of a switch at the right end of <paramref name="row"/>, following <paramref name="isOn"/>.</summary>
    private static void AddSwitchKnob(ScreenKit kit, SceneObject row, Func<bool> isOn)
    {
        const float KnobMargin = (SwitchHeight - KnobSize) / 2f;
        const float WordInset = 20f;
        SceneObject track = kit.Anchored(row.Name + "Switch", row, new Vector2(1f, 0.5f), new Vector2(-SwitchInset, 0f), new Vector2(SwitchWidth, SwitchHeight));
        Image face = track.Add(new Image { Sprite = kit.Art.Skin.Panel, Border = UiSkin.PanelBorder, RaycastTarget = false });
        SceneObject wordControl = kit.Filling(row.Name + "SwitchWord", track);
        wordControl.Get<UiRect>()!.OffsetMin = new Vector2(WordInset, 0f);
        wordControl.Get<UiRect>()!.OffsetMax = new Vector2(-WordInset, 0f);
        Label word = kit.Text(wordControl, SwitchKnob.OffWord, 22f, OptionsLook.SwitchOffInk, bold: true);
        SceneObject knob = kit.Centred(row.Name + "SwitchKnob", track, Vector2.Zero, new Vector2(KnobSize, KnobSize));
        kit.Centred(row.Name + "SwitchKnobShadow", knob, new Vector2(0f, -3f), new Vector2(KnobSize, KnobSize)).Add(new Image { Sprite = kit.Art.Skin.Disc, Color = OptionsLook.KnobShadow, RaycastTarget = false });
        kit.Filling(row.Name + "SwitchKnobFace", knob).Add(new Image { Sprite = kit.Art.Skin.Disc, Color = OptionsLook.Knob, RaycastTarget = false });
        track.Add(new SwitchKnob { IsOn = isOn, Track = face, Knob = knob.Get<UiRect>(), Word = word, Travel = SwitchWidth - KnobSize - (2f * KnobMargin) });
    }
}
