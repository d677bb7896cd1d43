using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// A title in the display weight: bold text over a dark copy of itself dropped down and right, so it
/// stands off any backdrop. <see cref="Text"/> sets both.
/// </summary>
internal sealed class DisplayTitle
{
    private static readonly Vector2 Drop = new(3f, 5f);

    private DisplayTitle(Label shadow, Label face)
    {
        Shadow = shadow;
        Face = face;
    }

    public Label Shadow { get; }

    public Label Face { get; }

    public string Text
    {
        get => Face.Text;
        set
        {
            Face.Text = value;
            Shadow.Text = value;
        }
    }

    /// <summary>Makes the shadow, then the face, at a place as <see cref="ScreenKit.At"/> places it; the face is named <paramref name="name"/>.</summary>
    public static DisplayTitle At(ScreenKit kit, string name, SceneObject parent, RectangleF place, string text, float size, Color color)
    {
        Label shadow = kit.TextAt(name + "Shadow", parent, place.X + Drop.X, place.Y + Drop.Y, place.Width, place.Height, text, size, Palette.Ink.WithAlpha(0.7f), bold: true);
        Label face = kit.TextAt(name, parent, place.X, place.Y, place.Width, place.Height, text, size, color, bold: true);
        return new DisplayTitle(shadow, face);
    }
}
