/*
 * Checks that a position punch displaces an object for a while and then restores its rest position
 * exactly, for UI rectangles and plain transforms alike. The wave behind the motion is also tested
 * alone, since a zero at both ends is what lets the object come back to rest.
 */
using System.Numerics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Tweening;
using Tallomir.Platform.UI;

namespace Tallomir.Tests.Tweening;

public class PositionPunchTests
{
    [Fact]
    public void APunchKnocksAUiObjectAwayAndReturnsItExactlyToRest()
    {
        var world = new TestWorld();
        SceneObject card = world.Scene.Create("card");
        var rect = card.Add(new UiRect { AnchoredPosition = new Vector2(12f, -40f) });
        var punch = PositionPunch.Of(card);

        punch.Punch(new Vector3(10f, 10f, 3f), 0.2f);
        world.Step(2);
        Vector2 knocked = rect.AnchoredPosition;
        // The 0.2 s punch lasts 12 steps, and this brings the total to 14.
        world.Step(12);

        Assert.NotEqual(new Vector2(12f, -40f), knocked);
        Assert.Equal(new Vector2(12f, -40f), rect.AnchoredPosition);
        Assert.False(punch.IsPunching);
    }

    [Fact]
    public void ASecondPunchDuringTheFirstKeepsTheFirstRest()
    {
        var world = new TestWorld();
        SceneObject bow = world.Scene.Create("bow");
        bow.Transform.LocalPosition = new Vector2(3f, 1f);
        var punch = PositionPunch.Of(bow);

        punch.Punch(new Vector3(1f, 1f, 0f), 0.2f);
        world.Step(3);
        // After 3 steps the bow is still displaced. Taking its current position as the new rest
        // would leave it off (3, 1) at the end.
        punch.Punch(new Vector3(1f, -1f, 0f), 0.2f);
        world.Step(20);

        Assert.Equal(new Vector2(3f, 1f), bow.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(-0.5f)]
    [InlineData(2f)]
    public void TheWaveIsStillAtAndBeyondBothEnds(float progress) => Assert.Equal(0f, PositionPunch.Wave(progress));
}
