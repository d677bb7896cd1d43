using System.Numerics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Promo;

/// <summary>
/// Shows a spinner's turn: the UI draws its controls upright, so the spinner's children, a ring of
/// dots fading from head to tail, are placed each frame around the centre at the object's own
/// rotation (degrees, counter-clockwise).
/// </summary>
public sealed class LoaderDots : Behaviour
{
    /// <summary>How many dots make the ring.</summary>
    public const int Count = 8;

    /// <summary>The ring's outer size, canvas units.</summary>
    public const float Side = 120f;

    private const float HeadSide = 26f;

    /// <summary>The size of dot <paramref name="i"/> (0 is the head).</summary>
    public static float DotSide(int i) => HeadSide * (1f - 0.06f * i);

    /// <summary>The opacity of dot <paramref name="i"/> (0 is the head).</summary>
    public static float DotAlpha(int i) => 1f - 0.11f * i;

    protected override void OnFrame()
    {
        float radius = (Side - HeadSide) / 2f;
        int count = Math.Min(Count, Transform.ChildCount);
        for (int i = 0; i < count; i++)
        {
            // The head leads a clockwise turn; the tail trails behind it, counter-clockwise.
            float degrees = Transform.LocalRotation + i * (360f / Count);
            float radians = degrees * MathF.PI / 180f;
            Transform.GetChild(i).Owner.Get<UiRect>()?.AnchoredPosition = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius;
        }
    }
}
