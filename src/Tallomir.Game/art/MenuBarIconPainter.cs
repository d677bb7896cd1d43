using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Paints the pictures of the main menu's small buttons that the other icons lack: a door with an
/// arrow going out for quitting and three joined dots for sharing, both white so the button's ink tints them.
/// </summary>
public static class MenuBarIconPainter
{
    private const int Side = 96;
    private const float PixelsPerUnit = 100f;

    /// <summary>A door frame with the door swung open and an arrow going out through it.</summary>
    public static Sprite Door()
    {
        Texture texture = PixelCanvas.Painted("IconDoor", Side, Side, canvas =>
        {
            canvas.StrokeLine(new Vector2(14f, 90f), new Vector2(14f, 10f), 7f, Color.White);
            canvas.StrokeLine(new Vector2(14f, 10f), new Vector2(56f, 10f), 7f, Color.White);
            canvas.StrokeLine(new Vector2(56f, 10f), new Vector2(56f, 34f), 7f, Color.White);
            canvas.StrokeLine(new Vector2(56f, 66f), new Vector2(56f, 90f), 7f, Color.White);
            canvas.FillPolygon([new Vector2(14f, 10f), new Vector2(40f, 20f), new Vector2(40f, 92f), new Vector2(14f, 90f)], Color.White);
            canvas.StrokeLine(new Vector2(50f, 50f), new Vector2(78f, 50f), 8f, Color.White);
            canvas.FillPolygon([new Vector2(72f, 34f), new Vector2(92f, 50f), new Vector2(72f, 66f)], Color.White);
        });
        return new Sprite(texture, PixelsPerUnit);
    }

    /// <summary>Three dots, one on the left joined to two on the right.</summary>
    public static Sprite Share()
    {
        Texture texture = PixelCanvas.Painted("IconShare", Side, Side, canvas =>
        {
            Vector2 from = new(26f, 48f), up = new(70f, 22f), down = new(70f, 74f);
            canvas.StrokeLine(from, up, 7f, Color.White);
            canvas.StrokeLine(from, down, 7f, Color.White);
            canvas.FillCircle(from, 14f, Color.White);
            canvas.FillCircle(up, 14f, Color.White);
            canvas.FillCircle(down, 14f, Color.White);
        });
        return new Sprite(texture, PixelsPerUnit);
    }
}
