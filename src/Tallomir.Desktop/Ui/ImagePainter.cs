using System.Numerics;
using Raylib_cs;
using Tallomir.Desktop.Backend;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.UI;
using static Raylib_cs.Raylib;
using Color = Tallomir.Platform.Rendering.Color;
using Image = Tallomir.Platform.UI.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Tallomir.Desktop.Ui;

/// <summary>
/// Draws images and raw images in screen pixels. A horizontal fill crops the picture and its source
/// rectangle alike; a radial fill is a triangle fan over the shape <see cref="ImageGeometry.RadialFan"/>
/// gives, textured with the same part of the sprite it covers. A sprite with a slice border is
/// drawn nine-sliced, its border one canvas unit a sprite pixel.
/// </summary>
internal sealed class ImagePainter(GpuCache<Texture, Texture2D> textures)
{
    private readonly List<Vector2> fan = [];

    public void Draw(in UiDrawItem item, Image image)
    {
        RectangleF rect = item.ScreenRect;
        Sprite? sprite = image.Sprite;
        if (sprite is not null && image.PreserveAspect)
        {
            rect = ImageGeometry.FitPreservingAspect(rect, sprite.Source.Size);
        }

        if (sprite is null)
        {
            DrawPlain(image, rect, item.Color);
            return;
        }

        if (!textures.TryGet(sprite.Texture, out Texture2D gpu))
        {
            return;
        }

        RectangleF source = sprite.Source;
        switch (image.Fill)
        {
            case ImageFill.Horizontal:
                DrawTexture(gpu, ImageGeometry.CropHorizontally(source, image.FillAmount, image.FillFromRight), ImageGeometry.CropHorizontally(rect, image.FillAmount, image.FillFromRight), item.Color);
                break;
            case ImageFill.Radial360:
                ImageGeometry.RadialFan(image.FillAmount, image.FillClockwise, fan);
                DrawFan(rect, item.Color, gpu, source);
                break;
            default:
                if (image.Border.IsNone)
                {
                    DrawTexture(gpu, source, rect, item.Color);
                }
                else
                {
                    DrawSliced(gpu, source, image.Border, rect, item);
                }

                break;
        }
    }

    public void Draw(in UiDrawItem item, RawImage raw)
    {
        if (raw.Texture is not { } texture || !textures.TryGet(texture, out Texture2D gpu))
        {
            return;
        }

        // The uv rectangle's origin is bottom-left; texture rows run from the top.
        RectangleF uv = raw.UvRect;
        var source = new RectangleF(uv.X * texture.Width, (1f - uv.YMax) * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        DrawTexture(gpu, source, item.ScreenRect, item.Color);
    }

    private void DrawPlain(Image image, RectangleF rect, Color color)
    {
        switch (image.Fill)
        {
            case ImageFill.Horizontal:
                RectangleF part = ImageGeometry.CropHorizontally(rect, image.FillAmount, image.FillFromRight);
                DrawRectangleRec(new Rectangle(part.X, part.Y, part.Width, part.Height), color.ToRaylib());
                break;
            case ImageFill.Radial360:
                ImageGeometry.RadialFan(image.FillAmount, image.FillClockwise, fan);
                DrawFan(rect, color, null, default);
                break;
            default:
                DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), color.ToRaylib());
                break;
        }
    }

    private static void DrawTexture(Texture2D gpu, RectangleF source, RectangleF rect, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        DrawTexturePro(
            gpu,
            new Rectangle(source.X, source.Y, source.Width, source.Height),
            new Rectangle(rect.X, rect.Y, rect.Width, rect.Height),
            Vector2.Zero,
            0f,
            color.ToRaylib());
    }

    private static void DrawSliced(Texture2D gpu, RectangleF source, SliceBorder border, RectangleF rect, in UiDrawItem item)
    {
        float scale = item.Canvas.ScaleFactor;
        // raylib draws the border at one texture pixel a screen pixel; a canvas unit is `scale` pixels,
        // so the border is drawn from a texture scaled by the same factor.
        var info = new NPatchInfo
        {
            Source = new Rectangle(source.X, source.Y, source.Width, source.Height),
            Left = (int)border.Left,
            Top = (int)border.Top,
            Right = (int)border.Right,
            Bottom = (int)border.Bottom,
            Layout = NPatchLayout.NinePatch,
        };
        Rlgl.PushMatrix();
        Rlgl.Translatef(rect.X, rect.Y, 0f);
        Rlgl.Scalef(scale, scale, 1f);
        DrawTextureNPatch(gpu, info, new Rectangle(0f, 0f, rect.Width / scale, rect.Height / scale), Vector2.Zero, 0f, item.Color.ToRaylib());
        Rlgl.PopMatrix();
    }

    // The fan's points are in the rectangle's unit square, y up; the picture's rows run down.
    private void DrawFan(RectangleF rect, Color color, Texture2D? gpu, RectangleF source)
    {
        if (fan.Count < 3)
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit(3 * (fan.Count - 2));
        Rlgl.Begin(DrawMode.Triangles);
        if (gpu is { } texture)
        {
            Rlgl.SetTexture(texture.Id);
        }

        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i < fan.Count - 1; i++)
        {
            Vector2 a = fan[0], b = fan[i], c = fan[i + 1];
            Vector2 pa = OnScreen(rect, a), pb = OnScreen(rect, b), pc = OnScreen(rect, c);
            // raylib culls triangles that are not counter-clockwise on screen (a negative cross product with y down).
            Vector2 ab = pb - pa, ac = pc - pa;
            if (ab.X * ac.Y - ab.Y * ac.X > 0f)
            {
                (b, c) = (c, b);
            }

            Vertex(rect, a, gpu, source);
            Vertex(rect, b, gpu, source);
            Vertex(rect, c, gpu, source);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 OnScreen(RectangleF rect, Vector2 unit) => new(rect.X + unit.X * rect.Width, rect.Y + (1f - unit.Y) * rect.Height);

    private static void Vertex(RectangleF rect, Vector2 unit, Texture2D? gpu, RectangleF source)
    {
        if (gpu is { } texture)
        {
            Rlgl.TexCoord2f(
                (source.X + unit.X * source.Width) / texture.Width,
                (source.Y + (1f - unit.Y) * source.Height) / texture.Height);
        }

        Vector2 at = OnScreen(rect, unit);
        Rlgl.Vertex2f(at.X, at.Y);
    }
}
