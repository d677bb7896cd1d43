/*
 * Drives the hand layout and the sound switch through a running GameHarness and checks what is
 * stored against what the scene shows. The hand tests start levels and compare the bow, basket and
 * string with the places held in GameScene, while the panel tests click buttons by object name.
 * Each test builds its own world, but the sound status is also read from the static Globals.music,
 * so the class joins the collection for tests that share statics, which xUnit does not run in
 * parallel with one another. The private Assert helpers hold the rules for how a state must look.
 */
using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Game.Progress;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Bow;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Play;

[Collection(GameStaticsCollection.Name)]
public sealed class HandAndSoundSettingsTests
{
    /// <summary>
    /// Largest gap allowed between computed positions and rotations, which are floats and need not
    /// match to the last bit.
    /// </summary>
    private const float Tolerance = 1e-4f;

    [Fact]
    public void AFreshInstallPlaysWithTheBowOnTheRightAimingLeftAndTheBasketOnTheLeft()
    {
        var world = new GameHarness();
        world.PlayArrowLevel();

        // The missing key shows that the layout checked below is the default and not a stored
        // choice.
        Assert.False(world.Installed.Store.HasKey("SwapControll"));
        AssertPlaced(world.Manager.bow!, GameScene.BowPosition, BowBuilder.RestAim);
        AssertPlaced(world.Manager.Collectorobj!, GameScene.BasketPosition, 0f);
        // The pull goes right by 0.08 and the arrow must fly the other way, so its X velocity is
        // negative.
        world.Shoot(new Vector2(0.08f, 0f));
        Assert.True(world.InFlight.Single().Get<Rigidbody>()!.LinearVelocity.X < 0f);
    }

    [Fact]
    public void TheLeftHandChosenDuringALevelMovesNothingUntilTheNextStartThenBowBasketAndStringAreMirrored()
    {
        var world = new GameHarness();
        world.PlayArrowLevel();
        // The points are copied now because the same bow is read again after the hand has changed;
        // the copy is what the mirrored string is compared with.
        List<Vector2> rightString = [.. world.Bow.lr!.Points];
        Vector2 rightHand = world.Bow.RightHandiobj!.Transform.Position;

        world.Manager.SetController(GameManager.LeftHandLayout);
        // A full second passes so that a move made a few frames late would also be caught.
        world.StepSeconds(1f);
        AssertPlaced(world.Manager.bow!, GameScene.BowPosition, BowBuilder.RestAim);
        AssertPlaced(world.Manager.Collectorobj!, GameScene.BasketPosition, 0f);

        // Starting another level is the step that applies the stored layout.
        world.PlayArrowLevel(index: 1);
        // Negates X and keeps Y, so a point at (2, 1) is expected at (-2, 1).
        var mirror = new Vector2(-1f, 1f);
        AssertPlaced(world.Manager.bow!, GameScene.BowPosition * mirror, 0f);
        AssertPlaced(world.Manager.Collectorobj!, GameScene.BasketPosition * mirror, 0f);
        Assert.Equal(rightString.Count, world.Bow.lr!.Points.Count);
        // The order of the points is left open: each new point only has to lie on the mirror image
        // of some old one. The count is compared first, so added or dropped points fail as well.
        Assert.All(world.Bow.lr.Points, point => Assert.Contains(rightString, old => Vector2.Distance(old * mirror, point) < Tolerance));
        Assert.True(Vector2.Distance(rightHand * mirror, world.Bow.RightHandiobj!.Transform.Position) < Tolerance);
        world.Shoot(new Vector2(-0.08f, 0f));
        Assert.True(world.InFlight.Single().Get<Rigidbody>()!.LinearVelocity.X > 0f);
    }

    /// <summary>
    /// Only 1 selects the left hand. 0 and 7 both end as 2, the right hand, so an unknown number
    /// never reaches the store.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    public void SetControllerStoresTheLeftHandOnlyForOneAndTheRightHandOtherwise(int chosen, int stored)
    {
        var world = new GameHarness();

        world.Manager.SetController(chosen);

        Assert.Equal(stored, InGameData.GetControllerStatus());
    }

