/*
 * Fills the gallery's lower cards with live controls and builds the dialog that one of them opens.
 * Each method gets the control kit and a parent object, places its controls at fixed offsets
 * inside that parent, and wires clicks and value changes with small lambdas. The slider and canvas
 * group cards also hand their controls to the shared GalleryMotion, which moves them every frame.
 * The modal panel has to exist before the panels card, whose button switches it on.
 */
using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Gallery;

// The cards of the bottom row and the modal panel.
public static partial class GalleryScene
{
    /// <summary>
    /// The content strip is RowCount * (RowHeight + RowGap) - RowGap high, here 20 * 64 - 8 = 1272,
    /// because no gap follows the last row: row 20 starts at 19 * 64 = 1216 and ends at 1272.
    /// </summary>
    private const int RowCount = 20;
    private const float RowHeight = 56f;
    private const float RowGap = 8f;

    private static void AddSlidersCard(GalleryControls kit, SceneObject card, GalleryMotion motion)
    {
        Caption(kit, "VolumeCaption", card, Padding, ContentTop, InnerWidth - 80f, "Volume (drag it)");
        Label volume = kit.Text("VolumeValue", card, Padding, ContentTop, InnerWidth, 30f, "", 24f, BodyColor, TextAnchor.UpperRight, bold: true);
        // The action is added before the value is set, so a change raised by setting 70 reaches
        // the label, which starts empty. Max comes first so that 70 is within range when it is
        // assigned.
        Slider slider = kit.Slider("VolumeSlider", card, Padding, 124f, InnerWidth, 48f, 14f, Palette.Lagoon, GalleryArt.Disc(), 40f);
        slider.Max = 100f;
        slider.WholeNumbers = true;
        slider.AddValueChangedAction(value => volume.SetNumber((int)value));
        slider.Value = 70f;

        Caption(kit, "ProgressCaption", card, Padding, 206f, InnerWidth, "Progress with star markers");
        // The bar and its markers share this rectangle and a Max of 100, so a marker at 70 sits
        // where the bar's own value is 70. Changing one without the other moves the stars off
        // their scores.
        const float BarTop = 262f, BarHeight = 48f;
        Slider progress = kit.Slider("ProgressBar", card, Padding, BarTop, InnerWidth, BarHeight, 22f, Palette.Sunfish, null, 0f);
        progress.Interactable = false;
        progress.Max = 100f;
        // The bar is display only, and a white disabled colour keeps it from looking greyed out.
        progress.Colors = SelectableColors.Default with { Disabled = Color.White };
        motion.Progress = progress;

        Sprite star = GalleryArt.Star();
        // GalleryMotion turns a star gold once the progress value reaches its threshold. The value
        // runs from 30 to 100 in 12.5 seconds and then drops back, so at 35 no star is gold, at 75
        // two are, and the third lights only briefly at the very end.
        float[] thresholds = [40f, 70f, 100f];
        for (int i = 0; i < thresholds.Length; i++)
        {
            Slider marker = kit.Marker($"StarMarker{i + 1}", card, Padding, BarTop, InnerWidth, BarHeight, star, 46f);
            marker.Max = 100f;
            marker.Value = thresholds[i];
            motion.StarMarkers.Add(marker);
        }

        Caption(kit, "ScoreCaption", card, Padding, 336f, InnerWidth, "Score");
        // Starts empty; GalleryMotion writes the bar's rounded value here each frame.
        motion.ProgressNumber = kit.Text("ScoreValue", card, Padding, 336f, InnerWidth, 30f, "", 24f, BodyColor, TextAnchor.UpperRight, bold: true);
    }

    private static void AddCanvasGroupCard(GalleryControls kit, SceneObject card, GalleryMotion motion)
    {
        Caption(kit, "FadeCaption", card, Padding, ContentTop, InnerWidth, "Its alpha fades the whole panel");
        Image panel = kit.Panel("FadingPanel", card, Padding, 124f, InnerWidth, 200f, Palette.Orchid, takesPointer: true);
        // The group sits on the panel's own object, so the title, text and button under it fade
        // with it. The captions and the percentage belong to the card and stay fully opaque while
        // the alpha moves between 0.3 and 1.
        motion.FadingGroup = panel.Owner.Add<CanvasGroup>();
        kit.Text("FadingTitle", panel.Owner, 24f, 20f, InnerWidth - 48f, 40f, "One group, one alpha", 28f, Palette.Ink, bold: true);
        kit.Text("FadingText", panel.Owner, 24f, 62f, InnerWidth - 48f, 40f, "Text, button and panel fade alike", 22f, Palette.Ink);
        kit.Button("FadingButton", panel.Owner, 24f, 112f, InnerWidth - 48f, 64f, "Still clickable", Palette.Foam, Palette.Ink);

        Caption(kit, "AlphaCaption", card, Padding, 342f, InnerWidth, "Alpha, percent");
        motion.AlphaNumber = kit.Text("AlphaValue", card, Padding, 342f, InnerWidth, 30f, "", 24f, BodyColor, TextAnchor.UpperRight, bold: true);
    }

