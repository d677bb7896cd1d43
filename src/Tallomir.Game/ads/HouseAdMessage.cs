namespace Tallomir.Game.Ads;

/// <summary>What a house ad shows: a heading and a line or two under it.</summary>
public sealed record HouseAdMessage(string Heading, string Body);
