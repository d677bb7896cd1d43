/*
 * Builds the gallery in a single pass: camera, canvas, backdrop and headings, then one card after
 * another in two rows. Build makes each card's frame with Card and passes it to the method that
 * fills it, with positions measured from the card's top left corner. One GalleryMotion on the
 * canvas is shared by the cards with animated controls; they store their images, labels and
 * sliders in its properties, and it updates them every frame. After Build returns, click and value
 * actions and that component do the rest.
 */
using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Gallery;

/// <summary>
/// A screen showing every UI control on one canvas, in cards: labels, images and fills, buttons,
/// sliders, a canvas group, a scroll view and a panel shown and hidden by its active flag. Controls
/// have plain names (<c>CountButton</c>, <c>VolumeSlider</c>, <c>RowList</c>, ...) so scripts can
/// click, drag and scroll them. Not part of the game's own flow: it is loaded by <c>--gallery</c>.
/// </summary>
public static partial class GalleryScene
{
    /// <summary>The scene index the gallery is registered at.</summary>
    public const int Index = 99;

    /// <summary>
    /// The layout constants fill the 1920 × 1080 canvas exactly across: four cards of 420, three
    /// gaps of 40 and two margins of 60 make 1920. Changing one of them means adjusting another, or
    /// the last column leaves the canvas or the right margin becomes uneven.
    /// </summary>
    private const float Margin = 60f;
    private const float Gap = 40f;
    private const float CardWidth = 420f;
    /// <summary>
    /// Two cards and the gap between them, 880, so a wide card ends level with the ordinary card
    /// below its second column.
    /// </summary>
    private const float WideCardWidth = 2f * CardWidth + Gap;
    private const float CardHeight = 410f;
    private const float TopRow = 170f;
    /// <summary>
    /// 170 + 410 + 40 = 620, so the lower cards end at 1030, 50 above the canvas's bottom edge.
    /// </summary>
    private const float BottomRow = TopRow + CardHeight + Gap;
    private const float Padding = 28f;
    /// <summary>
    /// Where a card's content starts, below its title, which takes 24 to 68.
    /// </summary>
    private const float ContentTop = 84f;
    /// <summary>
    /// 420 - 2 * 28 = 364, the usable width of an ordinary card; the wide card sets its own
    /// columns.
    /// </summary>
    private const float InnerWidth = CardWidth - 2f * Padding;

    private static readonly Color CardColor = Palette.Ink.WithAlpha(0.86f);
    private static readonly Color TitleColor = Palette.Sunfish;
    private static readonly Color BodyColor = Palette.Foam;
    private static readonly Color CaptionColor = Color.Lerp(Palette.Stone, Palette.Foam, 0.45f);

