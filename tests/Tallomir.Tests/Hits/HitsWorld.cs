using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Game.PlatformServices;
using Tallomir.Platform.App;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Hits;

/// <summary>
/// The real game scene on the headless backend with its play field, one physics tick a frame,
/// over a memory settings store that has seen a first run. The splash is waited out, the player
/// opens the first level and the sea is emptied of its start population, so only the fish a test
/// puts in swim. The pointer is the player's. Error lines of the log are collected.
/// </summary>
internal sealed class HitsWorld
{
    public const float FrameSeconds = 0.02f;

    private readonly UiControlLocator controls = new();
    private Vector2 pointer;
    private bool held;

    public HitsWorld()
    {
        GameStatics.ResetForNewApp();
        Collector.Instance = null;
        App = new GameApp(new HeadlessBackend(frameSeconds: FrameSeconds), "Tallomir Test", 1);
        App.Log.AddListener(entry =>
        {
            if (entry.Severity is LogSeverity.Error or LogSeverity.Exception)
            {
                Problems.Add(entry.Message);
            }
        });
        App.InputOverride = input =>
        {
            input.SetPointerPosition(pointer);
            input.SetPointerButton(held);
        };
        var installed = new InstalledStore(App.Log);
        installed.Store.SetString(GameManager.FirstRunMarkerKey, GameManager.FirstRunMarkerValue);
        GameServices.Install(App.Scene, new GameServices(new CleanDevice(), new GameAppControl(App)));
        App.RegisterScene(GameScene.Index, BuildScene);
        App.LoadSceneNow(GameScene.Index);
        Manager = GameManager.inst!;
        Step((int)MathF.Ceiling(SplashTimer.DefaultSeconds / FrameSeconds) + 5);
        Click("PlayButton");
        Click("Level1");
        EmptyTheSea();
    }

    public GameApp App { get; }

    public Scene Scene => App.Scene;

    public GameManager Manager { get; }

    public Collector Collector => Manager.collector!;

    public ArrowRotate Bow => ArrowRotate.Instance!;

    public List<string> Problems { get; } = [];

    /// <summary>The world positions of the basket points.</summary>
    public List<Vector2> BasketPoints => [.. Manager.basketfishpos.Select(point => point.Position)];

    /// <summary>The texts of the points pop-ups showing now.</summary>
    public List<string> PopUps => [.. CopiesOf(PlayFieldBuilder.ScoreUpTemplateName).Select(popup => popup.Transform.GetChild(0).Owner.Get<TextRenderer>()!.Text)];

    public string ScoreLine => Manager.scoreText!.Text;

    /// <summary>Every live copy of the template named <paramref name="name"/>.</summary>
    public List<SceneObject> CopiesOf(string name) => [.. Scene.Objects.Where(item => item.Name.StartsWith(name + "(Clone)", StringComparison.Ordinal) && !item.IsBeingDestroyed)];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            App.RunFrame();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time; true when it came to hold.</summary>
    public bool RunUntil(Func<bool> done, float seconds = 2f)
    {
        for (int frame = 0; frame < seconds / FrameSeconds; frame++)
        {
            if (done())
            {
                return true;
            }

            Step();
        }

        return done();
    }

    /// <summary>
    /// A body shaped like a fish under the fish parent, in the basket's catch area: a body without
    /// gravity, a polygon collider, its picture as child 0 and two more children.
    /// </summary>
    public SceneObject BodyInBasket(string name, string tag)
    {
        SceneObject body = Scene.Create(name, Manager.spawnfishParent);
        body.Tag = tag;
        body.Layer = PhysicsLayers.Fish;
        body.Transform.Position = Manager.Collectorobj!.Transform.TransformPoint(PlayFieldBuilder.CatchAreaOffset);
        body.Add(new Rigidbody { GravityScale = 0f });
        body.Add(new PolygonCollider());
        Scene.Create("Picture", body).Add(new SpriteRenderer { SortingLayer = GameScene.FishSortingLayer });
        Scene.Create("Second", body);
        Scene.Create("Third", body);
        return body;
    }

    /// <summary>A fish of <paramref name="kind"/> put in as the population does, at <paramref name="at"/>, held still by the ice power.</summary>
    public Move SpawnStill(int kind, Vector2 at)
    {
        SceneObject fish = Scene.Instantiate(Manager.fishes[kind]!, at, parent: Manager.spawnfishParent);
        Manager.instantiatedfish.Add(fish);
        Move swimmer = fish.Get<Move>()!;
        swimmer.StopMoving();
        return swimmer;
    }

    /// <summary>Presses the bow, pulls the pointer <paramref name="pull"/> world units away and lets go: the arrow flies the other way.</summary>
    public void Shoot(Vector2 pull)
    {
        Vector2 bow = Bow.Transform.Position;
        PointAt(bow);
        held = true;
        Step();
        PointAt(bow + pull);
        Step();
        held = false;
        Step();
    }

    /// <summary>
    /// An arrow of the bow's <paramref name="template"/> and <paramref name="power"/>, launched at
    /// <paramref name="at"/> as the bow launches one: collider on, a bullet body of its own, moving
    /// at <paramref name="velocity"/>, pointing where it flies.
    /// </summary>
    public ArrowFunction Fire(Template template, int power, Vector2 at, Vector2 velocity)
    {
        SceneObject arrow = Scene.Instantiate(template, at, MathF.Atan2(velocity.Y, velocity.X) * 180f / MathF.PI);
        ArrowFunction function = arrow.Get<ArrowFunction>()!;
        function.currentpower = power;
        arrow.Get<BoxCollider>()!.Enabled = true;
        arrow.Add(new Rigidbody { IsBullet = true, GravityScale = 0f, LinearVelocity = velocity });
        function.GiveMerbRef();
        return function;
    }

    /// <summary>Removes every fish, as a level start does before its population comes in.</summary>
    private void EmptyTheSea()
    {
        Manager.clearAllChilder(Manager.spawnfishParent);
        Manager.instantiatedfish.Clear();
        Step();
    }

    /// <summary>Presses and releases on the centre of the shown control named <paramref name="name"/>, as a player would.</summary>
    private void Click(string name)
    {
        pointer = controls.FindScreenCentre(Scene, name) ?? throw new InvalidOperationException($"No shown control named '{name}'.");
        held = true;
        Step();
        held = false;
        Step();
    }

    private void PointAt(Vector2 world) => pointer = Scene.Screen.ViewportToScreen(Scene.MainCamera!.WorldToViewport(world));

    /// <summary>The game scene, with the play field built last unless the scene has its collector already.</summary>
    private static void BuildScene(Scene scene)
    {
        GameScene.Build(scene, waterEffect: false);
        GameManager manager = scene.FindByName(nameof(GameManager))!.Get<GameManager>()!;
        if (manager.collector is null)
        {
            PlayFieldBuilder.Build(scene, manager);
        }
    }
}
