namespace Tallomir.Game.Ads;

/// <summary>Where a house ad is in its life.</summary>
public enum HouseAdState
{
    New,
    Loading,
    Loaded,
    Failed,
    Shown,
    Closed,
    Destroyed,
}
