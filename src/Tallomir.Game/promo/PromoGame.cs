namespace Tallomir.Game.Promo;

/// <summary>One game of the more-games reply, as read and checked: its display texts, its icon path (relative to the reply's base address) and its store package id.</summary>
/// <param name="Name">The display name ("nm").</param>
/// <param name="Description">The short description ("ds").</param>
/// <param name="Icon">The icon path under the base address ("ic").</param>
/// <param name="Id">The store package id ("id").</param>
public sealed record PromoGame(string Name, string Description, string Icon, string Id);
