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
internal sealed class WorldPainter(GpuCache<Texture, Texture2D> textures, SpriteAtlas atlas)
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
        if (sprite is null)
        {
            return;
        }

        if (!atlas.TryGet(sprite.Texture, out Texture2D gpu, out Vector2 corner) && !textures.TryGet(sprite.Texture, out gpu))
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
        var source = new Rectangle(corner.X + cut.X, corner.Y + cut.Y, flipX ? -cut.Width : cut.Width, flipY ? -cut.Height : cut.Height);
        float pivotX = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        float pivotFromTop = flipY ? sprite.Pivot.Y : 1f - sprite.Pivot.Y;
        Vector2 at = view.ToPixels(transform.Position);
        var destination = new Rectangle(at.X, at.Y, size.X, size.Y);
        var origin = new Vector2(pivotX * size.X, pivotFromTop * size.Y);
        DrawTexturePro(gpu, source, destination, origin, -transform.Rotation, renderer.Color.ToRaylib());
        if (renderer.Flash > 0f)
        {
            // The picture once more, added onto itself: its own shape lit toward white.
            int alpha = (int)(Math.Clamp(renderer.Flash, 0f, 1f) * renderer.Color.A);
            var light = new Raylib_cs.Color(255, 255, 255, alpha);
            BeginBlendMode(BlendMode.Additive);
            DrawTexturePro(gpu, source, destination, origin, -transform.Rotation, light);
            DrawTexturePro(gpu, source, destination, origin, -transform.Rotation, light);
            EndBlendMode();
        }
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
        Font font = renderer.Bold ? GameFonts.Bold : GameFonts.Regular;
        float scale = MathF.Abs(transform.LossyScale.Y) * view.PixelsPerUnit;
        float size = renderer.Size * scale;
        float spacing = GameFonts.Spacing(size);
        Vector2 extent = MeasureTextEx(font, text, size, spacing);
        float originX = renderer.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => extent.X,
            _ => extent.X / 2f,
        };
        Vector2 at = view.ToPixels(transform.Position);
        var origin = new Vector2(originX, extent.Y / 2f);
        float rim = renderer.OutlineWidth * scale;
        if (rim > 0f)
        {
            Platform.Rendering.Color outline = renderer.OutlineColor;
            var rimColour = outline.WithAlpha(outline.A / 255f * (renderer.Color.A / 255f)).ToRaylib();
            foreach (Vector2 direction in RimDirections)
            {
                DrawTextPro(font, text, at + (direction * rim), origin, -transform.Rotation, size, spacing, rimColour);
            }
        }

        DrawTextPro(font, text, at, origin, -transform.Rotation, size, spacing, renderer.Color.ToRaylib());
    }

    // Eight copies round the letters make an even rim; the diagonals are pulled in to the same distance.
    private static readonly Vector2[] RimDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];
}
