/*
 * Plays the cues of the scene's AudioManager and compares what reaches the sound device with what
 * should. The constructor puts a RecordingAudioDevice into the scene and steps once, and the tests
 * then reach the player through its static instance. Cue theories pass a method name, which Cues
 * turns into a call, and read the result from device.Events and from the three channels. The later
 * tests reach the same cues through play: a level start, a cleared level and a lightning shock.
 * Globals.music is static, with 0 for sound on and 1 for off, so the class sits in the game
 * statics collection.
 */
using System.Numerics;
using Tallomir.Game.Audio;
using Tallomir.Game.Level;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Audio;

/// <summary>The cue player of the game scene: its seven cues on their channels, sound off, and its single instance.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AudioManagerTests
{
    /// <summary>
    /// Attribute arguments must be constants, so a theory cannot take a delegate; it passes the
    /// method's name and looks the call up here.
    /// </summary>
    private static readonly Dictionary<string, Action<AudioManager>> Cues = new()
    {
        [nameof(AudioManager.PlayBtnAudio)] = cues => cues.PlayBtnAudio(),
        [nameof(AudioManager.TaskAccomplished)] = cues => cues.TaskAccomplished(),
        [nameof(AudioManager.TotalScorePanel)] = cues => cues.TotalScorePanel(),
        [nameof(AudioManager.PlayCoinSound)] = cues => cues.PlayCoinSound(),
        [nameof(AudioManager.PlayStarSound)] = cues => cues.PlayStarSound(),
        [nameof(AudioManager.Playthunder)] = cues => cues.Playthunder(),
        [nameof(AudioManager.StopCoinSound)] = cues => cues.StopCoinSound(),
    };

    private readonly GameHarness world = new();
    private readonly RecordingAudioDevice device = new();

    public AudioManagerTests()
    {
        world.Scene.Audio = device;
        world.Step();
    }

    private static AudioManager Cue => AudioManager.instance ?? throw new InvalidOperationException("No cue player registered.");

    /// <summary>
    /// The order matters: the channel numbers in the theory below are indexes into this array, so 0
    /// is ad, 1 is ad2 and 2 is ad3.
    /// </summary>
    private AudioChannel[] Channels => [Cue.ad!, Cue.ad2!, Cue.ad3!];

    [Theory]
    [InlineData(nameof(AudioManager.PlayBtnAudio), 0, "Button")]
    [InlineData(nameof(AudioManager.TaskAccomplished), 0, "TaskAccomplished")]
    [InlineData(nameof(AudioManager.PlayCoinSound), 1, "Coin")]
    [InlineData(nameof(AudioManager.PlayStarSound), 1, "Star")]
    [InlineData(nameof(AudioManager.Playthunder), 1, "Thunder")]
    [InlineData(nameof(AudioManager.TotalScorePanel), 2, "Win")]
    public void EachCuePlaysItsClipOnItsChannelWhileSoundIsOn(string cue, int channel, string clip)
    {
        Cues[cue](Cue);

        // The whole list is compared, so a second start or a stray stop fails as well as a wrong
        // clip.
        Assert.Equal(["play " + clip], device.Events);
        Assert.Equal(clip, Channels[channel].Clip?.Name);
        Assert.True(Channels[channel].IsPlaying);
        // Without this, one channel object held in all three fields would pass the checks above
        // for any index.
        Assert.Equal(3, Channels.Distinct().Count());
    }

    [Theory]
    [InlineData(nameof(AudioManager.PlayBtnAudio))]
    [InlineData(nameof(AudioManager.TaskAccomplished))]
    [InlineData(nameof(AudioManager.TotalScorePanel))]
    [InlineData(nameof(AudioManager.PlayCoinSound))]
    [InlineData(nameof(AudioManager.PlayStarSound))]
    [InlineData(nameof(AudioManager.Playthunder))]
    [InlineData(nameof(AudioManager.StopCoinSound))]
    public void WithSoundOffEveryCueLeavesEveryChannelAsItWas(string cue)
    {
        // Gives each channel a clip that is playing before sound goes off, so a cue that ignored
        // the setting would have something to replace or stop. The events of this setup are
        // cleared so that only the tested cue can add one.
        Cue.PlayBtnAudio();
        Cue.PlayCoinSound();
        Cue.TotalScorePanel();
        device.Events.Clear();
        Globals.music = 1;

        Cues[cue](Cue);

        Assert.Empty(device.Events);
        // An empty event list would miss a cue that swaps a channel's clip without playing it, so
        // the clips are compared too.
        Assert.Equal(["Button", "Coin", "Win"], Channels.Select(channel => channel.Clip?.Name));
        Assert.All(Channels, channel => Assert.True(channel.IsPlaying));
    }

    [Theory]
    [InlineData(nameof(AudioManager.PlayStarSound), "Star")]
    [InlineData(nameof(AudioManager.Playthunder), "Thunder")]
    public void TheStarAndTheThunderCutACoinSoundStillPlaying(string cue, string clip)
    {
        Cue.PlayCoinSound();

        Cues[cue](Cue);

        // The stop has to come before the new start, because both cues use the coin's channel.
        Assert.Equal(["play Coin", "stop Coin", "play " + clip], device.Events);
        Assert.Equal([clip], device.Sounding);
    }

    [Fact]
    public void ACoinSoundReplacesWhatTheSecondChannelPlaysAndStopCoinSoundSilencesIt()
    {
        Cue.PlayStarSound();

        Cue.PlayCoinSound();

        Assert.Equal(["Coin"], device.Sounding);
        Assert.Equal("Coin", Cue.ad2!.Clip?.Name);

        Cue.StopCoinSound();

        Assert.Empty(device.Sounding);
        Assert.Equal("stop Coin", device.Events[^1]);
    }

    [Fact]
    public void ASecondCuePlayerDestroysItsOwnObjectAndTheFirstStaysTheInstance()
    {
        AudioManager first = Cue;
        SceneObject second = world.Scene.Create("SecondAudioManager");
        // The second player gets a channel of its own, so the last assertion can tell whether the
        // first still holds the one on its own object.
        second.Add<AudioChannel>();
        second.Add<AudioManager>();

        world.Step(2);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, AudioManager.instance);
        Assert.False(first.Owner.IsDestroyed);
        Assert.Same(first.Owner.Get<AudioChannel>(), first.ad);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ALevelStartPlaysTheButtonCueOnlyWhileSoundIsOn(int music)
    {
        world.OpenMap();
        Globals.music = music;
        // Opening the map may have left events behind; from here on only the click on the level
        // counts.
        device.Events.Clear();

        world.Click("Level1");

        Assert.Equal(music == 0, device.Events.Contains("play Button"));
    }

    [Fact]
    public void AClearedLevelPlaysTheTaskCueThenTheCoinWinAndStarCues()
    {
        world.StartLevel();
        device.Events.Clear();

        world.ClearLevel();
        world.StepSeconds(2f);

        // Stops are dropped so that the order of the starts can be compared. Only the first three
        // are fixed in order; the three stars are counted wherever they fall.
        List<string> plays = [.. device.Events.Where(entry => entry.StartsWith("play", StringComparison.Ordinal))];
        Assert.True(plays.Take(3).SequenceEqual(["play TaskAccomplished", "play Coin", "play Win"]), string.Join(", ", device.Events));
        Assert.Equal(3, device.Events.Count(entry => entry == "play Star"));
        Assert.Empty(world.Problems);
    }

    [Theory]
    [InlineData("NewFishTarget1", true)]
    [InlineData("NewFishTarget3", false)]
    public void LightningPlaysTheThunderOnlyWhenItFindsAFishToStrike(string kind, bool thunder)
    {
        world.StartLevel();
        world.EmptyTheSea();
        // This is the only fish in the emptied sea, so the kind passed below decides alone whether
        // the lightning has a target.
        world.Spawn(1, new Vector2(-2f, 1f));
        device.Events.Clear();

        world.Bow.ActivateLightningShock(Vector3.Zero, kind);

        Assert.Equal(thunder ? ["play Thunder"] : [], device.Events);
    }
}
