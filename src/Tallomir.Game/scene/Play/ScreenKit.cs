using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// Makes the game screen's controls in one look. Lengths are canvas units of the 1920 × 1080
/// reference canvas. <see cref="At"/> places a control by its top-left corner, measured from the
/// parent's top-left corner with <c>top</c> growing downwards, as a layout is read;
/// <see cref="Anchored"/> pins a control to a point of its parent (a corner, an edge's middle) so it
/// keeps its place when the parent changes size.
/// </summary>
internal sealed class ScreenKit(Scene scene, GameArt art)
{
    public const float DialogPadding = 56f;

    // How far below its place a dialog's card starts its entrance, canvas units.
    private const float DialogRise = 36f;

    // A screen with a backdrop fades in from this alpha over whatever it replaces.
    private const float ScreenFadeFrom = 0.3f;

    private readonly List<SceneObject> screens = [];

    public Scene Scene { get; } = scene;

    public GameArt Art { get; } = art;

    /// <summary>An empty control <paramref name="size"/> large whose corner or edge <paramref name="anchor"/> (0..1 of the parent, from its bottom-left) sits <paramref name="offset"/> from the same point of the parent.</summary>
    public SceneObject Anchored(string name, SceneObject parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        SceneObject control = Scene.Create(name, parent);
        control.Add<UiRect>().Place(anchor, offset, size);
        return control;
    }

    /// <summary>An empty control with its top-left corner <paramref name="x"/> right of and <paramref name="top"/> below the parent's.</summary>
    public SceneObject At(string name, SceneObject parent, float x, float top, float width, float height) =>
        Anchored(name, parent, new Vector2(0f, 1f), new Vector2(x, -top), new Vector2(width, height));

    /// <summary>An empty control centred in its parent, moved by <paramref name="offset"/> (y up).</summary>
    public SceneObject Centred(string name, SceneObject parent, Vector2 offset, Vector2 size) =>
        Anchored(name, parent, new Vector2(0.5f, 0.5f), offset, size);

    /// <summary>An empty control covering its parent less <paramref name="inset"/> on every side.</summary>
    public SceneObject Filling(string name, SceneObject? parent, float inset = 0f)
    {
        SceneObject control = Scene.Create(name, parent);
        control.Add<UiRect>().StretchToFill(inset);
        return control;
    }

    /// <summary>A rounded panel of <paramref name="color"/> on <paramref name="control"/>; it takes the pointer only when asked.</summary>
    public Image Panel(SceneObject control, Color color, bool takesPointer = false) =>
        control.Add(new Image { Sprite = Art.Skin.Panel, Border = UiSkin.PanelBorder, Color = color, RaycastTarget = takesPointer });

    /// <summary><paramref name="sprite"/> at its own aspect, centred on <paramref name="control"/>; it never takes the pointer.</summary>
    public Image Picture(SceneObject control, Sprite sprite, Color? tint = null) =>
        control.Add(new Image { Sprite = sprite, Color = tint ?? Color.White, PreserveAspect = true, RaycastTarget = false });

    /// <summary>A label on <paramref name="control"/>, centred on one line unless told otherwise.</summary>
    public Label Text(SceneObject control, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, bool wrap = false) =>
        control.Add(new Label { Text = text, FontSize = size, Color = color, Alignment = alignment, Bold = bold, Wrap = wrap });

    /// <summary>A label in a new control at a place, as <see cref="At"/> places it.</summary>
    public Label TextAt(string name, SceneObject parent, float x, float top, float width, float height, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false) =>
        Text(At(name, parent, x, top, width, height), text, size, color, alignment, bold);

    /// <summary>Turns <paramref name="control"/> into a rounded button of <paramref name="look"/> with a centred caption; <paramref name="click"/> runs on every click.</summary>
    public Button MakeButton(SceneObject control, string caption, ButtonLook look, Action? click, float fontSize = 34f)
    {
        control.Add(new Image { Sprite = Art.Skin.ButtonFace, Border = UiSkin.ButtonBorder, Color = look.Fill });
        Button button = control.Add<Button>();
        button.Colors = Theme.ButtonStates;
        button.FocusFirst = look == ButtonLook.Primary;
        Text(Filling(control.Name + "Label", control), caption, fontSize, look.Ink, bold: true);
        if (click is not null)
        {
            button.AddClickAction(click);
        }

        return button;
    }

    /// <summary>A rounded button at a place, as <see cref="At"/> places it.</summary>
    public Button ButtonAt(string name, SceneObject parent, float x, float top, float width, float height, string caption, ButtonLook look, Action? click, float fontSize = 34f) =>
        MakeButton(At(name, parent, x, top, width, height), caption, look, click, fontSize);

