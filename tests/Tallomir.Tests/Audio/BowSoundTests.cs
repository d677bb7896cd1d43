/*
 * Follows the sounds of a shot from the bow to the hit, with sound on (music 0) and off (music 1).
 * Each test starts a level, swaps in a recording device and then sets Globals.music, so the device
 * holds only what the shot itself plays. The first test shoots a real arrow at a fish that stays
 * still; the second builds the state of a triple hit by hand and lets the watcher react.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;
using Tallomir.Tests.Hits;

namespace Tallomir.Tests.Audio;

/// <summary>The sounds of one shot: the string's pull and release and the swoosh on the bow, the hit on the arrow's own channel.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BowSoundTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AShotThatKillsPlaysTheBowsSoundsAndTheHitOnTheArrowOnlyWhileSoundIsOn(int music)
    {
        GameHarness world = HitsPlay.Start();
        var device = new RecordingAudioDevice();
        world.Scene.Audio = device;
        Globals.music = music;
        Swimmer fish = world.SpawnStill(1, new Vector2(3f, -0.6f));

        world.ShootWorld(new Vector2(1.5f, 0f));
        Assert.True(world.RunUntil(() => fish.Owner.Tag == Tags.DeadFish));

        // The arrow that hit is found as a child of the fish; exactly one child may carry an
        // ArrowFunction.
        SceneObject arrow = Assert.Single(fish.Owner.Transform.Children, child => child.Owner.Get<ArrowFunction>() is not null).Owner;
        AudioChannel channel = arrow.Get<AudioChannel>()!;
        Assert.Same(channel, arrow.Get<ArrowFunction>()!.ad);
        // The clip is on the channel even with sound off; only the playing differs.
        Assert.Equal("ArrowHit", channel.Clip?.Name);
        Assert.Equal(music == 0, channel.IsPlaying);
        List<string> expected = music == 0 ? ["play StringPull", "play StringRelease", "play ArrowSwoosh", "play ArrowHit"] : [];
        Assert.Equal(expected, device.Events);
        Assert.Empty(world.Problems);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ATripleShotWhoseThreeArrowsHitPlaysTheWatchersClipOnlyWhileSoundIsOn(int music)
    {
        GameHarness world = HitsPlay.Start();
        var device = new RecordingAudioDevice();
        world.Scene.Audio = device;
        Globals.music = music;
        GetTrippleShotCall watcher = world.Scene.Instantiate(PlayFieldBuilder.TrippleshootedTemplateName).Get<GetTrippleShotCall>()!;
        for (int i = 0; i < GetTrippleShotCall.ShotSize; i++)
        {
            ArrowFunction arrow = world.Scene.Instantiate(world.Bow.ArrowPrefab!).Get<ArrowFunction>()!;
            // The arrows never fly: setting the hit flag and adding them to the watcher's list is
            // enough.
            arrow.shootedhit = true;
            watcher.af.Add(arrow);
        }

        watcher.GetCall = true;
        world.Step();

        // The call is used up in one step whether or not a sound comes of it.
        Assert.False(watcher.GetCall);
        Assert.Equal(music == 0 ? ["play Star"] : [], device.Events);
        Assert.Equal(music == 0, watcher.audioS!.IsPlaying);
    }
}
