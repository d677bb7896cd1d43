using Tallomir.Game.Art;
using Tallomir.Game.Bow;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Play;

// The dotted aim guide: its own object at the root, since its dots sit in world positions along
// the path and must not turn with the bow.
public static partial class BowBuilder
{
    /// <summary>The name of the aim guide's object.</summary>
    public const string GuideName = "AimGuide";

    /// <summary>A dot's diameter, world units.</summary>
    private const float DotSize = 0.16f;

    // Under the bow, the string and the arrow, so the first dots never cover them.
    private const int GuideOrder = -1;

    private static readonly Lazy<Sprite> Dot = new(() => ShapeSprites.Disc("AimGuideDot"));

    private static AimGuide BuildGuide(Scene scene, ArrowRotate bow, string sortingLayer)
    {
        SceneObject holder = scene.Create(GuideName);
        var guide = holder.Add(new AimGuide { Bow = bow, Tint = Palette.Foam, StartGap = GuideStartGap });
        float scale = DotSize / Dot.Value.WorldSize.X;
        for (int i = 0; i < AimGuide.DotCount; i++)
        {
            SceneObject dot = scene.Create("AimDot" + i, holder);
            dot.Transform.LocalScale = new System.Numerics.Vector2(scale);
            dot.Add(new SpriteRenderer { Sprite = Dot.Value, SortingLayer = sortingLayer, OrderInLayer = GuideOrder });
            dot.SetActive(false);
        }

        return guide;
    }

    /// <summary>From a nocked arrow's position to just past its head, world units.</summary>
    private const float GuideStartGap = BowPainter.ArrowLength * ArrowParentScale * 0.75f;
}
