using System.Numerics;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Level;

namespace Tallomir.Tests.Fish;

/// <summary>
/// A headless play screen with the game's fish templates and anchors, playing an arrow level of
/// kinds 1 to 4 (edit <see cref="Level"/> before spawning). Frames take 0.02 s, one physics tick
/// each. The fish notification lists start empty.
/// </summary>
internal sealed class FishPond
{
    public const float FrameSeconds = 0.02f;

    public FishPond()
    {
        GameManager.subscribemeForIce = null;
        GameManager.subscribemeForSpeedUp = null;
        Screen = new PlayScreen(FrameSeconds);
        FishBuilder.Build(Scene, Manager);
        Level = new LevelDetails { ArrowShotCount = 30, FishPrefabs = [.. Enumerable.Range(1, 4).Select(kind => Manager.fishes[kind]!)] };
        Manager.currentleveldetail = Level;
        Manager.fishtargets = Level.FishPrefabs;
    }

    public PlayScreen Screen { get; }

    public GameManager Manager => Screen.Manager;

    public Scene Scene => Screen.Scene;

    public LevelDetails Level { get; }

    /// <summary>Every fish under the fish parent that is not destroyed.</summary>
    public List<SceneObject> Fish => [.. Screen.FishNamed("")];

    /// <summary>A fish of <paramref name="kind"/> put in as the population does, at <paramref name="at"/>.</summary>
    public Move Spawn(int kind, Vector2 at)
    {
        SceneObject fish = Scene.Instantiate(Manager.fishes[kind]!, at, parent: Manager.spawnfishParent);
        Manager.instantiatedfish.Add(fish);
        return fish.Get<Move>()!;
    }

    public void Run(float seconds) => Screen.Step((int)MathF.Round(seconds / FrameSeconds));
}
