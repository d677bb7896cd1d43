/*
 * Sets up each special fish just before the behaviour under test, then lets the harness play it
 * out. Two shortcuts recur: writing `Currenttargetmovement` so that the next `FindTarget` is the
 * decisive one, and holding a fish still so that arrows, blasts and shields meet it where it was
 * put. Arrows are fired through the harness, blasts are made from their template, and the manager
 * raises ice and dashes. Results are read from the fish's tag, speed and flags, and from the
 * manager's live list and bow.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;
using Tallomir.Tests.Hits;

namespace Tallomir.Tests.Fish;

/// <summary>The special kinds, each by what sets it apart: leaving, toughness, the dash, the puff, the fade, the charge.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SpecialFishTests
{
    /// <summary>
    /// Started through `HitsPlay` because these tests need a bow, real arrows and a score as well
    /// as the pond.
    /// </summary>
    private readonly GameHarness world = HitsPlay.Start();

    private GameManager Manager => world.Manager;

    [Fact]
    public void AGoldfishAllowedOneRouteLeavesAtItsFirstChoiceAndMakesRoomTenSecondsLater()
    {
        var fish = (GoldfishMove)world.Spawn(5, new Vector2(0f, 0f));
        // An allowance of one route with none used makes the very next choice the last, so the
        // goldfish heads for an exit instead of a wander point.
        fish.MAxtargetmovement = 1;
        fish.Currenttargetmovement = 0;
        fish.findingTarget = true;

        fish.FindTarget();

        Assert.Contains(fish.targetTransform!, Manager.afterattacked);
        Assert.False(fish.findingTarget);
        world.StepSeconds(GoldfishMove.LeaveSeconds + 0.1f);
        Assert.True(fish.Owner.IsDestroyed);
        Assert.DoesNotContain(fish.Owner, Manager.instantiatedfish);
        // The goldfish is off the list, so whatever is on it now is the fish that took its place.
        Assert.NotEmpty(Manager.instantiatedfish);
    }

    [Fact]
    public void AMadFishSurvivesFiveHitsEachMakingItEightFasterAndDiesOnTheSixth()
    {
        var fish = (MoveMadFish)world.SpawnStill(8, new Vector2(-2f, 0f));
        float start = fish.speed;

        for (int hit = 1; hit <= 6; hit++)
        {
            // Starts three units to the right of the fish and flies left at 30 units a second, so
            // it arrives in about 0.1 seconds; the 0.3 seconds that follow leave time for the hit
            // to be handled.
            world.Fire(world.Bow.ArrowPrefab!, ArrowModes.Normal, new Vector2(1f, 0f), new Vector2(-30f, 0f));
            world.StepSeconds(0.3f);
            Assert.Equal(hit < 6 ? Tags.MadFish : Tags.DeadMadFish, fish.Owner.Tag);
            // Only the five wounds add speed: after hit 3 the gain is three times `WoundSpeedUp`,
            // and the killing sixth hit leaves it at five times.
            Assert.Equal(start + MoveMadFish.WoundSpeedUp * Math.Min(hit, 5), fish.speed, 3);
        }

        Assert.DoesNotContain(fish.Owner, Manager.instantiatedfish);
        Assert.NotEqual("Score : 0", world.ScoreLine);
    }

    [Fact]
    public void TwoShotsWithinHalfASecondRaiseAPiranhaByTwentyAndTheFirstCalmDownRestoresIt()
    {
        var fish = (PiranaMove)world.SpawnStill(6, new Vector2(0f, 0f));
        float cruising = fish.startSpeed;

        Manager.SpeedUp();
        world.StepSeconds(0.2f);
        Manager.SpeedUp();

        // The second dash adds to the first instead of restarting it, so the gain is doubled.
        Assert.Equal(cruising + 2f * PiranaMove.DashSpeedUp, fish.speed, 3);
        Assert.True(fish.mycollider!.Enabled);
        // Now 0.55 seconds after the first shot but 0.35 after the second: the first calm-down has
        // come due and cancels both gains, without waiting for the second.
        world.StepSeconds(0.35f);
        Assert.Equal(cruising, fish.speed, 3);
        // The piranha's collider is its mouth, open just for the length of the dash.
        Assert.False(fish.mycollider.Enabled);
    }

    [Fact]
    public void AnOpenPiranhaMouthEatsAPlainFishItTouches()
    {
        var piranha = (PiranaMove)world.SpawnStill(6, new Vector2(0f, 0f));
        // The mouth's centre in world space, so the prey already lies in it when it opens.
        Vector2 jaw = piranha.mycollider!.Owner.Transform.Position + piranha.mycollider.Offset;
        Swimmer prey = world.SpawnStill(1, jaw);
        // One frame passes with the mouth still shut; the bite must come from opening it on a fish
        // that is already inside.
        world.Step();

        Manager.SpeedUp();
        world.StepSeconds(0.2f);

        Assert.False(prey.Enabled);
        Assert.True(prey.deadsr!.Enabled);
    }

    [Fact]
    public void AnInflatedBlowfishCannotBeKilledEatenOrStopped()
    {
        var fish = (MoveBlowFish)world.SpawnStill(7, new Vector2(-2f, 0f));
        // Reaching `targetblow` routes makes the next `FindTarget` inflate the fish, which changes
        // its tag to `Tags.Blow`.
        fish.Currenttargetmovement = fish.targetblow;
        fish.FindTarget();
        Assert.Equal(Tags.Blow, fish.Owner.Tag);

        world.Fire(world.Bow.ArrowPrefab!, ArrowModes.Normal, new Vector2(1f, 0f), new Vector2(-30f, 0f));
        world.StepSeconds(0.3f);
        world.Scene.Instantiate(world.Scene.Templates.Load(ArrowFunction.BlastAreaTemplateName)!, fish.Transform.Position);
        world.StepSeconds(0.2f);
        // Called directly, as for a fish being eaten; while inflated it must have no effect, so
        // the fish stays enabled and listed.
        fish.DeadBone();

        Assert.Equal(Tags.Blow, fish.Owner.Tag);
        Assert.True(fish.ismove);
        Assert.True(fish.Enabled);
        Assert.Contains(fish.Owner, Manager.instantiatedfish);
    }

    [Fact]
    public void AnInflatedBlowfishIsDrawnPuffedUpFacingItsOwnWay()
    {
        var fish = (MoveBlowFish)world.Spawn(7, new Vector2(-2f, 0f));
        Transform picture = fish.Transform.GetChild(0);
        Vector2 rest = picture.LocalScale;
        fish.Currenttargetmovement = fish.targetblow;
        fish.FindTarget();
        world.StepSeconds(1f);

        // The sign of the X scale holds the mirroring, so the growth is compared on magnitudes and
        // the facing is checked separately below.
        Assert.True(MathF.Abs(picture.LocalScale.X) > MathF.Abs(rest.X) * 1.4f, $"{picture.LocalScale} against {rest}");
        Assert.Equal(MathF.Sign(rest.X), MathF.Sign(picture.LocalScale.X));
    }

    [Fact]
    public void TheInvisibleFishShowsForFiveToTenSecondsFlickersForAboutOneAndAHalfAndHidesForFiveOrMore()
    {
        var fish = (MoveInvisible)world.Spawn(9, new Vector2(0f, 0f));
        // The limit lies above the longest steady spell, so a fish that never hides gives a wait
        // of about 11 seconds and fails the range check.
        float firstHidden = TimeUntil(() => !fish.IsVisible, 11f);
        Assert.InRange(firstHidden, MoveInvisible.MinSteadySeconds, MoveInvisible.MaxSteadySeconds + 0.2f);

        // Skips the flicker, whose changes of visibility would otherwise end the measurement of
        // the hidden spell at once.
        world.StepSeconds(MoveInvisible.Blinks * MoveInvisible.BlinkSeconds);
        float hiddenFor = TimeUntil(() => fish.IsVisible, 11f);

        Assert.InRange(hiddenFor, MoveInvisible.MinSteadySeconds - 0.2f, MoveInvisible.MaxSteadySeconds + 0.2f);
        fish.FinalVisible();
        // Twelve seconds outlast the longest steady spell, so a cycle that was still running would
        // have had time to hide the fish.
        world.StepSeconds(12f);
        Assert.True(fish.IsVisible);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(8)]
    public void TheIceFrostsAFishUntilItsThawAndItsOwnColoursReturnAfter(int kind)
    {
        Swimmer fish = world.Spawn(kind, new Vector2(0f, 0f));

        Manager.IceAttack();

        // Checked without stepping a frame: the tint is applied within the ice call itself.
        Assert.Equal(Swimmer.FrostTint, fish.livesr!.Color);
        world.StepSeconds(Swimmer.FreezeSeconds + 0.1f);
        Assert.False(fish.isfreeze);
        Assert.Equal(Color.White, fish.livesr.Color);
    }

    [Fact]
    public void TheIceLeavesTheInvisibleFishColourToItsVisibilityCycle()
    {
        var fish = (MoveInvisible)world.Spawn(9, new Vector2(0f, 0f));

        Manager.IceAttack();

        Assert.True(fish.isfreeze);
        // The fish is frozen like the others but gets no frost tint check, since its colour is
        // what carries its visibility.
        Assert.True(fish.IsVisible);
    }

    [Fact]
    public void ASharkDiesOnTheSixthArrow()
    {
        var shark = Shark(new Vector2(-2f, 0f));

        for (int hit = 1; hit <= 6; hit++)
        {
            world.Fire(world.Bow.ArrowPrefab!, ArrowModes.Normal, new Vector2(1f, 0f), new Vector2(-30f, 0f));
            world.StepSeconds(0.3f);
            // Hits 1 to 5 leave the shark's live tag in place; the sixth changes it.
            Assert.Equal(hit < 6 ? Tags.SharkFish : Tags.DeadFishShark, shark.Owner.Tag);
        }

        Assert.False(shark.ismove);
    }

    [Fact]
    public void ASharkAfterThreeBlastsDiesOnTheNextHit()
    {
        var shark = Shark(new Vector2(-2f, 0f));
        for (int blast = 0; blast < 3; blast++)
        {
            world.Scene.Instantiate(world.Scene.Templates.Load(ArrowFunction.BlastAreaTemplateName)!, shark.Transform.Position);
            // Gives each blast time to act before the next one is placed.
            world.StepSeconds(0.8f);
        }

        // Health has dropped below zero, yet the shark still has its live tag: blasts wear it
        // down, and the change to dead waits for the next arrow.
        Assert.Equal((-1f, Tags.SharkFish), (shark.Health, shark.Owner.Tag));
        world.Fire(world.Bow.ArrowPrefab!, ArrowModes.Normal, new Vector2(1f, 0f), new Vector2(-30f, 0f));
        world.StepSeconds(0.3f);
        Assert.Equal(Tags.DeadFishShark, shark.Owner.Tag);
    }

    [Fact]
    public void TheSpoilerFishChargesOnItsLastRouteChoiceAndBreaksTheBowOnContact()
    {
        spoilerFish fish = Spoiler(new Vector2(0f, 0f));
        // One short of the maximum, so the next `FindTarget` is the last route choice and starts
        // the charge.
        fish.Currenttargetmovement = fish.MAxtargetmovement - 1;

        fish.FindTarget();

        Assert.True(fish.isAtack);
        Assert.Same(Manager.finaltargettransform, fish.targetTransform);
        Assert.Equal(spoilerFish.ChargeSpeed, fish.speed);
        // Placed right on the bow, so the test does not depend on the length or path of the
        // charge.
        fish.Transform.Position = world.Bow.Transform.Position;
        world.StepSeconds(0.1f);
        Assert.False(Manager.bow!.ActiveSelf);
        Assert.True(fish.attackover);
        // After breaking the bow the fish already has its way out, one of the manager's exit
        // points.
        Assert.Contains(fish.outtransform!, Manager.afterattacked);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.4f, false)]
    public void AChargingSpoilerFishBreaksTheBowAtItsLimbsNotAnywhereInTheWidePressArea(float above, bool breaks)
    {
        spoilerFish fish = Spoiler(new Vector2(0f, 0f));
        fish.Currenttargetmovement = fish.MAxtargetmovement - 1;
        fish.FindTarget();
        // Without speed the charging fish stays where it is placed, so the outcome depends on
        // position alone.
        fish.speed = 0f;

        // Behind the bow by more than the guard's half width, still inside the press area.
        fish.Transform.Position = world.Bow.Transform.Position + new Vector2(above == 0f ? 0f : -1.9f, above);
        world.StepSeconds(0.1f);

        Assert.Equal(breaks, !Manager.bow!.ActiveSelf);
    }

    [Theory]
    [InlineData(Tags.SpoilerFish, false, true)]
    [InlineData(Tags.DeadFishSpoiler, false, false)]
    [InlineData(Tags.SpoilerFish, true, false)]
    public void ASpoilerFishThatIsNotChargingBreaksTheBowBySolidContactWhileAliveAndTheLevelIsOn(string tag, bool gameComplete, bool breaks)
    {
        spoilerFish fish = Spoiler(new Vector2(0f, 0f));
        // The tag is all that marks the fish as dead here; its other state is left as it was.
        fish.Owner.Tag = tag;
        Globals.GameComplete = gameComplete;
        Assert.False(fish.isAtack);

        // Contact takes place without a charge, so this goes through the solid-contact rule and
        // not the one for charging fish.
        fish.Transform.Position = world.Bow.Transform.Position;
        world.StepSeconds(0.1f);

        Assert.Equal(breaks, !Manager.bow!.ActiveSelf);
        // `attackover` must follow the bow: a fish that broke nothing has not used up its attack.
        Assert.Equal(breaks, fish.attackover);
    }

    [Fact]
    public void TheShieldTurnsAChargingSpoilerFishAwayAndEndsItsCharge()
    {
        spoilerFish fish = Spoiler(new Vector2(0f, 0f));
        fish.Currenttargetmovement = fish.MAxtargetmovement - 1;
        fish.FindTarget();
        SceneObject shield = world.Scene.Create("TestShield");
        shield.Tag = Tags.Shield;
        shield.Add(new Tallomir.Platform.Physics.CircleCollider { Radius = 1f, IsTrigger = true });
        world.StepSeconds(0.1f);
        Assert.True(fish.attackover);
        // The shield ends the charge as well as the attack, and the fish's target becomes an exit
        // in place of the bow.
        Assert.False(fish.isAtack);
        Assert.Contains(fish.targetTransform!, Manager.afterattacked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShieldTurnsTheSpoilerFishAwayAndNeitherShieldNorBowCountOnceTheLevelIsBeingWeighed(bool gameComplete)
    {
        spoilerFish fish = Spoiler(new Vector2(0f, 0f));
        fish.Currenttargetmovement = fish.MAxtargetmovement - 1;
        fish.FindTarget();
        // Set once the charge is under way, so what is tested is the contact and not whether a
        // charge may begin.
        Globals.GameComplete = gameComplete;
        SceneObject shield = world.Scene.Create("TestShield");
        shield.Tag = Tags.Shield;
        shield.Transform.Position = new Vector2(0f, 0f);
        shield.Add(new Tallomir.Platform.Physics.CircleCollider { Radius = 1f, IsTrigger = true });
        world.StepSeconds(0.1f);

        Assert.Equal(!gameComplete, fish.attackover);
        Assert.Equal(!gameComplete, Manager.afterattacked.Contains(fish.targetTransform!));
        // With the level complete the shield was ignored and the fish is still charging, so it is
        // also put on the bow to show that this contact is ignored too.
        if (gameComplete)
        {
            fish.Transform.Position = world.Bow.Transform.Position;
            world.StepSeconds(0.1f);
            Assert.True(Manager.bow!.ActiveSelf);
        }
    }

    private MoveShark Shark(Vector2 at)
    {
        SceneObject fish = world.Scene.Instantiate(Manager.SharkFishPrefab!, at, parent: Manager.spawnfishParent);
        var shark = fish.Get<MoveShark>()!;
        // `StopMoving` is the handler the ice power calls, so the shark is held by a freeze; the
        // tests using it finish within about three seconds, before a thaw of ten.
        shark.StopMoving();
        return shark;
    }

    private spoilerFish Spoiler(Vector2 at)
    {
        SceneObject fish = world.Scene.Instantiate(Manager.SpoilerFishPrefab!, at, parent: Manager.spawnfishParent);
        var spoiler = fish.Get<spoilerFish>()!;
        // Held by the same freeze, which does not keep `FindTarget` from choosing a route or
        // starting a charge.
        spoiler.StopMoving();
        return spoiler;
    }

    /// <summary>
    /// Steps frame by frame and returns the simulated seconds waited, accurate to one frame. It
    /// returns 0 if the condition already holds, and about `limit` if it never does, so callers
    /// must check the result against a range below the limit.
    /// </summary>
    private float TimeUntil(Func<bool> done, float limit)
    {
        float waited = 0f;
        while (!done() && waited < limit)
        {
            world.Step();
            waited += HitsPlay.FrameSeconds;
        }

        return waited;
    }
}
