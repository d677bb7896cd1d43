using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// The path of beads between the level map's slots: each piece shines once the level it leads to is
/// open and stays dim while that level is locked, so the way already travelled reads at a glance.
/// </summary>
public sealed class MapTrail : Behaviour
{
    /// <summary>A lit piece leading to a regular level.</summary>
    public static readonly Color Lit = Palette.Sunfish;

    /// <summary>A lit piece leading to a bonus level.</summary>
    public static readonly Color LitBonus = Palette.Orchid;

    /// <summary>A piece leading to a locked level.</summary>
    public static readonly Color Dim = Palette.Stone.WithAlpha(0.45f);

    private readonly List<Piece> pieces = [];

    /// <summary>Adds a piece whose look follows whether <paramref name="leadsTo"/> can be pressed.</summary>
    public void Add(Image piece, Button leadsTo, bool bonus) => pieces.Add(new Piece(piece, leadsTo, bonus ? LitBonus : Lit));

    protected override void OnFrame()
    {
        foreach (Piece piece in pieces)
        {
            piece.Image.Color = piece.LeadsTo.Interactable ? piece.LitColor : Dim;
        }
    }

    private readonly record struct Piece(Image Image, Button LeadsTo, Color LitColor);
}
