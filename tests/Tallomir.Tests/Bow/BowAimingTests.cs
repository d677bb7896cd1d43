/*
 * Drives the bow with pointer presses, moves and releases, and checks aim, force, string and
 * launches. A press starts a pull and disables the pause button, a move sets rotation and Force,
 * and a release launches if the force is enough and an arrow is nocked. The pause button therefore
 * serves in several tests as the sign of whether a pull is still in progress.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Bow;

[Collection(GameStaticsCollection.Name)]
public sealed class BowAimingTests : BowTest
{
    /// <summary>
    /// xUnit builds a new instance per test, and the base constructor has created World by now, so
    /// each test gets its own running level.
    /// </summary>
    public BowAimingTests() => World.PlayArrowLevel();

    /// <summary>
    /// The rows fit Force = 0.3 + 2 × pull length, capped at 0.9, and local x = 0.7 - Force. Moving
    /// (0.3, -0.4) has length 0.5, so 1.3 is capped to 0.9 and x is -0.2; the aim is the opposite
    /// direction, (-0.3, 0.4), or 126.87 degrees. The 0.04 pull is too short to turn the bow from
    /// 180.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Pulls => new()
    {
        // Pointer moved from the press point (viewport), then the aim (degrees), Force and the arrow's local x.
        { 0f, -0.04f, 180f, 0.38f, 0.32f },
        { 0.3f, -0.4f, 126.8699f, 0.9f, -0.2f },
        { 0f, -0.2f, 90f, 0.7f, 0f },
        { 0.1f, 0f, 180f, 0.5f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(Pulls))]
    public void APullAimsBackTowardThePressPointAndDrawsTheArrowAndString(float dx, float dy, float aim, float force, float localX)
    {
        World.Pull(new Vector2(dx, dy));

        SceneObject arrow = Assert.Single(World.Nocked);
        Assert.Equal(aim, World.Bow.Transform.Rotation, 3);
        Assert.Equal(force, World.Bow.Force, 4);
        Assert.Equal(localX, arrow.Transform.LocalPosition.X, 4);
        // Child 1 of the arrow is the point that the middle of the string and the right hand must
        // both follow.
        Vector2 nock = arrow.Transform.GetChild(1).Position;
        AssertClose(nock, World.Bow.lr!.Points[1]);
        AssertClose(nock, World.Bow.RightHandiobj!.Transform.Position);
        Assert.False(World.PauseButton.Interactable);
    }

    [Fact]
    public void AReleaseAtForceAtMostAQuarterLaunchesNothingAndKeepsThePull()
    {
        // Exactly 0.25 tests the boundary: launching needs more than that.
        World.Bow.Force = 0.25f;

        World.Press(World.BowPoint);
        World.Release();

        Assert.Single(World.Nocked);
        Assert.Empty(World.InFlight);
        Assert.False(World.PauseButton.Interactable);
    }

    [Fact]
    public void AReleaseBeforeTheNextNockLaunchesNothingButEndsThePress()
    {
        World.Pull(new Vector2(0.2f, 0f));
        World.Release();
        Assert.Single(World.InFlight);
        Assert.Empty(World.Nocked);

        World.Press(World.BowPoint);
        World.Release();

        Assert.Single(World.InFlight);
        Assert.Empty(World.Nocked);
        Assert.True(World.PauseButton.Interactable);
        // The extra press and release must not cancel the nock already due from the first shot.
        World.StepSeconds(ArrowRotate.NockDelay);
        Assert.Single(World.Nocked);
    }

    [Theory]
    [InlineData("instructionPanel", false)]
    [InlineData("StorePopUp", false)]
    [InlineData("instructionPanel", true)]
    [InlineData("StorePopUp", true)]
    public void InputIsIgnoredWhileAPanelCoversTheField(string panel, bool shownMidPull)
    {
        SceneObject shown = panel == "StorePopUp" ? World.Manager.StorePopUp! : World.Manager.instructionPanel!;
        Vector2 bow = World.BowPoint;

        // A panel shown first takes the press itself; one that opens mid-pull leaves the drag to the bow.
        shown.SetActive(!shownMidPull);
        World.Press(bow);
        shown.SetActive(true);
        World.MoveTo(bow + new Vector2(0.1f, -0.3f));
        World.Release();

        SceneObject arrow = Assert.Single(World.Nocked);
        Assert.Equal(180f, World.Bow.Transform.Rotation);
        Assert.Equal(ArrowRotate.MinForce, World.Bow.Force);
        Assert.Equal(ArrowRotate.RestArrowX, arrow.Transform.LocalPosition.X);
        Assert.Empty(World.InFlight);
        // A panel shown first keeps the press from starting a pull, so the button stays usable.
        // One opened mid-pull blocks the release too, so the button stays disabled.
        Assert.Equal(!shownMidPull, World.PauseButton.Interactable);
    }

    [Fact]
    public void ADestroyedStringAnchorIsReplacedByItsFallback()
    {
        World.Pull(new Vector2(0.1f, 0f));
        World.Scene.Destroy(World.Nocked[0]);
        // A frame has to run so that the arrow, and the string anchor it carries, are really gone
        // before the reset.
        World.Step();

        World.Bow.resetPoints();

        Transform rest = World.Bow.SafeBowStringPointTransformtemp[1]!;
        Assert.Same(rest, World.Bow.BowStringPointTransform[1]);
        Assert.Equal(rest.Position, World.Bow.BowStringPoint[1]);
        Assert.Equal(rest.Position, World.Bow.RightHandiobj!.Transform.Position);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
