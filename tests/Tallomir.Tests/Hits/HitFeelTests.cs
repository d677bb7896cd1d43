/*
 * Checks the feedback of a strike against the running game: where the points appear, how bubbles
 * and flash fade, how the camera shakes and when the hat-trick banner comes. Strike tests go
 * through ShootStillFish, which steps the game until the hit shows and returns at that frame, so
 * the waits that follow are measured from the strike. The hat-trick tests report kills straight to
 * the game manager instead of shooting for them. Effects are read from the live scene, which
 * advances 0.02 seconds a frame.
 */
using System.Numerics;
using Tallomir.Game.Audio;
using Tallomir.Game.Bow;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Tweening;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Hits;

/// <summary>What a strike looks and sounds like: the points, the bubbles and flash, the blast's shake, the hat-trick banner.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HitFeelTests
{
    private static readonly Vector2 FishSpot = new(-2f, 0f);

    private readonly GameHarness world = HitsPlay.Start();

    private HitFeel Feel => HitFeel.Of(world.Scene) ?? throw new InvalidOperationException("The play field has no strike feel.");

    private Camera Camera => world.Scene.MainCamera!;

    [Fact]
    public void ThePointsStartOnTheScreenSpotOfTheFishTheyScoredAndRise()
    {
        (Swimmer fish, ArrowFunction arrow) = ShootStillFish(ArrowModes.Normal);
        Vector2 fishOnScreen = Camera.WorldToScreen(fish.Transform.Position);

        SceneObject popup = Assert.Single(world.CopiesOf(PlayFieldBuilder.ScoreUpTemplateName));
        Assert.True(Vector2.Distance(fishOnScreen, Camera.WorldToScreen(popup.Transform.Position)) < 1f);
        Assert.True(Vector2.Distance(fishOnScreen, Camera.WorldToScreen(arrow.Transform.Position)) > 20f, "the arrow must be somewhere else on screen for the test to tell them apart");

        float start = popup.Transform.Position.Y;
        world.StepSeconds(0.5f);
        // The points rise straight up: sideways they stay within one screen unit of the fish,
        // while their height must grow by more than 0.3 world units in half a second.
        Assert.Equal(fishOnScreen.X, Camera.WorldToScreen(popup.Transform.Position).X, 1f);
        Assert.True(popup.Transform.Position.Y > start + 0.3f);
    }

    [Fact]
    public void AStrikeThrowsOneBurstOfBubblesFromTheArrowHeadAndFlashesTheFishBriefly()
    {
        (Swimmer fish, ArrowFunction arrow) = ShootStillFish(ArrowModes.Normal);
        ParticleEffect bubbles = Feel.bubbles!;
        Vector2 head = arrow.ArrowHead!.Position;

        // As many live bubbles as one burst holds means that no second burst came and none has
        // expired yet.
        Assert.Equal(bubbles.Burst.Count, bubbles.LiveCount);
        foreach (Particle bubble in bubbles.Live)
        {
            // Particle positions are relative to their effect, so the effect's own position is
            // added before comparing with the arrow head in world space.
            Assert.True(Vector2.Distance(head, Feel.Transform.Position + bubble.Position) < 0.5f);
        }

        Assert.True(fish.livesr!.Flash > 0.5f);
        world.StepSeconds(HitFeel.FlashSeconds + 0.02f);
        // The hit's flash is over; what stays is the washed-out look of a dead fish.
        Assert.Equal(fish.livesr.Owner.Get<SwimLook>()!.deadPale, fish.livesr.Flash);
        world.StepSeconds(bubbles.Burst.MaxLifetime);
        Assert.Equal(0, bubbles.LiveCount);
    }

    [Fact]
    public void ABlastShakesTheCameraOnceAndTheShakeDiesBackToZero()
    {
        ShootStillFish(ArrowModes.Blast);
        CameraShake shake = Camera.Owner.Get<CameraShake>()!;

        // One blast leaves two area copies, yet they must add up to a single shake.
        Assert.Equal(2, world.CopiesOf(ArrowFunction.BlastAreaTemplateName).Count);
        Assert.Equal(1, shake.ActiveShakes);
        world.StepSeconds(0.1f);
        Assert.NotEqual(Vector2.Zero, Camera.ShakeOffset);

        world.StepSeconds(1.1f);
        Assert.Equal(0, shake.ActiveShakes);
        Assert.Equal(Vector2.Zero, Camera.ShakeOffset);
    }

    [Fact]
    public void WhileABlastShakesTheCameraABackdropReachesPastEveryEdgeOfTheShakenView()
    {
        ShootStillFish(ArrowModes.Blast);
        CameraShake shake = Camera.Owner.Get<CameraShake>()!;
        SpriteRenderer skirt = world.Scene.FindByName("BackdropMargin")!.Get<SpriteRenderer>()!;
        bool uncovered = false;
        // The check runs after each stepped frame of the shake, including the one in which it
        // ends. If no shake had started, the loop would be skipped and the uncovered check below
        // would fail.
        while (shake.ActiveShakes > 0)
        {
            world.Step();
            RectangleF view = Camera.WorldBounds with { X = Camera.WorldBounds.X + Camera.ShakeOffset.X, Y = Camera.WorldBounds.Y + Camera.ShakeOffset.Y };
            bool backdropCovers = Contains(AreaOf(world.Manager.Background!), view);
            uncovered |= !backdropCovers;
            // The margin is needed just on frames where the backdrop falls short, so it may be off
            // while the backdrop covers the view by itself.
            Assert.True(backdropCovers || (skirt.Enabled && Contains(AreaOf(skirt), view)), $"the view shaken by {Camera.ShakeOffset} passes the backdrop's edge");
        }

        Assert.True(uncovered, "the shake never passed the backdrop's own edge, so the margin went untried");
        world.Step();
        Assert.False(skirt.Enabled);
    }

    private static RectangleF AreaOf(SpriteRenderer picture)
    {
        // The transform marks the picture's centre, so half the scaled size leads to the lower
        // corner: a 4 by 2 picture at (1, 0) starts at (-1, -1). Rotation is not taken into
        // account.
        Vector2 size = picture.Sprite!.WorldSize * picture.Transform.LossyScale;
        Vector2 corner = picture.Transform.Position - (size / 2f);
        return new RectangleF(corner.X, corner.Y, size.X, size.Y);
    }

    private static bool Contains(RectangleF outer, RectangleF inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AHattrickShowsItsBannerWithItsCueUnlessSoundIsOff(int music, bool cue)
    {
        Globals.music = music;
        AudioManager cues = AudioManager.instance!;
        // Emptied first so that a clip left from the menu or level start cannot pass for the cue.
        cues.ad!.Clip = null;

        for (int kill = 0; kill < GameManager.HatrickLength; kill++)
        {
            world.Manager.HatrickPowerActivated(NamePrefixes.NewFishTarget + "1(Clone)");
        }

        world.Step();
        Assert.Single(world.CopiesOf(PlayFieldBuilder.HattrickTemplateName));
        // With sound off the clip may still be null; the comparison then gives false, which is
        // what that row expects.
        Assert.Equal(cue, cues.ad.Clip?.Name == "TaskAccomplished");
    }

    [Fact]
    public void SteadyFramesAllocateNothingWhileTheStrikeEffectsRun()
    {
        ShootStillFish(ArrowModes.Normal);
        for (int kill = 0; kill < GameManager.HatrickLength; kill++)
        {
            world.Manager.HatrickPowerActivated(NamePrefixes.NewFishTarget + "2(Clone)");
        }

        // A normal arrow is not relied on for a shake, so one is started by hand to have it
        // running during the measurement.
        world.Scene.MainCamera!.Owner.Get<ShakeCameraG>()!.ShakeTheCamera();
        // These frames take the one-time costs of starting the effects out of the measured
        // stretch.
        world.Step(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(5);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Zero allocation proves something only if the effects were still running, so bubbles,
        // points, banner and shake are checked after the measured frames.
        Assert.True(Feel.bubbles!.LiveCount > 0);
        Assert.Single(world.CopiesOf(PlayFieldBuilder.ScoreUpTemplateName));
        Assert.Single(world.CopiesOf(PlayFieldBuilder.HattrickTemplateName));
        Assert.NotEqual(Vector2.Zero, Camera.ShakeOffset);
        Assert.Equal(0, allocated);
    }

    /// <summary>A still fish of kind 1 at <see cref="FishSpot"/> struck by a collision arrow flying left.</summary>
    private (Swimmer Fish, ArrowFunction Arrow) ShootStillFish(int power)
    {
        Swimmer fish = world.SpawnStill(1, FishSpot);
        Template template = power == ArrowModes.Blast ? world.Bow.ArrowPrefabPower3! : world.Bow.ArrowPrefab!;
        ArrowFunction arrow = world.Fire(template, power, new Vector2(1f, 0f), new Vector2(-30f, 0f));
        // The arrow has 3 units to cover at 30 units a second, about 0.1 seconds or five frames,
        // so the 0.5 second limit is reached only when it misses.
        Assert.True(world.RunUntil(() => fish.Owner.Tag != Tags.Fish || arrow.Owner.IsDestroyed, 0.5f));
        return (fish, arrow);
    }
}
