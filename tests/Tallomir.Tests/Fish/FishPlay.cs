using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Fish;

/// <summary>
/// The fish's view of the game: the first level played from the map at one physics tick a
/// frame, without the water pass, with the sea emptied of its start population, so the fish
/// notification lists start empty and only the fish a test puts in swim.
/// </summary>
internal static class FishPlay
{
    public const float FrameSeconds = 0.02f;

    public static GameHarness Start()
    {
        var world = new GameHarness(frameSeconds: FrameSeconds, waterEffect: false);
        world.ShowOnly("level");
        world.Play(0);
        world.EmptyTheSea();
        return world;
    }

    extension(GameHarness world)
    {
        /// <summary>The record of the level being played; edit it before spawning.</summary>
        public LevelDetails Level => world.Manager.currentleveldetail;

        /// <summary>Every fish under the fish parent that is not destroyed.</summary>
        public List<SceneObject> Fish => [.. world.FishNamed("")];

        public void Run(float seconds) => world.Step((int)MathF.Round(seconds / FrameSeconds));
    }
}
