using System.Numerics;
using Raylib_cs;
using Tallomir.Platform.Rendering;
using static Raylib_cs.Raylib;
using Transform = Tallomir.Platform.Scenes.Transform;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// Draws a camera's renderers in the order given (the game's drawing order, back to front).
/// World rotations are counter-clockwise with y up; raylib turns clockwise on a y-down screen, so
/// every angle changes sign on the way.
/// </summary>
internal sealed class WorldPainter(GpuCache<Texture, Texture2D> textures)
{
    public void Draw(in CameraView view, List<Renderer> renderers)
    {
        foreach (Renderer renderer in renderers)
        {
            switch (renderer)
            {
                case SpriteRenderer sprite:
                    DrawSprite(view, sprite);
                    break;
                case LineRenderer line:
                    LinePainter.Draw(view, line);
                    break;
                case TextRenderer text:
                    DrawText(view, text);
                    break;
                case ParticleRenderer particles when particles.Effect is { } effect:
                    ParticlePainter.Draw(effect, textures, view.ToPixels(particles.Transform.Position), view.PixelsPerUnit, 1f);
                    break;
            }
        }
    }

    private void DrawSprite(in CameraView view, SpriteRenderer renderer)
    {
        Sprite? sprite = renderer.Sprite;
        if (sprite is null || !textures.TryGet(sprite.Texture, out Texture2D gpu))
        {
            return;
        }

        Transform transform = renderer.Transform;
        Vector2 scale = transform.LossyScale;
        Vector2 size = sprite.WorldSize * Vector2.Abs(scale) * view.PixelsPerUnit;
        // A negative scale mirrors like a flip; both mirror about the pivot, as the picture turns about it.
        bool flipX = renderer.FlipX ^ (scale.X < 0f);
        bool flipY = renderer.FlipY ^ (scale.Y < 0f);
        RectangleF cut = sprite.Source;
        var source = new Rectangle(cut.X, cut.Y, flipX ? -cut.Width : cut.Width, flipY ? -cut.Height : cut.Height);
        float pivotX = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        float pivotFromTop = flipY ? sprite.Pivot.Y : 1f - sprite.Pivot.Y;
        Vector2 at = view.ToPixels(transform.Position);
        DrawTexturePro(
            gpu,
            source,
            new Rectangle(at.X, at.Y, size.X, size.Y),
            new Vector2(pivotX * size.X, pivotFromTop * size.Y),
            -transform.Rotation,
            renderer.Color.ToRaylib());
    }

    // The middle of the text's line box sits on the object's position; the alignment picks which
    // end of the line (or its centre) does.
    private static void DrawText(in CameraView view, TextRenderer renderer)
    {
        string text = renderer.Text;
        if (text.Length == 0)
        {
            return;
        }

        Transform transform = renderer.Transform;
        Font font = GameFonts.Regular;
        float size = renderer.Size * MathF.Abs(transform.LossyScale.Y) * view.PixelsPerUnit;
        float spacing = GameFonts.Spacing(size);
        Vector2 extent = MeasureTextEx(font, text, size, spacing);
        float originX = renderer.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => extent.X,
            _ => extent.X / 2f,
        };
        DrawTextPro(
            font,
            text,
            view.ToPixels(transform.Position),
            new Vector2(originX, extent.Y / 2f),
            -transform.Rotation,
            size,
            spacing,
            renderer.Color.ToRaylib());
    }
}
