/*
 * Compares the health of the mad fish, sharks and spoiler fish in the level with what the previous
 * Check recorded, and reports the first one found to have risen. The map has to last from one
 * Check to the next, so a fish met for the first time is only recorded.
 */
using Tallomir.Game.Fish;

namespace Tallomir.Tests.Monkey;

/// <summary>The hits a mad fish, a shark or a spoiler fish has left only ever go down: nothing heals them.</summary>
internal sealed class ToughFishHealthInvariant : IInvariant
{
    private readonly Dictionary<Swimmer, float> lastSeen = new(ReferenceEqualityComparer.Instance);

    public string Name => "a tough fish's health never rises";

    public string? Check(GameView game)
    {
        string? broken = null;
        var present = new HashSet<Swimmer>(ReferenceEqualityComparer.Instance);
        foreach ((Swimmer fish, float health) in Tough(game))
        {
            present.Add(fish);
            if (lastSeen.TryGetValue(fish, out float before) && health > before)
            {
                // Only the first break is kept, but the loop goes on so that the remaining fish
                // are still recorded.
                broken ??= $"{fish.Owner.Name}'s health rose from {before} to {health}";
            }

            lastSeen[fish] = health;
        }

        // ToList finishes the query before the first removal, so the map does not change while its
        // keys are being walked.
        lastSeen.Keys.Where(fish => !present.Contains(fish)).ToList().ForEach(gone => lastSeen.Remove(gone));
        return broken;
    }

    private static IEnumerable<(Swimmer Fish, float Health)> Tough(GameView game) =>
        SpecialFishView.Swimming<MoveMadFish>(game).Select(fish => ((Swimmer)fish, fish.Health))
            .Concat(SpecialFishView.Swimming<MoveShark>(game).Select(fish => ((Swimmer)fish, fish.Health)))
            .Concat(SpecialFishView.Swimming<spoilerFish>(game).Select(fish => ((Swimmer)fish, fish.Health)));
}
