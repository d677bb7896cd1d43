using Tallomir.Desktop.Backend;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = Tallomir.Platform.UI.Image;

namespace Tallomir.Desktop.Ui;

/// <summary>
/// Draws a scene's UI over the world, canvas by canvas in sort order and each canvas's controls in
/// hierarchy order, as <see cref="UserInterface.CollectDrawList"/> lists them. Controls under a
/// clip (a scroll view's viewport) are drawn inside a scissor rectangle; a mirrored item is drawn
/// through a matrix that flips x about the middle of its rectangle. Making the overlay gives the
/// scene's UI the game's font for measuring labels and joins the UI's pointer layer to the scene, so
/// make it before the immediate-mode GUI's overlay: the console then draws above the UI and is
/// asked for the pointer first.
/// </summary>
public sealed class UiOverlay : IScreenOverlay
{
    private readonly UserInterface ui;
    private readonly RaylibTextMeasurer measurer = new();
    private readonly List<UiDrawItem> items = [];
    private ImagePainter? images;

    public UiOverlay(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ui = UserInterface.Of(scene);
        ui.TextMeasurer = measurer;
    }

    public void Draw(FrameContext frame)
    {
        images ??= new ImagePainter(frame.Textures);
        ui.CollectDrawList(items);
        RectangleF? scissor = null;
        foreach (UiDrawItem item in items)
        {
            if (item.Clip != scissor)
            {
                SetScissor(frame, scissor, item.Clip);
                scissor = item.Clip;
            }

            if (item.Color.A == 0)
            {
                continue;
            }

            if (item.MirroredX)
            {
                BeginMirror(item.ScreenRect);
            }

            DrawItem(frame, item);
            if (item.MirroredX)
            {
                EndMirror();
            }
        }

        SetScissor(frame, scissor, null);
        items.Clear();
    }

    private void DrawItem(FrameContext frame, in UiDrawItem item)
    {
        switch (item.Graphic)
        {
            case Image image:
                images!.Draw(item, image);
                break;
            case RawImage raw:
                images!.Draw(item, raw);
                break;
            case Label label:
                LabelPainter.Draw(item, label, measurer);
                break;
            case ParticleGraphic particles when particles.Effect is { } effect:
                DrawParticles(frame, item, particles, effect);
                break;
        }
    }

    // raylib culls triangles by their winding, which a flip reverses, and culling is state of the
    // whole batch: what is queued goes out before the switch and again before it is turned back on.
    private static void BeginMirror(RectangleF rect)
    {
        float middle = rect.Center.X;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        Rlgl.Translatef(middle, 0f, 0f);
        Rlgl.Scalef(-1f, 1f, 1f);
        Rlgl.Translatef(-middle, 0f, 0f);
    }

    private static void EndMirror()
    {
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // Particle positions are canvas pixels from the middle of the graphic's rectangle.
    private static void DrawParticles(FrameContext frame, in UiDrawItem item, ParticleGraphic graphic, ParticleEffect effect)
    {
        float canvasWidth = graphic.Rect.CanvasRect.Width;
        float scale = canvasWidth > 0f ? item.ScreenRect.Width / canvasWidth : 1f;
        ParticlePainter.Draw(effect, frame.Textures, item.ScreenRect.Center, scale, item.Color.A / 255f);
    }

    // Scissor rectangles are in window pixels, the items in picture pixels.
    private static void SetScissor(FrameContext frame, RectangleF? current, RectangleF? next)
    {
        if (current is not null)
        {
            EndScissorMode();
        }

        if (next is { } clip)
        {
            int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
            int right = (int)MathF.Ceiling(clip.XMax), bottom = (int)MathF.Ceiling(clip.YMax);
            BeginScissorMode(frame.Picture.X + x, frame.Picture.Y + y, right - x, bottom - y);
        }
    }
}
