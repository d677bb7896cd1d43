/*
 * Opens the options panel the way a player does and presses its buttons, then checks the caption,
 * the effect on the running game and the stored value. OpenOptions takes a harness the caller has
 * built, so a test can fill the store or turn ads on before the game starts. Press repeats a
 * click, and CopyInto carries stored values into a second game to imitate a restart. Volumes are
 * stored as whole percentages, while the audio device takes a factor from 0 to 1.
 */
using System.Numerics;
using Tallomir.Game.Audio;
using Tallomir.Game.Bow;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Effects;
using Tallomir.Game.Level;
using Tallomir.Platform.Input;
using Tallomir.Platform.Storage;
using Tallomir.Tests.Bow;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Play;

/// <summary>The options panel over the settings: each row says its new value on the press, applies it and keeps it in the store.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class OptionsPanelTests
{
    /// <summary>
    /// The second row starts at the top of the range, so a press on Up must leave the caption at
    /// 100 %. The fullscreen row is the one switch here that starts off.
    /// </summary>
    [Theory]
    [InlineData("OptionsMasterDownButton", "OptionsMasterCaption", "Master volume: 100 %", "Master volume: 90 %")]
    [InlineData("OptionsMasterUpButton", "OptionsMasterCaption", "Master volume: 100 %", "Master volume: 100 %")]
    [InlineData("OptionsEffectsDownButton", "OptionsEffectsCaption", "Effects volume: 100 %", "Effects volume: 90 %")]
    [InlineData("OptionsFullscreenButton", "OptionsFullscreenButtonLabel", GameScene.FullscreenOffCaption, GameScene.FullscreenOnCaption)]
    [InlineData("OptionsWaterButton", "OptionsWaterButtonLabel", GameScene.WaterOnCaption, GameScene.WaterOffCaption)]
    [InlineData("OptionsAimGuideButton", "OptionsAimGuideButtonLabel", GameScene.AimGuideOnCaption, GameScene.AimGuideOffCaption)]
    [InlineData("OptionsAdsButton", "OptionsAdsButtonLabel", GameScene.AdsOnCaption, GameScene.AdsOffCaption)]
    public void EachRowSaysItsNewValueOnThePress(string button, string label, string before, string after)
    {
        GameHarness world = OpenOptions(new GameHarness(ads: true));
        Assert.Equal(before, world.LabelOf(label).Text);

        world.Click(button);

        Assert.Equal(after, world.LabelOf(label).Text);
    }

    [Fact]
    public void TheVolumeButtonsSetTheDeviceAtOnceAndStopAtSilence()
    {
        GameHarness world = OpenOptions(new GameHarness());
        // Each press takes off 10 points: three leave the master at 70 % and five leave the
        // effects at 50 %. The device gets the product, 0.7 * 0.5 = 0.35.
        Press(world, "OptionsMasterDownButton", 3);
        Press(world, "OptionsEffectsDownButton", 5);
        Assert.Equal(0.35f, world.Scene.Audio.MasterVolume, 3);

        // Seven presses would already reach zero from 70 %; the other three must not push the
        // value below it.
        Press(world, "OptionsMasterDownButton", 10);

        Assert.Equal(0f, world.Scene.Audio.MasterVolume);
        // The fallback of -1 tells a stored 0 apart from a key that is missing.
        Assert.Equal(0, world.Installed.Store.GetInt(VolumeSettings.MasterKey, -1));
        Assert.Equal("Master volume: 0 %", world.LabelOf("OptionsMasterCaption").Text);
    }

    /// <summary>
    /// The stored number is limited to 0 to 100 when read, so 250 counts as 100 and -40 as 0, for
    /// the caption and the device alike.
    /// </summary>
    [Theory]
    [InlineData(250, "Master volume: 100 %", 1f)]
    [InlineData(-40, "Master volume: 0 %", 0f)]
    public void AStoredVolumeOutOfRangeReadsAsTheNearestEnd(int stored, string caption, float device)
    {
        GameHarness world = OpenOptions(new GameHarness(storeBefore: store => store.SetInt(VolumeSettings.MasterKey, stored)));

        Assert.Equal(caption, world.LabelOf("OptionsMasterCaption").Text);
        Assert.Equal(device, world.Scene.Audio.MasterVolume);
    }

    [Fact]
    public void TheWaterSwitchTurnsTheCamerasDistortionOffAndOnAtOnce()
    {
        GameHarness world = OpenOptions(new GameHarness());
        DisplacementBehaviour distortion = world.Scene.MainCamera!.Owner.Get<DisplacementBehaviour>()!;
        Assert.True(distortion.Enabled);

        world.Click("OptionsWaterButton");
        Assert.False(distortion.Enabled);
        // Switching off must also clear the camera's target, not just disable the component.
        Assert.Null(world.Scene.MainCamera.Target);

        world.Click("OptionsWaterButton");
        Assert.True(distortion.Enabled);
    }

    [Fact]
    public void TheFullscreenSwitchAsksTheDisplay()
    {
        GameHarness world = OpenOptions(new GameHarness());

        world.Click("OptionsFullscreenButton");

        Assert.True(world.Scene.Display.IsFullscreen);
    }

    [Fact]
    public void TheAimGuideSwitchedOffInTheOptionsStaysHiddenInPlay()
    {
        GameHarness world = OpenOptions(new GameHarness());
        world.Click("OptionsAimGuideButton");
        world.Click("OptionsCloseButton");
        // The level starts after the panel is closed, so the choice has to carry over from the
        // menu into play.
        world.PlayArrowLevel();
        AimGuide guide = world.Scene.FindByName(BowBuilder.GuideName)!.Get<AimGuide>()!;

        world.Pull(new Vector2(0.2f, 0f));

        // Proves that the bow is really drawn. Without this, the empty guide could just mean that
        // no pull took place.
        Assert.True(world.Bow.IsPulling);
        Assert.Empty(guide.Dots);
    }

    [Fact]
    public void EveryStoredOptionSurvivesARestartOnTheSameStore()
    {
        // The presses leave the master at 80 % and the effects at 90 %, with the water, the aim
        // guide and the ads switched off.
        GameHarness first = OpenOptions(new GameHarness(ads: true));
        Press(first, "OptionsMasterDownButton", 2);
        Press(first, "OptionsEffectsDownButton", 1);
        Press(first, "OptionsWaterButton", 1);
        Press(first, "OptionsAimGuideButton", 1);
        Press(first, "OptionsAdsButton", 1);
        // What the first game wrote is the only thing handed on, so an option that was applied but
        // not stored would come back at its default.
        IReadOnlyList<StoredValue> kept = first.Installed.Store.All();

        GameHarness second = OpenOptions(new GameHarness(ads: true, storeBefore: store => CopyInto(store, kept)));

        Assert.Equal("Master volume: 80 %", second.LabelOf("OptionsMasterCaption").Text);
        Assert.Equal("Effects volume: 90 %", second.LabelOf("OptionsEffectsCaption").Text);
        // Shows that the volumes are applied at start-up and not only displayed: 0.8 * 0.9 = 0.72.
        Assert.Equal(0.72f, second.Scene.Audio.MasterVolume, 3);
        Assert.Equal(GameScene.WaterOffCaption, second.LabelOf("OptionsWaterButtonLabel").Text);
        Assert.False(second.Scene.MainCamera!.Owner.Get<DisplacementBehaviour>()!.Enabled);
        Assert.Equal(GameScene.AimGuideOffCaption, second.LabelOf("OptionsAimGuideButtonLabel").Text);
        Assert.False(AimGuideSetting.IsOn(second.Installed.Store));
        Assert.Equal(GameScene.AdsOffCaption, second.LabelOf("OptionsAdsButtonLabel").Text);
    }

    [Fact]
    public void TheBackKeyClosesTheOptionsBeforeTheSettings()
    {
        GameHarness world = OpenOptions(new GameHarness());

        // One press closes only the topmost panel, so the settings beneath must still be open.
        world.TapKey(Key.Escape);

        Assert.DoesNotContain(nameof(GameManager.OptionsPanel), world.Shown);
        Assert.Contains(nameof(GameManager.SettingController), world.Shown);
    }

    [Fact]
    public void ASwitchShowsItsStateByTheKnobsEndAndAWordAndSlidesOnThePress()
    {
        GameHarness world = OpenOptions(new GameHarness());
        SwitchKnob water = world.Scene.FindByName("OptionsWaterButtonSwitch")!.Get<SwitchKnob>()!;
        // Shown is the knob's place along its track, 1 for on and 0 for off.
        Assert.Equal(1f, water.Shown);
        Assert.Equal(SwitchKnob.OnWord, water.Word!.Text);

        world.Click("OptionsWaterButton");
        Assert.Equal(SwitchKnob.OffWord, water.Word.Text);
        // The word changes with the press, but the knob must still be on its way: a value of
        // exactly 0 or 1 would mean that it jumped or has not moved.
        Assert.InRange(water.Shown, 0.01f, 0.99f);

        // Twice the slide time leaves room to spare, so the knob has come to rest at exactly 0, on
        // the left of its anchor.
        world.StepSeconds(SwitchKnob.SlideSeconds * 2f);
        Assert.Equal(0f, water.Shown);
        Assert.True(water.Knob!.AnchoredPosition.X < 0f);
    }

    /// <summary>
    /// The lit count is the percentage divided by ten and rounded up: 5 lights one segment and 90
    /// lights nine. 250 is limited to 100 first and lights ten.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 1)]
    [InlineData(90, 9)]
    [InlineData(100, 10)]
    [InlineData(250, 10)]
    public void TheVolumeBarLightsASegmentForEveryTenthStartedAndNoneForSilence(int stored, int lit)
    {
        GameHarness world = OpenOptions(new GameHarness(storeBefore: store => store.SetInt(VolumeSettings.MasterKey, stored)));

        VolumeStepper stepper = world.Scene.FindByName("OptionsMasterCaption")!.Get<VolumeStepper>()!;

        Assert.Equal(lit, stepper.Segments.Count(segment => segment.Color == OptionsLook.VolumeFilled));
        Assert.Equal(10, stepper.Segments.Count);
    }

    /// <summary>
    /// The clicks must come in this order, since the options are reached from the settings and
    /// those from the menu behind the splash screen. The last step gives the opened panel a frame
    /// before a test reads it. The same harness is returned so that a test can create and open it
    /// in one line.
    /// </summary>
    private static GameHarness OpenOptions(GameHarness world)
    {
        world.SkipSplash();
        world.Click("SettingsButton");
        world.Click("SettingsOptionsButton");
        world.Step();
        return world;
    }

    private static void Press(GameHarness world, string button, int times)
    {
        for (int i = 0; i < times; i++)
        {
            world.Click(button);
        }
    }

    /// <summary>
    /// Writes each value back with the setter for its type, so an int is not turned into a string
    /// on the way. Whatever is neither int nor float must be a string, or the cast throws.
    /// </summary>
    private static void CopyInto(ISettingsStore store, IReadOnlyList<StoredValue> values)
    {
        foreach (StoredValue value in values)
        {
            switch (value.Value)
            {
                case int number:
                    store.SetInt(value.Key, number);
                    break;
                case float number:
                    store.SetFloat(value.Key, number);
                    break;
                default:
                    store.SetString(value.Key, (string)value.Value);
                    break;
            }
        }
    }
}
