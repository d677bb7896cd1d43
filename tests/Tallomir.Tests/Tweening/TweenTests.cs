/*
 * Covers tweens of numbers and positions, delivered to a delegate or to a method found by name on
 * a target object. A tween runs as a routine of its owning behaviour, so the tests step the world
 * to move it on and read back what was delivered. The start value arrives during the call itself,
 * before any step.
 */
using System.Numerics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Tweening;

namespace Tallomir.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Halfway, EaseInExpo gives 2^-5 = 1/32, so 2 + 8/32 = 2.25. EaseOutExpo gives 31/32, so 2 +
    /// 7.75 = 9.75.
    /// </summary>
    [Theory]
    [InlineData(Easing.EaseInExpo, 2.25f)]
    [InlineData(Easing.EaseOutExpo, 9.75f)]
    [InlineData(Easing.Linear, 6f)]
    public void ANumberTweenStartsOnFromPassesTheEasedMiddleAndRestsOnTo(Easing easing, float middle)
    {
        var world = new TestWorld();
        var owner = world.Scene.Create("panel").Add<Receiver>();
        var seen = new List<float>();

        Tween.Value(owner, 2f, 10f, 1f, easing, seen.Add);
        float atStart = seen[^1];
        world.Step(30);
        float atMiddle = seen[^1];
        // 70 steps in all pass the 60 that a 1 s tween takes, so the last value must be the exact
        // end and the routine must be gone.
        world.Step(40);

        Assert.Equal(2f, atStart);
        Assert.Equal(middle, atMiddle, 3);
        Assert.Equal(10f, seen[^1]);
        Assert.False(owner.IsRoutineRunning(Tween.DefaultName));
    }

    [Fact]
    public void APositionTweenDeliversEachStepByNameToTheReceiversOfItsTarget()
    {
        var world = new TestWorld();
        SceneObject star = world.Scene.Create("star");
        var receiver = star.Add<Receiver>();
        var from = new Vector3(0f, 100f, 0f);
        var to = new Vector3(40f, -60f, 0f);

        Tween.Value(receiver, from, to, 0.5f, Easing.EaseInExpo, nameof(Receiver.SetObjectPos), star);
        Vector3 atStart = receiver.Position;
        world.Step(15);
        Vector3 atMiddle = receiver.Position;
        world.Step(20);

        Assert.Equal(from, atStart);
        // 15 steps are half of 0.5 s, where the ease gives 1/32: Y is 100 - 160/32 = 95.
        Assert.Equal(Vector3.Lerp(from, to, 1f / 32f).Y, atMiddle.Y, 2);
        Assert.Equal(to, receiver.Position);
    }

    [Fact]
    public void ATweenOfNoTimeDeliversItsEndAtOnce()
    {
        var world = new TestWorld();
        var owner = world.Scene.Create("panel").Add<Receiver>();
        var seen = new List<float>();

        Tween.Value(owner, -300f, 0f, 0f, Easing.EaseOutExpo, seen.Add);

        // One delivery only: the start value of -300 must not be sent first.
        Assert.Equal([0f], seen);
    }

    [Fact]
    public void ANameNoBehaviourOfTheTargetReceivesIsRefusedWhenTheTweenStarts()
    {
        var world = new TestWorld();
        SceneObject star = world.Scene.Create("star");
        var receiver = star.Add<Receiver>();

        // The name has one letter too many. It must fail in this call, not at a later step.
        Assert.Throws<MissingMethodException>(() => Tween.Value(receiver, 0f, 1f, 1f, Easing.Linear, "SetObjectPoss", star));
    }

    [Fact]
    public void ATweenStopsWithItsObject()
    {
        var world = new TestWorld();
        var owner = world.Scene.Create("panel").Add<Receiver>();
        var seen = new List<float>();

        Tween.Value(owner, 0f, 1f, 1f, Easing.Linear, seen.Add);
        world.Step(10);
        // Only a sixth of the tween has run here, so any later delivery would show up as a higher
        // count.
        owner.Owner.SetActive(false);
        int before = seen.Count;
        world.Step(60);

        Assert.Equal(before, seen.Count);
        Assert.True(seen[^1] < 1f);
    }

    private sealed class Receiver : Behaviour
    {
        public Vector3 Position { get; private set; }

        /// <summary>
        /// Found by its name as a string, so renaming it must keep the nameof in the test in step.
        /// </summary>
        public void SetObjectPos(Vector3 position) => Position = position;
    }
}
