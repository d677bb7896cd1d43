namespace Tallomir.Game.Progress;

/// <summary>A snapshot of the player's stock written into the progress document; never read back.</summary>
public sealed class Inventory
{
    public string? name { get; set; }

    public int TrippleShot { get; set; }

    public int BlastShot { get; set; }

    public int SmartShot { get; set; }

    public int BowCount { get; set; }

    public int Coin { get; set; }

    public int Purl { get; set; }

    public int AutoShot { get; set; }

    public int LastLevel { get; set; }
}
