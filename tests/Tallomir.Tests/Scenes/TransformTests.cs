/*
 * Checks how world and local placement relate through a parent chain: conversion both ways,
 * refresh after a change higher up, reparenting, and refusal of a cycle. Each test builds a small
 * hierarchy in a fresh TestWorld and compares the results with positions worked out by hand.
 * Position comparisons go through AssertClose because rotation brings rounding errors.
 */
using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// A local position is scaled, then turned, then moved by the parent, which stands at (1, 0).
    /// Third row: (2, 0) times 2 is (4, 0), turned by 90 degrees is (0, 4), plus (1, 0) is (1, 4).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 2f, 0f, 3f, 0f)]
    [InlineData(90f, 1f, 2f, 0f, 1f, 2f)]
    [InlineData(90f, 2f, 2f, 0f, 1f, 4f)]
    [InlineData(180f, 1f, 1f, 1f, 0f, -1f)]
    public void AChildsWorldPositionFollowsItsParent(float parentRotation, float parentScale, float localX, float localY, float worldX, float worldY)
    {
        var world = new TestWorld();
        SceneObject parent = world.Scene.Create("parent");
        parent.Transform.Position = new Vector2(1, 0);
        parent.Transform.Rotation = parentRotation;
        parent.Transform.LocalScale = new Vector2(parentScale);
        SceneObject child = world.Scene.Create("child", parent);

        child.Transform.LocalPosition = new Vector2(localX, localY);

        AssertClose(new Vector2(worldX, worldY), child.Transform.Position);
        // Writes the same world position back, so the setter has to undo the parent's move, turn
        // and scale to arrive at the original local position.
        child.Transform.Position = new Vector2(worldX, worldY);
        AssertClose(new Vector2(localX, localY), child.Transform.LocalPosition);
    }

    /// <summary>
    /// Grandparent at the origin, parent and child one unit along X each, so the child starts at
    /// (2, 0). Moving the grandparent to (9, 0) gives 9 + 2 = 11; under the other parent it is (4,
    /// 1) + (1, 0) = (5, 1). Detaching the parent changes nothing, since the grandparent sits at
    /// the origin.
    /// </summary>
    [Theory]
    [InlineData("move the grandparent", 11f, 0f)]
    [InlineData("turn the grandparent", 0f, 2f)]
    [InlineData("scale the grandparent", 0f, 0f)]
    [InlineData("move the child under another parent", 5f, 1f)]
    [InlineData("take the parent to the roots", 2f, 0f)]
    public void AWorldPositionReadBeforeAChangeUpTheChainFollowsIt(string change, float worldX, float worldY)
    {
        var world = new TestWorld();
        SceneObject grandparent = world.Scene.Create("grandparent");
        SceneObject parent = world.Scene.Create("parent", grandparent);
        parent.Transform.LocalPosition = new Vector2(1, 0);
        SceneObject child = world.Scene.Create("child", parent);
        child.Transform.LocalPosition = new Vector2(1, 0);
        SceneObject other = world.Scene.Create("other");
        other.Transform.Position = new Vector2(4, 1);
        // Both reads must come before the change: a value remembered from here would show up as a
        // stale result afterwards.
        AssertClose(new Vector2(2, 0), child.Transform.Position);
        AssertClose(new Vector2(-2, 0), child.Transform.InverseTransformPoint(Vector2.Zero));

        Action apply = change switch
        {
            "move the grandparent" => () => grandparent.Transform.Position = new Vector2(9, 0),
            "turn the grandparent" => () => grandparent.Transform.Rotation = 90f,
            "scale the grandparent" => () => grandparent.Transform.LocalScale = Vector2.Zero,
            "move the child under another parent" => () => child.Transform.SetParent(other.Transform, keepWorldPlacement: false),
            _ => () => parent.Transform.SetParent(null, keepWorldPlacement: false),
        };
        apply();

        AssertClose(new Vector2(worldX, worldY), child.Transform.Position);
        // A zero scale collapses every point onto one, so there is no inverse to check.
        if (change != "scale the grandparent")
        {
            AssertClose(Vector2.Zero, child.Transform.InverseTransformPoint(new Vector2(worldX, worldY)));
        }
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementAndAxesTurnWithRotation()
    {
        var world = new TestWorld();
        SceneObject fish = world.Scene.Create("fish");
        fish.Transform.Position = new Vector2(3, 1);
        fish.Transform.Rotation = 30f;
        SceneObject arrow = world.Scene.Create("arrow");
        arrow.Transform.Position = new Vector2(4, 1);
        arrow.Transform.Rotation = 120f;

        // With no second argument the world placement is kept, so the local rotation becomes 120 -
        // 30 = 90 degrees.
        arrow.Transform.SetParent(fish.Transform);

        AssertClose(new Vector2(4, 1), arrow.Transform.Position);
        Assert.Equal(120f, arrow.Transform.Rotation, 3);
        Assert.Equal(90f, arrow.Transform.LocalRotation, 3);
        // At 120 degrees Right is (cos 120, sin 120), and Up is Right turned a further 90 degrees.
        // Both follow the world rotation, not the local 90.
        AssertClose(new Vector2(-0.5f, MathF.Sqrt(3) / 2), arrow.Transform.Right);
        AssertClose(new Vector2(-MathF.Sqrt(3) / 2, -0.5f), arrow.Transform.Up);
        Assert.Same(arrow, fish.Transform.GetChild(0).Owner);
        Assert.DoesNotContain(arrow, world.Scene.Roots);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendantsChild()
    {
        var world = new TestWorld();
        SceneObject parent = world.Scene.Create("parent");
        SceneObject child = world.Scene.Create("child", parent);

        // Accepting this would close a loop in which parent and child are each other's ancestor.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        // An absolute distance, adequate for the small coordinates used here; sines and cosines in
        // single precision rarely give exact zeros.
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
