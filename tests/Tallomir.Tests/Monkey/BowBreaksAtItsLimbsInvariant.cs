using System.Numerics;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Monkey;

/// <summary>
/// When the bow breaks (the life panel's call is scheduled), a spoiler fish's hull is at the bow's
/// limbs: one of its corners lies within <see cref="Slack"/> of the guard's box. A bow broken from
/// across the water, by the wide area a press may start in, breaks this.
/// </summary>
internal sealed class BowBreaksAtItsLimbsInvariant : IInvariant
{
    // World units past the guard's box: a frame of a charging fish's travel and the fish's trigger
    // body reaching a little beyond its hull.
    private const float Slack = 0.6f;

    private bool wasBreaking;

    public string Name => "the bow breaks only at its limbs";

    public string? Check(GameView game)
    {
        bool breaking = game.Manager is { } manager && manager.IsInvoking(nameof(GameManager.BowDestroyed));
        bool justBroke = breaking && !wasBreaking;
        wasBreaking = breaking;
        if (!justBroke || game.Manager!.bow is not { } bow)
        {
            return null;
        }

        return SpecialFishView.Swimming<spoilerFish>(game).Any(fish => AtTheLimbs(fish.Owner, bow.Transform))
            ? null
            : "the bow broke with no spoiler fish at its limbs";
    }

    private static bool AtTheLimbs(SceneObject fish, Transform bow)
    {
        Vector2 reach = (BowBuilder.GuardSize / 2f) + new Vector2(Slack);
        foreach (Transform part in fish.Transform.Children)
        {
            if (part.Owner.Get<PolygonCollider>() is not { } hull)
            {
                continue;
            }

            foreach (Vector2 corner in hull.Points)
            {
                Vector2 local = bow.InverseTransformPoint(part.TransformPoint(corner));
                if (MathF.Abs(local.X) <= reach.X && MathF.Abs(local.Y) <= reach.Y)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