    public static void Build(Scene scene)
    {
        SceneObject cameraObject = scene.Create("Main Camera");
        scene.MainCamera = cameraObject.Add(new Camera { Background = Palette.DeepWater });

        var kit = new GalleryControls(scene);
        SceneObject root = scene.Create("GalleryCanvas");
        root.Add<Canvas>();
        // Created before the other canvas children so that it lies behind them, and kept out of
        // raycasts so that it takes no presses.
        SceneObject backdrop = scene.Create("Backdrop", root);
        backdrop.Add<UiRect>().StretchToFill();
        backdrop.Add(new RawImage { Texture = GalleryArt.Backdrop(), RaycastTarget = false });

        kit.Text("Title", root, Margin, 44f, 1200f, 70f, "Tallomir UI gallery", 56f, BodyColor, bold: true);
        kit.Text("Subtitle", root, Margin, 112f, 1400f, 40f, "Every control of the toolkit on the 1920 × 1080 reference canvas, scaled to the window.", 26f, CaptionColor);

        // Added before the cards because they fill in its properties. It skips the ones still
        // null, so leaving out a card stops only that card's animation.
        var motion = root.Add<GalleryMotion>();
        // The left edges come to 60, 520, 980 and 1440. The wide images card starts at 520 and
        // covers the third column up to 1400, so the buttons card goes straight to column4.
        float column1 = Margin, column2 = Margin + CardWidth + Gap, column3 = column2 + CardWidth + Gap, column4 = column3 + CardWidth + Gap;
        AddLabelsCard(kit, Card(kit, "LabelsCard", root, column1, TopRow, CardWidth, "Labels"));
        AddImagesCard(kit, Card(kit, "ImagesCard", root, column2, TopRow, WideCardWidth, "Images and fills"), motion);
        AddButtonsCard(kit, Card(kit, "ButtonsCard", root, column4, TopRow, CardWidth, "Buttons"));
        AddSlidersCard(kit, Card(kit, "SlidersCard", root, column1, BottomRow, CardWidth, "Sliders"), motion);
        AddCanvasGroupCard(kit, Card(kit, "CanvasGroupCard", root, column2, BottomRow, CardWidth, "Canvas group"), motion);
        AddScrollCard(kit, Card(kit, "ScrollCard", root, column3, BottomRow, CardWidth, "Scroll view"));
        // Built ahead of the panels card, which needs it for its button. That card therefore
        // becomes a later sibling, which is why the modal has to be moved to the end afterwards.
        SceneObject modal = AddModalPanel(kit, root);
        AddPanelsCard(kit, Card(kit, "PanelsCard", root, column4, BottomRow, CardWidth, "Panels"), modal);
        // The modal panel covers everything, so it is the canvas's last child.
        modal.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Returns the panel's object rather than its image, since callers use it as the parent of the
    /// card's controls. The title is named after the card, as in "LabelsCardTitle", so card names
    /// must differ for the title names to differ.
    /// </summary>
    private static SceneObject Card(GalleryControls kit, string name, SceneObject parent, float x, float top, float width, string title)
    {
        SceneObject card = kit.Panel(name, parent, x, top, width, CardHeight, CardColor).Owner;
        kit.Text(name + "Title", card, Padding, 24f, width - 2f * Padding, 44f, title, 32f, TitleColor, bold: true);
        return card;
    }

    private static Label Caption(GalleryControls kit, string name, SceneObject card, float x, float top, float width, string text) =>
        kit.Text(name, card, x, top, width, 30f, text, 22f, CaptionColor);

    private static void AddLabelsCard(GalleryControls kit, SceneObject card)
    {
        kit.Text("PlainLabel", card, Padding, ContentTop, InnerWidth, 40f, "A plain label", 30f, BodyColor);
        kit.Text("WrappedLabel", card, Padding, 132f, InnerWidth, 70f, "Longer text wraps inside its rectangle, between words.", 24f, BodyColor);

        Image strip = kit.Panel("AlignmentStrip", card, Padding, 214f, InnerWidth, 52f, Palette.Foam.WithAlpha(0.08f));
        // Inset by 14 on both sides to keep the outer labels off the strip's edges. All three
        // labels fill this same box and differ only in their anchor.
        SceneObject inside = kit.Box("AlignmentRow", strip.Owner, 14f, 0f, InnerWidth - 28f, 52f);
        kit.FillingText("LeftLabel", inside, "Left", 24f, BodyColor, TextAnchor.MiddleLeft);
        kit.FillingText("CentreLabel", inside, "Centre", 24f, BodyColor, TextAnchor.MiddleCenter);
        kit.FillingText("RightLabel", inside, "Right", 24f, BodyColor, TextAnchor.MiddleRight);

        kit.Text(
            "RichLabel",
            card,
            Padding,
            282f,
            InnerWidth,
            104f,
            "<b>Bold</b>, <color=#FFD54A>gold</color> and <color=#FF7F66>coral</color>\nin one label, <size=34>larger</size> too",
            24f,
            BodyColor);
    }

    private static void AddImagesCard(GalleryControls kit, SceneObject card, GalleryMotion motion)
    {
        // Right is the left edge of the second column: 28 + 400 + 48 = 476. The two pictures in
        // the first column, 190 each with 20 between them, match the bar width of 400.
        const float BarWidth = 400f, BarHeight = 36f, Right = Padding + BarWidth + 48f;
        Sprite bar = GalleryArt.Pill((int)BarWidth, (int)BarHeight);
        Caption(kit, "HorizontalCaption", card, Padding, ContentTop, BarWidth, "Horizontal fill, from the left and the right");
        motion.LeftFill = FilledBar(kit, "LeftFillBar", card, 122f, bar, Palette.Lagoon, fromRight: false);
        motion.RightFill = FilledBar(kit, "RightFillBar", card, 172f, bar, Palette.Coral, fromRight: true);

        Caption(kit, "RawCaption", card, Padding, 226f, BarWidth, "Raw images: whole, and a uv rect");
        Texture seascape = GalleryArt.Seascape();
        kit.Box("Picture", card, Padding, 264f, 190f, 116f).Add(new RawImage { Texture = seascape });
        // Shows the middle of the texture, from 0.3 to 0.7 across and 0.25 to 0.75 up, in a box
        // the size of the whole picture's. The detail therefore appears 2.5 times as wide and
        // twice as high as it does there.
        kit.Box("PictureDetail", card, Padding + 210f, 264f, 190f, 116f).Add(new RawImage { Texture = seascape, UvRect = new RectangleF(0.3f, 0.25f, 0.4f, 0.5f) });

        Caption(kit, "RadialCaption", card, Right, ContentTop, 360f, "Radial fills, both ways");
        Sprite ring = GalleryArt.Ring();
        SceneObject dial = kit.Box("CountdownDial", card, Right, 128f, 180f, 180f);
        dial.Add(new Image { Sprite = ring, Color = Palette.Foam.WithAlpha(0.14f), RaycastTarget = false });
        // The bright ring lies over a faint full one of the same size, so the part that has run
        // down stays visible as a track. At time 0 there are 6.5 of 10 seconds left: the ring is
        // 0.65 full and the number, rounded up, reads 7. It counts from 10 to 1 and never shows 0.
        SceneObject ringFill = kit.Box("CountdownRing", dial, 0f, 0f, 180f, 180f);
        motion.CountdownRing = ringFill.Add(new Image { Sprite = ring, Color = Palette.Sunfish, Fill = ImageFill.Radial360, RaycastTarget = false });
        motion.CountdownNumber = kit.FillingText("CountdownNumber", dial, "", 56f, BodyColor, TextAnchor.MiddleCenter, bold: true);

        Sprite disc = GalleryArt.Disc();
        SceneObject badge = kit.Box("TimerBadgeBack", card, Right + 220f, 158f, 120f, 120f);
        badge.Add(new Image { Sprite = disc, Color = Palette.Foam.WithAlpha(0.14f), RaycastTarget = false });
        SceneObject badgeFill = kit.Box("TimerBadge", badge, 0f, 0f, 120f, 120f);
        // Fills in the opposite direction to the ring, from empty to full every 4 seconds,
        // starting at 0.4 at time 0.
        motion.TimerBadge = badgeFill.Add(new Image { Sprite = disc, Color = Palette.Orchid, Fill = ImageFill.Radial360, FillClockwise = false, RaycastTarget = false });

        kit.Text("ClockwiseCaption", card, Right, 320f, 180f, 30f, "clockwise", 22f, CaptionColor, TextAnchor.UpperCenter);
        kit.Text("CounterCaption", card, Right + 180f, 320f, 200f, 30f, "counter-clockwise", 22f, CaptionColor, TextAnchor.UpperCenter);
    }

    /// <summary>
    /// Makes a faint full-length track with the coloured fill as its child, both sized from the
    /// sprite, and returns only the fill, since that is the image whose amount GalleryMotion
    /// changes. The two bars move against each other: the left one between 0.15 and 0.85, the right
    /// one between 0.85 and 0.25.
    /// </summary>
    private static Image FilledBar(GalleryControls kit, string name, SceneObject card, float top, Sprite bar, Color color, bool fromRight)
    {
        SceneObject track = kit.Box(name + "Track", card, Padding, top, bar.Source.Width, bar.Source.Height);
        track.Add(new Image { Sprite = bar, Color = Palette.Foam.WithAlpha(0.14f), RaycastTarget = false });
        SceneObject fill = kit.Box(name, track, 0f, 0f, bar.Source.Width, bar.Source.Height);
        return fill.Add(new Image { Sprite = bar, Color = color, Fill = ImageFill.Horizontal, FillFromRight = fromRight, RaycastTarget = false });
    }

    private static void AddButtonsCard(GalleryControls kit, SceneObject card)
    {
        // One counter on the card serves all three buttons, so the tally and the reset act on the
        // same count.
        var counter = card.Add<ClickCounter>();
        Button count = kit.Button("CountButton", card, Padding, ContentTop + 8f, InnerWidth, 72f, "Count a click", Palette.Lagoon, Palette.Ink);
        count.AddClickAction(counter.Count);

        Image tally = kit.Panel("ClickTally", card, Padding, 178f, InnerWidth, 52f, Palette.Foam.WithAlpha(0.08f));
        SceneObject inside = kit.Box("ClickTallyRow", tally.Owner, 16f, 0f, InnerWidth - 32f, 52f);
        kit.FillingText("ClickCaption", inside, "Clicks so far", 24f, CaptionColor, TextAnchor.MiddleLeft);
        counter.Display = kit.FillingText("ClickCount", inside, "0", 28f, BodyColor, TextAnchor.MiddleRight, bold: true);

        Button disabled = kit.Button("DisabledButton", card, Padding, 246f, InnerWidth, 64f, "Not interactable", Palette.Coral, Palette.Ink);
        disabled.Interactable = false;
        // Wired to the same counter on purpose: a press that got through the disabled state would
        // show up in the tally.
        disabled.AddClickAction(counter.Count);

        Button reset = kit.Button("ResetButton", card, Padding, 324f, InnerWidth, 56f, "Reset", Palette.Foam.WithAlpha(0.16f), Palette.Foam);
        reset.AddClickAction(counter.ResetCount);
    }
}
