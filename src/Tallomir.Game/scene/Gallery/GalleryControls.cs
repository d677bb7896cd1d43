using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Gallery;

/// <summary>
/// Builds the gallery's controls. Positions are canvas units from the parent's top-left corner,
/// x to the right and <c>top</c> downwards, as a layout is read; each control keeps that corner
/// anchored, so it holds its place at any window size.
/// </summary>
internal sealed class GalleryControls(Scene scene)
{
    public Scene Scene { get; } = scene;

    /// <summary>The rounded panel sprite, nine-sliced by <see cref="GalleryArt.PanelBorder"/>.</summary>
    public Sprite PanelSprite { get; } = GalleryArt.RoundedPanel();

    /// <summary>An empty control at a fixed place and size.</summary>
    public SceneObject Box(string name, SceneObject parent, float x, float top, float width, float height)
    {
        SceneObject box = Scene.Create(name, parent);
        box.Add<UiRect>().Place(new Vector2(0f, 1f), new Vector2(x, -top), new Vector2(width, height));
        return box;
    }

    /// <summary>A control as wide as its parent less <paramref name="inset"/> each side, <paramref name="height"/> tall, <paramref name="top"/> below the parent's top.</summary>
    public SceneObject Strip(string name, SceneObject parent, float top, float height, float inset = 0f)
    {
        SceneObject strip = Scene.Create(name, parent);
        UiRect rect = strip.Add<UiRect>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -top);
        rect.SizeDelta = new Vector2(-2f * inset, height);
        return strip;
    }

    /// <summary>A rounded panel of <paramref name="color"/>; takes the pointer only when asked.</summary>
    public Image Panel(string name, SceneObject parent, float x, float top, float width, float height, Color color, bool takesPointer = false)
    {
        SceneObject box = Box(name, parent, x, top, width, height);
        return box.Add(new Image { Sprite = PanelSprite, Border = GalleryArt.PanelBorder, Color = color, RaycastTarget = takesPointer });
    }

    public Label Text(string name, SceneObject parent, float x, float top, float width, float height, string text, float size, Color color, TextAnchor alignment = TextAnchor.UpperLeft, bool bold = false)
    {
        SceneObject box = Box(name, parent, x, top, width, height);
        return box.Add(new Label { Text = text, FontSize = size, Color = color, Alignment = alignment, Bold = bold });
    }

    /// <summary>A label filling <paramref name="parent"/>'s rectangle.</summary>
    public Label FillingText(string name, SceneObject parent, string text, float size, Color color, TextAnchor alignment, bool bold = false)
    {
        SceneObject box = Scene.Create(name, parent);
        box.Add<UiRect>().StretchToFill();
        return box.Add(new Label { Text = text, FontSize = size, Color = color, Alignment = alignment, Bold = bold });
    }

    /// <summary>A rounded button with a centred bold caption (an object named <paramref name="name"/> + "Label").</summary>
    public Button Button(string name, SceneObject parent, float x, float top, float width, float height, string caption, Color fill, Color ink)
    {
        Image face = Panel(name, parent, x, top, width, height, fill, takesPointer: true);
        FillingText(name + "Label", face.Owner, caption, 28f, ink, TextAnchor.MiddleCenter, bold: true);
        return face.Owner.Add<Button>();
    }

    /// <summary>
    /// A left-to-right slider over a round-ended track <paramref name="trackHeight"/> tall: a fill of
    /// <paramref name="fill"/> (none when null) and, when <paramref name="handle"/> is given, that
    /// picture as a handle <paramref name="handleSize"/> across. The handle's centre travels between
    /// the track's ends less half the handle, so it never sticks out, and the fill ends under it.
    /// </summary>
    public Slider Slider(string name, SceneObject parent, float x, float top, float width, float height, float trackHeight, Color? fill, Sprite? handle, float handleSize)
    {
        SceneObject root = Box(name, parent, x, top, width, height);
        // The slider's press area is its whole rectangle, taller than the thin track.
        root.Add(new Image { Color = Color.Clear });
        Slider slider = root.Add<Slider>();
        Sprite pill = GalleryArt.SlicedPill((int)trackHeight);
        SliceBorder pillBorder = GalleryArt.PillBorder((int)trackHeight);
        SceneObject track = Scene.Create(name + "Track", root);
        track.Add<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, trackHeight));
        track.Add(new Image { Sprite = pill, Border = pillBorder, Color = Palette.Foam.WithAlpha(0.18f), RaycastTarget = false });
        float travelInset = handle is null ? 0f : handleSize;
        if (fill is { } fillColor)
        {
            SceneObject fillArea = Scene.Create(name + "FillArea", track);
            UiRect area = fillArea.Add<UiRect>();
            area.StretchToFill();
            area.SizeDelta = new Vector2(-travelInset, 0f);
            SceneObject fillObject = Scene.Create(name + "Fill", fillArea);
            UiRect fillRect = fillObject.Add<UiRect>();
            fillRect.AnchorMin = Vector2.Zero;
            fillRect.AnchorMax = new Vector2(0f, 1f);
            // Pivot at the right end: the fill reaches back to the track's left end past the inset.
            fillRect.Pivot = new Vector2(1f, 0.5f);
            fillRect.SizeDelta = new Vector2(travelInset / 2f, 0f);
            slider.TargetGraphic = fillObject.Add(new Image { Sprite = pill, Border = pillBorder, Color = fillColor, RaycastTarget = false });
            slider.FillRect = fillRect;
        }

        if (handle is not null)
        {
            SceneObject slideArea = Scene.Create(name + "HandleArea", root);
            UiRect area = slideArea.Add<UiRect>();
            area.StretchToFill();
            area.SizeDelta = new Vector2(-travelInset, 0f);
            SceneObject knob = Scene.Create(name + "Handle", slideArea);
            UiRect knobRect = knob.Add<UiRect>();
            knobRect.AnchorMin = new Vector2(0f, 0.5f);
            knobRect.AnchorMax = new Vector2(0f, 0.5f);
            knobRect.SizeDelta = new Vector2(handleSize, handleSize);
            slider.TargetGraphic = knob.Add(new Image { Sprite = handle, Color = Palette.Foam, PreserveAspect = true, RaycastTarget = false });
            slider.HandleRect = knobRect;
        }

        return slider;
    }

    /// <summary>Like <see cref="Slider"/> with only a handle that travels the whole width: a marker at a value on a bar.</summary>
    public Slider Marker(string name, SceneObject parent, float x, float top, float width, float height, Sprite picture, float size)
    {
        SceneObject root = Box(name, parent, x, top, width, height);
        Slider slider = root.Add<Slider>();
        slider.Interactable = false;
        SceneObject knob = Scene.Create(name + "Handle", root);
        UiRect knobRect = knob.Add<UiRect>();
        knobRect.AnchorMin = new Vector2(0f, 0.5f);
        knobRect.AnchorMax = new Vector2(0f, 0.5f);
        knobRect.SizeDelta = new Vector2(size, size);
        slider.TargetGraphic = knob.Add(new Image { Sprite = picture, PreserveAspect = true, RaycastTarget = false });
        slider.HandleRect = knobRect;
        // A marker shows a threshold: it keeps its own colour rather than the disabled look.
        slider.Colors = SelectableColors.Default with { Disabled = Color.White };
        return slider;
    }
}
