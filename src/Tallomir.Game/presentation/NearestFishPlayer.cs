using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Presentation;

/// <summary>
/// A plain demo player: it presses the bow, pulls straight back from the nearest fish in front of
/// it, a little ahead of where the fish swims, to full strength over a few frames, and lets go;
/// then it waits a moment before the next shot.
/// </summary>
public sealed class NearestFishPlayer : IAutoPlayer
{
    /// <summary>A little more than a full pull, viewport units, so every shot has full strength.</summary>
    public const float PullLength = 0.31f;

    private const int PullFrames = 12;
    private const int HoldFrames = 6;
    private const int WaitFrames = 40;

    // Fish must be this far in front of the bow, world units, to be worth a shot.
    private const float InFront = 1.5f;
    private const float FieldHalfWidth = 8.6f;
    private const float FieldHalfHeight = 4.7f;

    private Vector2 pressedAt;
    private int pulled;
    private int waiting = WaitFrames;

    public void Play(GameManager game, AutoPointer pointer)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(pointer);
        if (game.arbow is not { } bow || !bow.IsPresent() || !bow.Owner.ActiveInHierarchy || game.Scene.MainCamera is not { } camera)
        {
            pointer.Release();
            return;
        }

        Vector2 from = bow.LaunchPoint ?? bow.Transform.Position;
        Vector2? target = NearestFish(game, bow.Transform.Position, from);
        if (!pointer.Held)
        {
            if (--waiting <= 0 && bow.NockPosition is not null && target is not null)
            {
                pressedAt = camera.WorldToViewport(bow.Transform.Position);
                pointer.Press(pressedAt);
                pulled = 0;
            }

            return;
        }

        pulled++;
        if (target is { } aim)
        {
            Vector2 toward = Vector2.Normalize(aim - from);
            float share = MathF.Min(1f, pulled / (float)PullFrames);
            pointer.MoveTo(pressedAt - (toward * (PullLength * share)));
        }

        if (pulled >= PullFrames + HoldFrames)
        {
            pointer.Release();
            waiting = WaitFrames;
        }
    }

    /// <summary>The nearest fish in the field in front of the bow, led by its flight time at full strength; null when there is none.</summary>
    private static Vector2? NearestFish(GameManager game, Vector2 bow, Vector2 from)
    {
        float side = bow.X >= 0f ? 1f : -1f;
        Vector2? best = null;
        float bestDistance = float.MaxValue;
        foreach (SceneObject fish in game.instantiatedfish)
        {
            if (!fish.IsPresent() || !fish.ActiveInHierarchy)
            {
                continue;
            }

            Vector2 at = fish.Transform.Position;
            bool inField = MathF.Abs(at.X) < FieldHalfWidth && MathF.Abs(at.Y) < FieldHalfHeight;
            float distance = Vector2.Distance(at, from);
            if (inField && (at.X - bow.X) * side < -InFront && distance < bestDistance)
            {
                float flight = distance / (ArrowRotate.ImpulsePerForce * (ArrowRotate.MinForce + ArrowRotate.MaxPull));
                Vector2 velocity = fish.Get<Rigidbody>()?.LinearVelocity ?? Vector2.Zero;
                best = at + (velocity * flight);
                bestDistance = distance;
            }
        }

        return best;
    }
}
