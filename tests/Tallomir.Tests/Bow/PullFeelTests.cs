/*
 * Drives whole pulls through a GameHarness and checks what the player sees while drawing and after
 * letting go. Pulls are given either as screen offsets from BowPoint or as world positions, and a
 * pull that started is recognised by the arrow it leaves in InFlight. The guide tests copy the
 * predicted path during the pull, release, and then compare the arrow with it tick by tick. The
 * hint tests depend on a stored flag, so a value that must exist at start is written through
 * storeBefore, before the level is played.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Platform.Input;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Bow;

/// <summary>How the pull feels: room for a full pull, a generous press area, the aim guide and the first-shot hint.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PullFeelTests
{
    public static TheoryData<int, float> HandsAndAims => new()
    {
        // Stored hand, then the aim into the field (degrees from the bow's rest aim, up positive).
        { GameManager.RightHandLayout, 0f },
        { GameManager.RightHandLayout, 35f },
        { GameManager.RightHandLayout, -35f },
        { GameManager.LeftHandLayout, 0f },
        { GameManager.LeftHandLayout, 35f },
        { GameManager.LeftHandLayout, -35f },
    };

    [Theory]
    [MemberData(nameof(HandsAndAims))]
    public void AFullPullFromTheBowStaysInsideTheWindowAndReachesFullForce(int hand, float aim)
    {
        // The stored hand goes in before the game starts, so the level is laid out for that hand
        // from the beginning.
        var world = new GameHarness(storeBefore: store => store.SetInt("SwapControll", hand));
        world.PlayArrowLevel();
        // The right-hand bow rests pointing left (180 degrees) and the left-hand bow right (0), so
        // the aim is subtracted for one and added for the other to keep positive upwards. The pull
        // runs opposite to the aim: right hand at 35 gives a turn of 145 degrees and a pull of
        // about (0.25, -0.17), while left hand at 35 gives about (-0.25, -0.17).
        float rest = hand == GameManager.RightHandLayout ? 180f : 0f;
        float turn = (rest + (hand == GameManager.RightHandLayout ? -aim : aim)) * MathF.PI / 180f;
        Vector2 pull = -0.3f * new Vector2(MathF.Cos(turn), MathF.Sin(turn));

        Vector2 end = world.BowPoint + pull;
        world.Pull(pull);

        // The pull's end is a fraction of the window, so 0 to 1 on both axes means the pointer
        // never has to leave it to reach full force.
        Assert.InRange(end.X, 0f, 1f);
        Assert.InRange(end.Y, 0f, 1f);
        Assert.Equal(ArrowRotate.MinForce + ArrowRotate.MaxPull, world.Bow.Force, 4);
        world.Release();
        Assert.Single(world.InFlight);
    }

    /// <summary>
    /// Offsets are in world units from the bow. The area is not symmetric evidence of a circle:
    /// (-1, 2.4) and (1.8, -2.5) start a pull, while 2.6 straight left and 3.4 straight up do not.
    /// </summary>
    [Theory]
    [InlineData(-1.0f, 2.4f, true)]
    [InlineData(1.8f, -2.5f, true)]
    [InlineData(-2.6f, 0f, false)]
    [InlineData(0f, 3.4f, false)]
    public void APressAnywhereInTheAreaRoundTheBowStartsAPull(float dx, float dy, bool starts)
    {
        var world = new GameHarness();
        world.PlayArrowLevel();
        Vector2 press = world.Manager.bow!.Transform.Position + new Vector2(dx, dy);

        world.PressWorld(press);
        // The drag makes a started pull long enough to fire on release, so the number of arrows in
        // flight tells whether the press was accepted.
        world.MoveToWorld(press + new Vector2(2f, 0f));
        world.Release();

        Assert.Equal(starts ? 1 : 0, world.InFlight.Count);
    }

    [Fact]
    public void TheGuideShowsWhileThePullLastsAndItsPathIsTheFiredArrowsFlight()
    {
        // One physics tick a frame, so every frame is one step of the path.
        var world = new GameHarness(frameSeconds: 0.02f);
        world.SkipSplash();
        world.PlayArrowLevel();
        AimGuide guide = world.Scene.FindByName(BowBuilder.GuideName)!.Get<AimGuide>()!;
        Assert.Empty(guide.Dots);

        world.Pull(new Vector2(0.22f, -0.12f));
        world.Step();
        // Copied before the release, because the guide is emptied then and the prediction is still
        // needed for the comparison.
        List<Vector2> path = [.. guide.Path];
        Assert.Equal(AimGuide.DotCount, guide.Dots.Count);
        List<byte> alphas = [.. VisibleDots(guide).Select(dot => dot.Get<SpriteRenderer>()!.Color.A)];
        // Checked before the fade, since the pairwise test below would also pass on an empty list.
        Assert.Equal(AimGuide.DotCount, alphas.Count);
        Assert.True(alphas.Zip(alphas.Skip(1)).All(pair => pair.First > pair.Second), "the dots fade along the path");

        world.Release();
        SceneObject arrow = Assert.Single(world.InFlight);
        Assert.Empty(guide.Dots);
        // The arrow should stand at path[1] as soon as Release returns, so the comparison comes
        // before the step. By tick 12 eleven more steps have run. A frame length other than one
        // physics tick would put the two out of pace.
        for (int tick = 1; tick <= 12; tick++)
        {
            Assert.Equal(path[tick].X, arrow.Transform.Position.X, 3);
            Assert.Equal(path[tick].Y, arrow.Transform.Position.Y, 3);
            world.Step();
        }
    }

    [Fact]
    public void AfterAHeldPullTheGuideFollowsTheNewPullAndStillForetellsTheFlight()
    {
        var world = new GameHarness(frameSeconds: 0.02f);
        world.SkipSplash();
        world.PlayArrowLevel();
        AimGuide guide = world.Scene.FindByName(BowBuilder.GuideName)!.Get<AimGuide>()!;
        world.Pull(new Vector2(0.22f, -0.12f));
        world.Step(3);
        // A copy, so the comparison after the move does not depend on whether the guide reuses its
        // list.
        List<Vector2> held = [.. guide.Dots];

        // The pull is changed without a release, which shows that the guide is recomputed from the
        // current pull and not kept from the first one.
        world.MoveTo(world.BowPoint + new Vector2(0.3f, 0.05f));

        Assert.NotEqual(held, guide.Dots);
        List<Vector2> path = [.. guide.Path];
        world.Release();
        SceneObject arrow = Assert.Single(world.InFlight);
        for (int tick = 1; tick <= 12; tick++)
        {
            Assert.Equal(path[tick].X, arrow.Transform.Position.X, 3);
            Assert.Equal(path[tick].Y, arrow.Transform.Position.Y, 3);
            world.Step();
        }
    }

    [Fact]
    public void TheGuideStaysHiddenWhenThePlayerSwitchedItOff()
    {
        var world = new GameHarness(storeBefore: store => AimGuideSetting.Set(store, false));
        world.PlayArrowLevel();
        AimGuide guide = world.Scene.FindByName(BowBuilder.GuideName)!.Get<AimGuide>()!;

        world.Pull(new Vector2(0.2f, 0f));

        // Proves that a pull is under way, so the missing dots come from the setting and not from
        // a press that failed.
        Assert.True(world.Bow.IsPulling);
        Assert.Empty(guide.Dots);
        Assert.Empty(VisibleDots(guide));
    }

    [Fact]
    public void TheHintShowsOnLevelOneUntilTheFirstShotAndNeverAgain()
    {
        var world = new GameHarness();
        world.PlayArrowLevel();
        world.Step();
        Assert.True(world.IsShown("FirstShotHintLine"));

        // Drawing the bow is not yet a shot: the hint must survive the pull and go after the
        // release.
        world.Pull(new Vector2(0.1f, 0f));
        Assert.True(world.IsShown("FirstShotHintLine"));
        world.Release();
        world.Step();

        Assert.False(world.IsShown("FirstShotHintLine"));
        Assert.Equal(1, world.Installed.Store.GetInt(FirstShotHint.ShotTakenKey));
        // A restart replays the same level, where the hint would show again if the stored flag
        // were not respected.
        world.Manager.Restart();
        world.Step();
        Assert.False(world.IsShown("FirstShotHintLine"));

        // A second harness with the flag already stored plays the part of a later session.
        var later = new GameHarness(storeBefore: store => store.SetInt(FirstShotHint.ShotTakenKey, 1));
        later.PlayArrowLevel();
        later.Step();
        Assert.False(later.IsShown("FirstShotHintLine"));
    }

    [Theory]
    [InlineData("Escape", "AreYouSure", "NoButton")]
    [InlineData("pauseButton", "pausepanels", "ResumeButton")]
    public void TheHintWaitsUnderADialogAndComesBackWhenItCloses(string open, string dialog, string close)
    {
        var world = new GameHarness();
        world.PlayArrowLevel();
        world.Step();
        Assert.True(world.IsShown("FirstShotHintLine"));

        // Escape is a key while the other case names a button, so the first argument also selects
        // how the dialog is opened.
        if (open == "Escape")
        {
            world.TapKey(Key.Escape);
        }
        else
        {
            world.Click(open);
        }

        world.Step();
        Assert.True(world.IsShown(dialog));
        // No shot has been taken, so the hint is hidden by the dialog alone and must return once
        // it closes.
        Assert.False(world.IsShown("FirstShotHintLine"));

        world.Click(close);
        world.Step();
        Assert.False(world.IsShown(dialog));
        Assert.True(world.IsShown("FirstShotHintLine"));
    }

    [Fact]
    public void TheHintNeverShowsOnALaterLevelNorOnTheMenus()
    {
        var world = new GameHarness();
        world.SkipSplash();
        Assert.False(world.IsShown("FirstShotHintLine"));

        // Index 1 is past the level that PlayArrowLevel picks by default, which is the one where
        // the hint appears.
        world.PlayArrowLevel(index: 1);
        world.Step();

        Assert.False(world.IsShown("FirstShotHintLine"));
    }

    [Fact]
    public void TheBowSectionOfTheDumpTellsWhereTheBowAndTheNockAre()
    {
        var world = new GameHarness();
        world.PlayArrowLevel();
        world.Pull(new Vector2(0.15f, 0.05f));

        var section = BowStateSection.Read(world.Scene)!;
        Vector2 bow = world.Manager.bow!.Transform.Position;
        // The expected nock is the second child of the nocked arrow, so reordering that arrow's
        // children breaks this test. Single also requires exactly one arrow on the string.
        Vector2 nock = world.Nocked.Single().Transform.GetChild(1).Position;
        Assert.Equal(bow.X, (float)section["position"]!["x"]!, 4);
        Assert.Equal(bow.Y, (float)section["position"]!["y"]!, 4);
        Assert.Equal(nock.X, (float)section["nock"]!["x"]!, 4);
        Assert.Equal(nock.Y, (float)section["nock"]!["y"]!, 4);

        world.Release();
        // With the arrow gone from the string the section itself remains, but its nock is null.
        Assert.Null(BowStateSection.Read(world.Scene)!["nock"]);
    }

    /// <summary>
    /// Looks at activity in the hierarchy, so a dot under an inactive parent counts as hidden even
    /// when its own flag is on.
    /// </summary>
    private static IEnumerable<SceneObject> VisibleDots(AimGuide guide) =>
        guide.Transform.Children.Select(child => child.Owner).Where(dot => dot.ActiveInHierarchy);
}