    [Fact]
    public void TheSettingsPanelLightsTheStoredHandAndEachHandButtonStoresAndLightsItsSide()
    {
        // The value goes in through storeBefore so that the game finds it when it starts, as a
        // returning player's game would.
        var world = new GameHarness(storeBefore: store => store.SetInt("SwapControll", GameManager.LeftHandLayout));
        world.SkipSplash();
        world.Click("SettingsButton");
        AssertLit(world, left: true);

        world.Click("RightHandButton");
        Assert.Equal(GameManager.RightHandLayout, InGameData.GetControllerStatus());
        AssertLit(world, left: false);

        world.Click("LeftHandButton");
        Assert.Equal(GameManager.LeftHandLayout, InGameData.GetControllerStatus());
        AssertLit(world, left: true);
    }

    /// <summary>
    /// Null leaves the key unset. A stored 5 is not a known status and counts as 0, the same as no
    /// value.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 0)]
    public void TheSoundButtonShowsTheStoredStatusAndTwoPressesReturnToIt(int? storedBefore, int status)
    {
        var world = new GameHarness(storeBefore: store =>
        {
            if (storedBefore is { } value)
            {
                store.SetInt("MusicStatus", value);
            }
        });
        world.SkipSplash();
        onenablemute button = world.Scene.FindByName("SoundButton")!.Get<onenablemute>()!;
        AssertSound(world, button, status);

        world.Click("SoundButton");
        // 1 - status swaps 0 and 1: the row that stored 5 goes 0, 1, 0.
        AssertSound(world, button, 1 - status);
        world.Click("SoundButton");
        AssertSound(world, button, status);
    }

    /// <summary>
    /// Status 1 means muted and 0 means sound on. The static, the store, the button's own j, its
    /// sprite and its caption must agree.
    /// </summary>
    private static void AssertSound(GameHarness world, onenablemute button, int status)
    {
        Assert.Equal(status, Globals.music);
        // The fallback of -1 matches neither status, so a key that was never written fails here
        // instead of passing as 0.
        Assert.Equal(status, world.Installed.Store.GetInt("MusicStatus", -1));
        Assert.Equal(status, button.j);
        Assert.Same(status == 1 ? GameArt.Shared.SoundOff : GameArt.Shared.SoundOn, button.mute!.Sprite);
        Assert.Equal(status == 1 ? onenablemute.SoundOffCaption : onenablemute.SoundOnCaption, world.LabelOf("SoundButtonLabel").Text);
    }

    /// <summary>
    /// The chosen hand has a white button and a coloured label; the other has a dimmed button and a
    /// white label. Both sides are checked, so lighting one without dimming the other fails.
    /// </summary>
    private static void AssertLit(GameHarness world, bool left)
    {
        ControllerHandler hands = world.Manager.SettingController!.Get<ControllerHandler>()!;
        Assert.Equal(left ? Color.White : hands.disSelectenColor, world.Scene.FindByName("LeftHandButton")!.Get<Image>()!.Color);
        Assert.Equal(left ? hands.disSelectenColor : Color.White, world.Scene.FindByName("RightHandButton")!.Get<Image>()!.Color);
        Assert.Equal(left ? hands.selectedTextColor : Color.White, world.LabelOf("LeftHandButtonLabel").Color);
        Assert.Equal(left ? Color.White : hands.selectedTextColor, world.LabelOf("RightHandButtonLabel").Color);
    }

    private static void AssertPlaced(SceneObject placed, Vector2 position, float rotation)
    {
        Assert.True(Vector2.Distance(position, placed.Transform.Position) < Tolerance, $"{placed.Name} at {placed.Transform.Position}, not {position}");
        Assert.Equal(rotation, placed.Transform.Rotation, Tolerance);
    }
}
