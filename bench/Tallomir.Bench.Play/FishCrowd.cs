using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Bench.Play;

/// <summary>
/// The first level with its own fish replaced by <c>count</c> fish of the level's kinds, copied
/// from the level's templates as the game copies them, swimming untouched: one physics tick a frame.
/// </summary>
internal sealed class FishCrowd
{
    private readonly PlaySession session = new(frameSeconds: 0.02f);

    public FishCrowd(int count)
    {
        GameManager manager = session.Manager;
        manager.clearAllChilder(manager.spawnfishParent);
        manager.instantiatedfish.Clear();
        session.IdleFrame();
        for (int i = 0; i < count; i++)
        {
            manager.InstantiateTarget();
        }

        session.IdleFrame();
        Fish = [.. manager.instantiatedfish];
        Positions = [.. Fish.Select(fish => fish.Transform.Position)];
    }

    /// <summary>The fish as made, in order.</summary>
    public List<SceneObject> Fish { get; }

    /// <summary>Where each fish started.</summary>
    public List<System.Numerics.Vector2> Positions { get; }

    /// <summary>The live fish of the level that still swim.</summary>
    public int Swimming => Fish.Count(fish => !fish.IsDestroyed && fish.Get<Move>() is { ismove: true });

    /// <summary>The scene the fish swim in, to attach a profiler to.</summary>
    public Scene Scene => session.App.Scene;

    public void Frame() => session.IdleFrame();
}
