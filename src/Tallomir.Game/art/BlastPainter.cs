using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Paints the burst of a blast arrow, <see cref="Diameter"/> world units across: a soft orange
/// glow, a ragged ring of flame-coloured spikes and a white-hot core, so the area it harms reads
/// at a glance.
/// </summary>
public static class BlastPainter
{
    /// <summary>World units across the picture.</summary>
    public const float Diameter = 3.2f;

    private const int Size = 192;
    private const int Spikes = 14;
    private static readonly Vector2 Centre = new(Size / 2f);

    public static Sprite Burst()
    {
        Texture texture = PixelCanvas.Painted("BlastBurst", Size, Size, canvas =>
        {
            // Many faint discs stacked make a glow that brightens smoothly toward the middle, with no bands.
            const int glowSteps = 32;
            for (int ring = 0; ring < glowSteps; ring++)
            {
                float share = ring / (float)glowSteps;
                canvas.FillCircle(Centre, 94f - (share * 64f), Color.Lerp(Palette.Coral, Palette.Sunfish, share).WithAlpha(0.035f));
            }

            canvas.FillPolygon(SpikeRing(80f, 48f, 0f), Palette.Coral.WithAlpha(0.85f));
            canvas.FillPolygon(SpikeRing(62f, 36f, MathF.PI / Spikes), Palette.Sunfish.WithAlpha(0.9f));
            canvas.FillCircle(Centre, 30f, Color.Lerp(Palette.Sunfish, Palette.Foam, 0.6f));
            canvas.FillCircle(Centre, 16f, Palette.Foam);
        });
        return new Sprite(texture, Size / Diameter);
    }

    /// <summary>
    /// The shock ring that runs out of a blast: a thin pale ring with a soft inner edge, as wide as
    /// the burst, so scaled up it marks the water the blast pushed away.
    /// </summary>
    public static Sprite Shock()
    {
        Texture texture = PixelCanvas.Painted("BlastShock", Size, Size, canvas =>
        {
            canvas.FillShape(Vector2.Zero, new Vector2(Size), Palette.Foam.WithAlpha(0.55f), point => InRing(point, 89f, 94f));
            canvas.FillShape(Vector2.Zero, new Vector2(Size), Palette.Sunfish.WithAlpha(0.16f), point => InRing(point, 76f, 89f));
        });
        return new Sprite(texture, Size / Diameter);
    }

    private static bool InRing(Vector2 point, float inner, float outer)
    {
        float distance = Vector2.Distance(point, Centre);
        return distance >= inner && distance < outer;
    }

    /// <summary>Corners alternating between <paramref name="outer"/> and <paramref name="inner"/> pixels from the centre, turned by <paramref name="turn"/> radians.</summary>
    private static List<Vector2> SpikeRing(float outer, float inner, float turn)
    {
        var points = new List<Vector2>(2 * Spikes);
        for (int i = 0; i < 2 * Spikes; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            float angle = turn + MathF.PI * i / Spikes;
            points.Add(Centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        return points;
    }
}
