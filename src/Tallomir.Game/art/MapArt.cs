using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>The level map's and the stage screen's pictures, painted once per process on first use.</summary>
public sealed class MapArt
{
    /// <summary>How many stage cards are painted; a stage beyond them reuses the last.</summary>
    public const int StageCards = 5;

    private static readonly Lazy<MapArt> Baked = new(() => new MapArt());

    private MapArt()
    {
        OpenSlot = MapPainter.OpenSlot();
        LockedSlot = MapPainter.LockedSlot();
        StarRow = MapPainter.StarRow();
        PlayMarker = MapPainter.PlayMarker();
        Lock = MapPainter.Lock();
        TrailAcross = MapPainter.TrailAcross();
        TrailUp = MapPainter.TrailUp();
        NextBeacon = MapPainter.NextBeacon();
        Water = MapPainter.Water();
        Stages = [.. Enumerable.Range(0, StageCards).Select(stage => MapPainter.StageCard(stage, StageCards))];
    }

    public static MapArt Shared => Baked.Value;

    public Sprite OpenSlot { get; }

    public Sprite LockedSlot { get; }

    public Sprite StarRow { get; }

    public Sprite PlayMarker { get; }

    public Sprite Lock { get; }

    /// <summary>A piece of the path between two slots of a row.</summary>
    public Sprite TrailAcross { get; }

    /// <summary>A piece of the path climbing from a row's last slot to the next row's first.</summary>
    public Sprite TrailUp { get; }

    /// <summary>The halo over the level to play next.</summary>
    public Sprite NextBeacon { get; }

    /// <summary>The map's water, deep at the bottom and lighter toward the surface at the top; stretched over the map.</summary>
    public Texture Water { get; }

    /// <summary>One card face per stage, from the shallows to the deep.</summary>
    public IReadOnlyList<Sprite> Stages { get; }
}
