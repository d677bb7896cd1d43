using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>The living pieces of the water, all cut from one texture (see <see cref="SeaLifePainter"/>).</summary>
/// <param name="Bubble">A rising bubble, 0.4 units across.</param>
/// <param name="Speck">A speck of drifting matter.</param>
/// <param name="Light">A soft patch of light near the surface, 2 by 0.8 units.</param>
/// <param name="Weeds">Weed blades of three kinds, pivoted at their foot so they sway from it.</param>
/// <param name="Starfish">A starfish, pivoted at its middle.</param>
/// <param name="ShellClosed">A scallop shut.</param>
/// <param name="ShellOpen">The scallop open on its pearl.</param>
/// <param name="School">A far school of small fish in silhouette, facing left; tinted by its renderer.</param>
/// <param name="Beam">A shaft of warm light, pivoted at its top, where it meets the surface.</param>
public sealed record SeaLife(Sprite Bubble, Sprite Speck, Sprite Light, IReadOnlyList<Sprite> Weeds, Sprite Starfish, Sprite ShellClosed, Sprite ShellOpen, Sprite School, Sprite Beam);
