/*
 * Steps the first scene headlessly with arrow keys held and compares where the main camera, the
 * pattern's scroll offset and the mask camera end up.
 */
using Tallomir.Platform.Input;

namespace Tallomir.Tests.Effects;

public class CamScrollBehaviourTests
{
    [Theory]
    [InlineData(new[] { Key.Right }, 1f, 0.1f)]
    [InlineData(new[] { Key.Left }, -1f, -0.1f)]
    [InlineData(new[] { Key.Left, Key.Right }, 0f, 0f)] // both steps, which cancel
    [InlineData(new[] { Key.Up, Key.Down }, 0f, 0f)]
    public void HoldingArrowKeysForOneSecondMovesTheCameraAndThePatternWithIt(Key[] keys, float cameraX, float scrollOffset)
    {
        var world = new AquariumWorld();
        world.Step();

        // Sixty frames of 1/60 s make one second, so the camera moves 1 unit and the pattern a
        // tenth of that. The release frame that Hold adds must move neither.
        world.Hold(60, keys);

        Assert.Equal(cameraX, world.MainCamera.Transform.Position.X, 1e-4f);
        Assert.Equal(0f, world.MainCamera.Transform.Position.Y);
        Assert.Equal(scrollOffset, world.Displacement._scrollOffset, 1e-5f);
    }

    [Fact]
    public void TheMaskCameraIsWhereTheScrolledCameraIsInTheSameFrame()
    {
        var world = new AquariumWorld();
        world.Step();

        world.App.InputOverride = input => input.SetKey(Key.Right, true);
        // The key is still down when the positions are read, so a mask camera that followed one
        // frame late would not match.
        world.Step(10);

        Assert.NotEqual(0f, world.MainCamera.Transform.Position.X);
        Assert.Equal(world.MainCamera.Transform.Position, world.MaskCamera.Transform.Position);
    }

    [Fact]
    public void ThePatternMovesAtTheFrameTimeSoAPausedGameDoesNotScroll()
    {
        var world = new AquariumWorld();
        world.Step();
        world.Scene.Time.TimeScale = 0f;

        world.Hold(60, Key.Right);

        Assert.Equal(0f, world.MainCamera.Transform.Position.X);
        Assert.Equal(0f, world.Displacement._scrollOffset);
    }
}