    /// <summary>A round button showing <paramref name="glyph"/> on a disc of <paramref name="fill"/>.</summary>
    public Button RoundButton(SceneObject control, Sprite glyph, Color fill, Action? click)
    {
        control.Add(new Image { Sprite = Art.Skin.Disc, Color = fill });
        Button button = control.Add<Button>();
        button.Colors = Theme.ButtonStates;
        Picture(Filling(control.Name + "Glyph", control, control.Get<UiRect>()!.SizeDelta.X * 0.2f), glyph);
        if (click is not null)
        {
            button.AddClickAction(click);
        }

        return button;
    }

    /// <summary>
    /// Buttons side by side across <paramref name="parent"/>'s <paramref name="width"/> (from
    /// <paramref name="x"/>), <paramref name="gap"/> apart, all of one size.
    /// </summary>
    public void ButtonRow(SceneObject parent, float x, float top, float width, float height, float gap, params RowButton[] buttons)
    {
        float each = (width - gap * (buttons.Length - 1)) / buttons.Length;
        for (int i = 0; i < buttons.Length; i++)
        {
            RowButton button = buttons[i];
            ButtonAt(button.Name, parent, x + i * (each + gap), top, each, height, button.Caption, button.Look, button.Click);
        }
    }

    /// <summary>
    /// A full-canvas screen that takes every press: nothing under it gets one. It shows
    /// <paramref name="backdrop"/> under the skin's shade tinted <paramref name="dim"/>, or a plain
    /// <paramref name="dim"/>. Without a canvas it is the root of a template, placed when copied.
    /// </summary>
    public SceneObject Screen(string name, SceneObject? canvas, Texture? backdrop, Color dim)
    {
        SceneObject screen = Filling(name, canvas);
        screens.Add(screen);
        if (backdrop is not null)
        {
            screen.Add(new RawImage { Texture = backdrop });
            Filling(name + "Shade", screen).Add(new RawImage { Texture = Art.Skin.Shade, Color = dim, RaycastTarget = false });
            EaseIn(screen, null, Vector2.Zero, ScreenFadeFrom);
        }
        else
        {
            screen.Add(new Image { Color = dim });
        }

        return screen;
    }

    /// <summary>True while any screen or dialog made by <see cref="Screen"/> is shown (copies of a template root excepted).</summary>
    public bool AnyScreenShown()
    {
        foreach (SceneObject screen in screens)
        {
            if (!screen.IsDestroyed && screen.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A modal dialog: a full-canvas dim that takes every press and a centred card
    /// <paramref name="size"/> large with <paramref name="title"/> across its top. Returns the root
    /// (the object to show and hide), the card (the parent of the content) and the title.
    /// </summary>
    public (SceneObject Root, SceneObject Card, Label Title) Dialog(string name, SceneObject? canvas, Vector2 size, string title)
    {
        SceneObject root = Screen(name, canvas, null, Palette.Ink.WithAlpha(0.72f));
        SceneObject card = Centred(name + "Card", root, Vector2.Zero, size);
        Panel(card, Theme.Card, takesPointer: true);
        Label heading = TextAt(name + "Title", card, DialogPadding, 40f, size.X - 2f * DialogPadding, 64f, title, 54f, Theme.Title, bold: true);
        EaseIn(root, card, new Vector2(0f, -DialogRise));
        return (root, card, heading);
    }

    /// <summary>
    /// Fades <paramref name="root"/> in each time it is shown, from <paramref name="fadeFrom"/>, while
    /// <paramref name="moving"/> glides onto its place from <paramref name="offset"/> away (y up).
    /// </summary>
    public PanelEase EaseIn(SceneObject root, SceneObject? moving, Vector2 offset, float fadeFrom = 0f) =>
        root.Add(new PanelEase
        {
            Group = root.Get<CanvasGroup>() ?? root.Add(new CanvasGroup()),
            Moving = moving?.Get<UiRect>(),
            Offset = offset,
            FadeFrom = fadeFrom,
        });

    /// <summary>A body text across a dialog's card, between its side paddings.</summary>
    public Label DialogText(string name, SceneObject card, float top, float height, string text)
    {
        float width = card.Get<UiRect>()!.SizeDelta.X - 2f * DialogPadding;
        Label body = TextAt(name, card, DialogPadding, top, width, height, text, 32f, Theme.Body, TextAnchor.MiddleCenter);
        body.Wrap = true;
        return body;
    }

    /// <summary>Buttons side by side across a dialog's card, between its side paddings.</summary>
    public void DialogButtons(SceneObject card, float top, float height, params RowButton[] buttons) =>
        ButtonRow(card, DialogPadding, top, card.Get<UiRect>()!.SizeDelta.X - 2f * DialogPadding, height, 24f, buttons);
}