    /// <summary>
    /// Nests list, viewport and content: the list panel holds the scroll view, the viewport is the
    /// window inset within it, and the content strip carries the rows past that window. The view
    /// needs both rectangles assigned to scroll.
    /// </summary>
    private static void AddScrollCard(GalleryControls kit, SceneObject card)
    {
        Caption(kit, "ScrollCaption", card, Padding, ContentTop, InnerWidth, "Drag the rows or use the wheel");
        Image list = kit.Panel("RowList", card, Padding, 120f, InnerWidth, 214f, Palette.Foam.WithAlpha(0.06f), takesPointer: true);
        ScrollView view = list.Owner.Add<ScrollView>();
        SceneObject viewport = kit.Scene.Create("RowViewport", list.Owner);
        UiRect viewportRect = viewport.Add<UiRect>();
        viewportRect.StretchToFill(8f);
        SceneObject content = kit.Strip("RowContent", viewport, 0f, RowCount * (RowHeight + RowGap) - RowGap);
        view.Viewport = viewportRect;
        view.Content = content.Get<UiRect>();

        Label picked = kit.Text("PickedRow", card, Padding, 348f, InnerWidth, 30f, "Picked: none", 22f, CaptionColor);
        for (int i = 0; i < RowCount; i++)
        {
            // Declared inside the loop, as is the choice text below, so each row's click action
            // captures its own string. A lambda reading i itself would see 20 for every row once
            // the loop had ended.
            int number = i + 1;
            SceneObject row = kit.Strip($"Row{number}", content, i * (RowHeight + RowGap), RowHeight);
            row.Add(new Image { Sprite = kit.PanelSprite, Border = GalleryArt.PanelBorder, Color = Palette.Lagoon.WithAlpha(i % 2 == 0 ? 0.30f : 0.18f) });
            SceneObject inside = kit.Strip($"Row{number}Inside", row, 0f, RowHeight, 18f);
            kit.FillingText($"Row{number}Label", inside, $"Row {number}", 24f, BodyColor, TextAnchor.MiddleLeft);
            string choice = $"Picked: Row {number}";
            row.Add<Button>().AddClickAction(() => picked.Text = choice);
        }
    }

    /// <summary>
    /// Takes the finished modal because the click action captures it; the button only flips its
    /// active flag and builds nothing.
    /// </summary>
    private static void AddPanelsCard(GalleryControls kit, SceneObject card, SceneObject modal)
    {
        Caption(kit, "PanelsCaption", card, Padding, ContentTop, InnerWidth, "Shown and hidden by the active flag");
        Button open = kit.Button("OpenPanelButton", card, Padding, 130f, InnerWidth, 72f, "Open a panel", Palette.Sunfish, Palette.Ink);
        open.AddClickAction(() => modal.SetActive(true));
        kit.Text(
            "PanelsText",
            card,
            Padding,
            226f,
            InnerWidth,
            150f,
            "A shown full-screen panel takes every press: nothing under it gets one, the world included.",
            24f,
            BodyColor);
    }

    private static SceneObject AddModalPanel(GalleryControls kit, SceneObject root)
    {
        SceneObject modal = kit.Scene.Create("ModalPanel", root);
        modal.Add<UiRect>().StretchToFill();
        modal.Add(new Image { Color = Palette.Ink.WithAlpha(0.72f) });
        var dialogSize = new Vector2(760f, 330f);
        Image dialog = kit.Panel("ModalDialog", modal, 0f, 0f, dialogSize.X, dialogSize.Y, Color.Lerp(Palette.Ink, Palette.ShallowWater, 0.22f), takesPointer: true);
        // Replaces the top-left placement given to Panel with a centred one: anchor at half the
        // parent's width and height, no offset, same size.
        dialog.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, dialogSize);
        kit.Text("ModalTitle", dialog.Owner, 48f, 44f, 664f, 56f, "A modal panel", 44f, TitleColor, TextAnchor.UpperCenter, bold: true);
        kit.Text("ModalText", dialog.Owner, 48f, 120f, 664f, 90f, "While it is shown, nothing under it takes the pointer.\nClose it to go back.", 26f, BodyColor, TextAnchor.UpperCenter);
        Button close = kit.Button("ClosePanelButton", dialog.Owner, 230f, 226f, 300f, 72f, "Close", Palette.Lagoon, Palette.Ink);
        close.AddClickAction(() => modal.SetActive(false));
        // Hidden only once its children are in place, so the gallery opens without it and the open
        // button shows a complete dialog.
        modal.SetActive(false);
        return modal;
    }
}
