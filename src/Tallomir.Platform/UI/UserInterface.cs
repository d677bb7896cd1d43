using System.Numerics;
using System.Runtime.CompilerServices;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.UI;

/// <summary>
/// A scene's UI: its canvases in drawing order, the text measurer labels are laid out with, and the
/// pointer layer that gives presses to controls before the world sees them. One per scene, made on
/// first use (by the first canvas, or by a backend that draws the UI), when it registers the pointer
/// layer with <see cref="Scene.Pointer"/>.
/// The walk over the controls visits each canvas's tree in hierarchy order (a parent before its
/// children, earlier siblings first) and skips inactive objects and disabled components, so hidden
/// controls are neither drawn nor hit.
/// A negative horizontal <see cref="Transform.LocalScale"/> on a control mirrors it and everything
/// under it about its pivot: the children's rectangles trade sides and each graphic is drawn flipped.
/// Only the sign is drawn; the size of a control is its rectangle's.
/// </summary>
public sealed class UserInterface
{
    private static readonly ConditionalWeakTable<Scene, UserInterface> Interfaces = [];

    private readonly Scene scene;
    private readonly List<Canvas> canvases = [];
    private readonly UiPointer pointer;
    private long nextSequence;

    // The pointer layer joins the scene now, so layers a backend adds later (a debug console drawn
    // over the UI) are asked before it.
    private UserInterface(Scene scene)
    {
        this.scene = scene;
        pointer = new UiPointer(this);
        Focus = new UiFocus(this);
        scene.Pointer.AddLayer(pointer);
    }

    /// <summary>How labels are measured; a fixed-advance model until a backend with a font sets its own.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = FixedAdvanceTextMeasurer.Instance;

    /// <summary>How far, in screen pixels, a held pointer must move before a press inside a scroll view becomes a scroll drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The canvases in drawing order: by sort order, then order of making.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>True while a press that the UI took is held.</summary>
    public bool IsPressHeld => pointer.IsHolding;

    /// <summary>The keyboard and gamepad's focused button.</summary>
    public UiFocus Focus { get; }

    internal Input.ScreenInfo Screen => scene.Screen;

    /// <summary>The control under the pointer at the last routing, if any.</summary>
    public Selectable? Hovered => pointer.Hovered;

    /// <summary>The UI of <paramref name="scene"/>.</summary>
    public static UserInterface Of(Scene scene) => Interfaces.GetValue(scene, static owner => new UserInterface(owner));

    /// <summary>Fills <paramref name="into"/> with what the shown canvases draw, back to front.</summary>
    public void CollectDrawList(List<UiDrawItem> into)
    {
        into.Clear();
        SortCanvases();
        foreach (Canvas canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled)
            {
                Walk(canvas.Owner, canvas, canvas.Rect, HorizontalMirror.None, 1f, true, null, into);
            }
        }
    }

    /// <summary>The top-most shown graphic that takes the pointer at <paramref name="screen"/> (pixels), or null.</summary>
    /// <remarks>
    /// The graphic the draw list would name last among those that take the pointer and cover the
    /// point, found by walking the same tree from the top down, so a hit near the top ends the walk
    /// and nothing is coloured or listed on the way.
    /// </remarks>
    public Graphic? PointerTargetAt(Vector2 screen)
    {
        SortCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && HitWalk(canvas.Owner, canvas, canvas.Rect, HorizontalMirror.None, true, null, screen) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    internal void Add(Canvas canvas)
    {
        canvas.Sequence = nextSequence++;
        canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    // `rect` is where the layout puts a control, in canvas units; `mirror` is where it is shown.
    private void Walk(SceneObject node, Canvas canvas, RectangleF parentRect, HorizontalMirror mirror, float alpha, bool blocks, RectangleF? clip, List<UiDrawItem> into)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }

        RectangleF rect = Place(node, canvas, parentRect, ref mirror);

        if (node.Get<CanvasGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksPointer;
        }

        RectangleF screenRect = Canvas.ToScreen(scene.Screen, mirror.Apply(rect));
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                Color color = graphic.TintedColor;
                color = color with { A = (byte)MathF.Round(color.A * alpha) };
                into.Add(new UiDrawItem(graphic, canvas, screenRect, color, clip, blocks && graphic.RaycastTarget, mirror.IsFlipped));
            }
        }

        if (node.Get<ClipRect>() is { Enabled: true })
        {
            clip = clip is { } outer ? Intersect(outer, screenRect) : screenRect;
        }

        IReadOnlyList<Transform> children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i].Owner, canvas, rect, mirror, alpha, blocks, clip, into);
        }
    }

    // Walk's hit test in reverse drawing order: the children (drawn later, last child on top), then
    // the node's own graphics, last component first. A subtree under a group that stops the pointer
    // holds nothing that takes it, so it is not entered.
    private Graphic? HitWalk(SceneObject node, Canvas canvas, RectangleF parentRect, HorizontalMirror mirror, bool blocks, RectangleF? clip, Vector2 at)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return null;
        }

        RectangleF rect = Place(node, canvas, parentRect, ref mirror);

        if (node.Get<CanvasGroup>() is { Enabled: true } group)
        {
            blocks &= group.BlocksPointer;
        }

        if (!blocks)
        {
            return null;
        }

        RectangleF screenRect = Canvas.ToScreen(scene.Screen, mirror.Apply(rect));
        RectangleF? childClip = clip;
        if (node.Get<ClipRect>() is { Enabled: true })
        {
            childClip = clip is { } outer ? Intersect(outer, screenRect) : screenRect;
        }

        IReadOnlyList<Transform> children = node.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (HitWalk(children[i].Owner, canvas, rect, mirror, blocks, childClip, at) is { } hit)
            {
                return hit;
            }
        }

        if (!UiDrawItem.Covers(screenRect, clip, at))
        {
            return null;
        }

        IReadOnlyList<Component> components = node.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true } graphic)
            {
                return graphic;
            }
        }

        return null;
    }

    // Where the layout puts the node (canvas units); a negative horizontal scale adds its mirror.
    private static RectangleF Place(SceneObject node, Canvas canvas, RectangleF parentRect, ref HorizontalMirror mirror)
    {
        if (node == canvas.Owner)
        {
            return canvas.Rect;
        }

        UiRect? own = node.Get<UiRect>();
        RectangleF rect = own is not null ? own.RectIn(parentRect) : parentRect;
        if (node.Transform.LocalScale.X < 0f)
        {
            float pivot = own is not null ? rect.X + (rect.Width * own.Pivot.X) : rect.Center.X;
            mirror = mirror.ThenAbout(pivot);
        }

        return rect;
    }

    private static RectangleF Intersect(RectangleF a, RectangleF b)
    {
        Vector2 min = Vector2.Max(a.Min, b.Min);
        Vector2 max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return RectangleF.FromMinMax(min, max);
    }

    // Stable: equal sort orders keep the order the canvases were made in.
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            Canvas moving = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(moving, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = moving;
        }
    }

    private static bool Before(Canvas a, Canvas b) => a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.Sequence < b.Sequence);
}
