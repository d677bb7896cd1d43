using Tallomir.Game.Fish;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Monkey;

/// <summary>The swimming behaviours of a kind among the fish of the running level.</summary>
internal static class SpecialFishView
{
    public static IEnumerable<T> Swimming<T>(GameView game)
        where T : Swimmer
    {
        if (game.Manager?.spawnfishParent is not { } parent || parent.IsMissing())
        {
            yield break;
        }

        foreach (Transform child in parent.Transform.Children)
        {
            if (child.Owner.IsPresent() && child.Owner.Get<T>() is { } swimmer)
            {
                yield return swimmer;
            }
        }
    }
}
