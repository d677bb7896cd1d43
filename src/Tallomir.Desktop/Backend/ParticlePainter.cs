/*
 * Draws each live particle as a tinted picture, a ring or a plain disc. Draw looks up the burst's
 * picture once, then works out each particle's colour, place and size in pixels, and DrawPicture
 * handles the textured case. Nothing is kept between calls.
 */
using System.Numerics;
using Raylib_cs;
using Tallomir.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// Draws the live particles of an effect around a point of the picture: <c>origin</c>
/// in target pixels, <c>pixelsPerUnit</c> for both positions and sizes, y flipped to
/// the screen's downward axis. <c>opacity</c> (0..1) multiplies every particle's alpha.
/// </summary>
internal static class ParticlePainter
{
    public static void Draw(ParticleEffect effect, GpuCache<Texture, Texture2D> textures, Vector2 origin, float pixelsPerUnit, float opacity)
    {
        ParticleBurst burst = effect.Burst;
        Texture2D picture = default;
        // Without a sprite or its texture, picture particles end up as the plain disc of the
        // default case.
        bool hasPicture = burst.Look == ParticleLook.Picture && burst.Picture is { } sprite && textures.TryGet(sprite.Texture, out picture);
        foreach (ref readonly Particle particle in effect.Live)
        {
            Platform.Rendering.Color colour = effect.ColorOf(particle);
            // The cast drops the fraction, so alpha 1 at half opacity becomes 0 and is skipped.
            colour = colour with { A = (byte)(colour.A * opacity) };
            if (colour.A == 0)
            {
                continue;
            }

            Vector2 at = origin + (new Vector2(particle.Position.X, -particle.Position.Y) * pixelsPerUnit);
            float size = effect.SizeOf(particle) * pixelsPerUnit;
            switch (burst.Look)
            {
                case ParticleLook.Picture when hasPicture:
                    // Flipping y reverses the sense of turning, so the rotation is negated too.
                    DrawPicture(picture, burst.Picture!.Source, at, size, -particle.Rotation, colour.ToRaylib());
                    break;
                case ParticleLook.Ring:
                    DrawCircleV(at, size / 2f, colour.WithAlpha(colour.A / 255f * 0.2f).ToRaylib());
                    // The band is 12% of the size but at least 1.5 pixels: size 50 gives radii 19
                    // to 25, and at size 3 or less the hole closes.
                    DrawRing(at, Math.Max(0f, (size / 2f) - Math.Max(1.5f, size * 0.12f)), size / 2f, 0f, 360f, 24, colour.ToRaylib());
                    break;
                default:
                    DrawCircleV(at, size / 2f, colour.ToRaylib());
                    break;
            }
        }
    }

    private static void DrawPicture(Texture2D picture, RectangleF cut, Vector2 at, float size, float degrees, Raylib_cs.Color tint)
    {
        float aspect = cut.Height > 0f ? cut.Width / cut.Height : 1f;
        var extent = new Vector2(size * aspect, size);
        // Size is the height: a 32 by 16 cut at size 10 becomes 20 by 10. Half the extent as
        // origin centres the picture on the point and turns it there.
        DrawTexturePro(picture, new Rectangle(cut.X, cut.Y, cut.Width, cut.Height), new Rectangle(at.X, at.Y, extent.X, extent.Y), extent / 2f, degrees, tint);
    }
}
