using System.Numerics;

namespace Tallomir.Game.Bots;

/// <summary>A pull on the bow: press at <paramref name="Start"/>, drag to <paramref name="End"/> (viewport, 0..1, origin bottom-left), giving <paramref name="Force"/>.</summary>
public readonly record struct PullPlan(Vector2 Start, Vector2 End, float Force);
