/*
 * Times each spoiler fish from the first check that finds it leaving and reports one still there
 * after the allowed time.
 */
using Tallomir.Game.Fish;

namespace Tallomir.Tests.Monkey;

/// <summary>A spoiler fish that has started leaving is gone within its 15 s of scaled time (a frame's slack).</summary>
internal sealed class LeavingSpoilerInvariant : IInvariant
{
    private const double Slack = 0.1;

    /// <summary>
    /// Keyed by object identity, so two fish are never taken for one.
    /// </summary>
    private readonly Dictionary<spoilerFish, double> leftAt = new(ReferenceEqualityComparer.Instance);

    public string Name => "a leaving spoiler fish is gone within 15 s";

    public string? Check(GameView game)
    {
        double now = game.Scene.Time.Now;
        string? broken = null;
        var leaving = new HashSet<spoilerFish>(ReferenceEqualityComparer.Instance);
        foreach (spoilerFish fish in SpecialFishView.Swimming<spoilerFish>(game).Where(fish => fish.attackover))
        {
            leaving.Add(fish);
            // On first sight TryAdd succeeds and the elapsed time is 0; later checks read the
            // stored start.
            double since = leftAt.TryAdd(fish, now) ? now : leftAt[fish];
            if (now - since > spoilerFish.LeaveSeconds + Slack)
            {
                broken ??= $"{fish.Owner.Name} has been leaving for {now - since:0.00} s";
            }
        }

        // Forgets fish no longer leaving, so a fish that leaves again starts a fresh clock.
        leftAt.Keys.Where(fish => !leaving.Contains(fish)).ToList().ForEach(gone => leftAt.Remove(gone));
        return broken;
    }
}
