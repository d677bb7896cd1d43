using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Hits;

/// <summary>
/// The hits' view of the game: the first level played from the menu at one physics tick a frame,
/// without the water pass, and the sea emptied of its start population so only the fish a test puts
/// in swim; arrows and bodies put in as the game puts them.
/// </summary>
internal static class HitsPlay
{
    public const float FrameSeconds = 0.02f;

    public static GameHarness Start()
    {
        var world = new GameHarness(frameSeconds: FrameSeconds, waterEffect: false);
        world.PlayFromMenu(1);
        world.EmptyTheSea();
        return world;
    }

    extension(GameHarness world)
    {
        /// <summary>The world positions of the basket points.</summary>
        public List<Vector2> BasketPoints => [.. world.Manager.basketfishpos.Select(point => point.Position)];

        /// <summary>The texts of the points pop-ups showing now.</summary>
        public List<string> PopUps => [.. world.CopiesOf(PlayFieldBuilder.ScoreUpTemplateName).Select(popup => popup.Transform.GetChild(0).Owner.Get<TextRenderer>()!.Text)];

        public string ScoreLine => world.Manager.scoreText!.Text;

        /// <summary>
        /// A body shaped like a fish under the fish parent, in the basket's catch area: a body without
        /// gravity, a polygon collider, its picture as child 0 and two more children.
        /// </summary>
        public SceneObject BodyInBasket(string name, string tag)
        {
            Scene scene = world.Scene;
            SceneObject body = scene.Create(name, world.Manager.spawnfishParent);
            body.Tag = tag;
            body.Layer = PhysicsLayers.Fish;
            body.Transform.Position = world.Manager.Collectorobj!.Transform.TransformPoint(PlayFieldBuilder.CatchAreaOffset);
            body.Add(new Rigidbody { GravityScale = 0f });
            body.Add(new PolygonCollider());
            scene.Create("Picture", body).Add(new SpriteRenderer { SortingLayer = GameScene.FishSortingLayer });
            scene.Create("Second", body);
            scene.Create("Third", body);
            return body;
        }

        /// <summary>A fish of <paramref name="kind"/> put in as the population does, at <paramref name="at"/>, held still by the ice power.</summary>
        public Swimmer SpawnStill(int kind, Vector2 at)
        {
            Swimmer swimmer = world.Spawn(kind, at);
            swimmer.StopMoving();
            return swimmer;
        }

        /// <summary>Presses the bow, pulls the pointer <paramref name="pull"/> world units away and lets go: the arrow flies the other way.</summary>
        public void ShootWorld(Vector2 pull)
        {
            Vector2 bow = world.Bow.Transform.Position;
            world.PressWorld(bow);
            world.MoveToWorld(bow + pull);
            world.Release();
        }

        /// <summary>
        /// An arrow of the bow's <paramref name="template"/> and <paramref name="power"/>, launched at
        /// <paramref name="at"/> as the bow launches one: collider on, a bullet body of its own, moving
        /// at <paramref name="velocity"/>, pointing where it flies.
        /// </summary>
        public ArrowFunction Fire(Template template, int power, Vector2 at, Vector2 velocity)
        {
            SceneObject arrow = world.Scene.Instantiate(template, at, MathF.Atan2(velocity.Y, velocity.X) * 180f / MathF.PI);
            ArrowFunction function = arrow.Get<ArrowFunction>()!;
            function.currentpower = power;
            arrow.Get<BoxCollider>()!.Enabled = true;
            arrow.Add(new Rigidbody { IsBullet = true, GravityScale = 0f, LinearVelocity = velocity });
            function.GiveMerbRef();
            return function;
        }
    }
}
