using System.Numerics;
using Tallomir.Game.Bots;
using Tallomir.Game.Bow;
using Tallomir.Platform.Input;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Bow;

/// <summary>
/// Aiming with the keyboard and the gamepad: a hold from a bow aimed straight left at strength 0.5
/// ends with the rotation and strength the equivalent pointer drag gives, and a release shoots.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class KeyAimTests : BowTest
{
    private const float StartRotation = 180f;
    private const float StartForce = 0.5f;

    public static TheoryData<string, int, float, float> KeyCases => new()
    {
        // One degree and 1/150 of the viewport per frame held: half a second of Up raises the tip by 30 degrees.
        { "Up", 30, 150f, 0.5f },
        // Left eases a bow aimed left; an eased-out string is too short to turn the bow.
        { "Left", 15, 180f, 0.3f },
        // Right draws it, past the longest pull; Down lowers the tip.
        { "Right Down", 30, 210f, 0.9f },
    };

    public static TheoryData<string, float, float, float, float> PadCases => new()
    {
        { "A", 1f, 0f, 180f, 0.9f },
        { "RightTrigger", 0.6f, -0.6f, 135f, 0.7788f },
        // A stick at rest leaves the aim the hold began with.
        { "LeftTrigger", 0.1f, 0f, 180f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void ArrowKeysGiveTheAimOfTheEquivalentPointerDrag(string keys, int frames, float degrees, float force)
    {
        AimLeftAtHalfStrength(World);
        Key[] held = [.. keys.Split(' ').Select(Enum.Parse<Key>)];
        World.SetKey(Key.Space, true);
        foreach (Key key in held)
        {
            World.SetKey(key, true);
        }

        World.Step(frames + 1);

        AssertAim(World, degrees, force);
        AssertAim(PointerDragTo(degrees, force), degrees, force);
    }

    [Theory]
    [MemberData(nameof(PadCases))]
    public void TheStickGivesTheAimOfTheEquivalentPointerDrag(string hold, float stickX, float stickY, float degrees, float force)
    {
        AimLeftAtHalfStrength(World);
        World.Pad.LeftStick = new Vector2(stickX, stickY);
        World.Pad.Set(Enum.Parse<PadButton>(hold), true);
        World.Step(2);

        AssertAim(World, degrees, force);
        AssertAim(PointerDragTo(degrees, force), degrees, force);
    }

    [Fact]
    public void LettingGoOfSpaceShootsTheNockedArrow()
    {
        AimLeftAtHalfStrength(World);
        World.SetKey(Key.Space, true);
        World.SetKey(Key.Right, true);
        World.Step(10);
        World.SetKey(Key.Space, false);
        World.Step();

        Assert.Single(World.InFlight);
        Assert.True(World.PauseButton.Interactable);
    }

    [Fact]
    public void SpaceDoesNothingWhileThePausePanelCoversTheField()
    {
        AimLeftAtHalfStrength(World);
        World.Manager.Pause();
        World.Step();
        Assert.Contains("pausepanels", World.Shown);

        World.SetKey(Key.Space, true);
        World.SetKey(Key.Up, true);
        World.Step(30);

        Assert.Equal(StartRotation, World.Bow.Transform.Rotation, 3);
        Assert.Empty(World.InFlight);
    }

    [Fact]
    public void DrawingTheStringWithTheArrowKeysLeavesTheCameraWhereItIs()
    {
        AimLeftAtHalfStrength(World);
        float cameraX = World.Scene.MainCamera!.Transform.Position.X;
        World.SetKey(Key.Space, true);
        World.SetKey(Key.Right, true);
        World.Step(60);

        Assert.Equal(cameraX, World.Scene.MainCamera.Transform.Position.X, 4);
    }

    private static void AimLeftAtHalfStrength(GameHarness world)
    {
        world.PlayArrowLevel();
        Assert.True(PlayScene.ReadyToShoot(world.Manager, world.Scene, out _), "The level should wait for a shot.");
        world.Bow.Transform.Rotation = StartRotation;
        world.Bow.Force = StartForce;
    }

    private static GameHarness PointerDragTo(float degrees, float force)
    {
        var world = new GameHarness();
        world.SkipSplash();
        AimLeftAtHalfStrength(world);
        Vector2 press = BowKeyAim.PressPointOf(world.Bow, world.Scene.MainCamera!);
        world.Press(press);
        world.MoveTo(BowKeyAim.PullPoint(press, degrees, force));
        Assert.Empty(world.Problems);
        return world;
    }

    private static void AssertAim(GameHarness world, float degrees, float force)
    {
        float turned = ((world.Bow.Transform.Rotation - degrees) % 360f + 540f) % 360f - 180f;
        Assert.Equal(0f, turned, 2);
        Assert.Equal(force, world.Bow.Force, 3);
    }
}
