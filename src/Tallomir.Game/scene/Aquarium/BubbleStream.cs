/*
 * Runs a repeating timer while active, and each tick builds one free-standing bubble that physics
 * moves and a delayed Destroy removes.
 */
using System.Numerics;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Aquarium;

/// <summary>Lets a bubble go from its object every <see cref="Period"/> seconds; bubbles float up by physics and pop after a while.</summary>
public sealed class BubbleStream : Behaviour
{
    public Sprite? Bubble { get; set; }

    /// <summary>
    /// Read when the timer starts, so a change takes effect at the next activation. With the
    /// defaults about 7 / 0.7 = 10 bubbles are alive at once.
    /// </summary>
    public float Period { get; set; } = 0.7f;

    /// <summary>Seconds a bubble lives.</summary>
    public float Lifetime { get; set; } = 7f;

    protected override void OnActivate() => InvokeRepeating(nameof(Release), Period, Period);

    /// <summary>
    /// Stops new bubbles only; those already released have their own Destroy delay and live it out.
    /// </summary>
    protected override void OnDeactivate() => CancelInvoke(nameof(Release));

    public void Release()
    {
        SceneObject bubble = Scene.Create("Bubble");
        bubble.Layer = Owner.Layer;
        bubble.Transform.Position = Transform.Position + new Vector2(Random.Range(-0.15f, 0.15f), 0f);
        bubble.Transform.LocalScale = new Vector2(Random.Range(0.6f, 1.2f));
        bubble.Add(new SpriteRenderer { Sprite = Bubble, SortingLayer = "Front" });
        var body = bubble.Add<Rigidbody>();
        // Negative gravity scale makes the bubble rise, and the drag below keeps its speed from
        // growing without limit.
        body.GravityScale = -0.12f;
        body.LinearDrag = 1.5f;
        body.LinearVelocity = new Vector2(Random.Range(-0.2f, 0.2f), 0.4f);
        bubble.Add(new CircleCollider { Radius = 0.18f, IsTrigger = true });
        Destroy(bubble, Lifetime);
    }
}
