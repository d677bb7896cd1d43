/*
 * Proves that each rule in the breaker table can both hold and fail. The theory replays the game
 * to its main menu, checks that every rule holds, applies the breaker stored under the rule's name
 * and expects that same rule instance to report a problem. Separate facts cover a shop
 * legitimately opened from play and a game whose screens stop changing. The helpers start a level,
 * place a fish, run frames under a rule and make a destroyed object. The tests touch the game's
 * static state, which is why they belong to the statics collection.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.App.Scripting;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Monkey;

/// <summary>Each of the monkey's rules holds on the main menu and reports the broken state it is there for.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameInvariantTests : GameStaticsTest
{
    private const string NoRule = "";

    /// <summary>
    /// Keys must equal the rules' Name values exactly, since the theory looks each one up with
    /// Single. A breaker gets the rule as well, because a rule with memory may have to see an
    /// intermediate state before the broken one.
    /// </summary>
    private static readonly Dictionary<string, Action<GameView, IInvariant>> Breakers = new()
    {
        ["no exception or error logged"] = (game, _) => game.App.Log.Exception(new InvalidOperationException("bad data")),
        ["one top screen at a time"] = (game, _) => game.Manager!.start!.SetActive(true),
        ["shop over the play screen only when opened from play"] = (game, rule) =>
        {
            // The rule sees the shop over the main menu first; the play screen is then swapped in
            // beneath it, so the shop covers play without having been opened from there.
            game.Manager!.StorePopUp!.SetActive(true);
            rule.Check(game);
            game.Manager.main!.SetActive(false);
            game.Manager.start!.SetActive(true);
        },
        ["paused only while the pause panel, the shop or an ad shows"] = (game, _) => game.Scene.Time.TimeScale = 0f,
        ["the game stands still under an ad"] = (game, _) => game.Scene.FindByName(GameView.HouseAdPanel)!.SetActive(true),
        ["pause panel only over the play screen"] = (game, _) => game.Manager!.pausepanels!.SetActive(true),
        ["arrow counter within the level's budget"] = (game, _) => game.Manager!.arrowcount = -2,
        ["score never below zero"] = (_, _) => Globals.currentpoints = -4,
        ["at most five bodies in the basket"] = (game, _) => Collector.Instance!.collectedFish.AddRange(Enumerable.Range(0, 6).Select(i => game.Scene.Create($"Body{i}"))),
        ["live fish list names only live objects"] = (game, _) => game.Manager!.instantiatedfish.Add(Destroyed(game)),
        ["Next offered only after a clear"] = (game, _) =>
        {
            game.Manager!.GameoverScreen!.SetActive(true);
            game.Manager.Nextbtn!.SetActive(true);
            game.Manager.levelclearedstatus!.Text = GameManager.FailedStatus;
        },
        ["an attempt's panels only over the play screen"] = (game, _) => game.Manager!.instructionPanel!.SetActive(true),
        ["an inflated blowfish is alive"] = (game, _) =>
        {
            var blowfish = Swimming<MoveBlowFish>(game, game.Manager!.fishes[7]!);
            blowfish.isin = true;
            blowfish.Owner.Tag = Tags.DeadFishBlow;
        },
        ["a tough fish's health never rises"] = (game, rule) =>
        {
            var madFish = Swimming<MoveMadFish>(game, game.Manager!.fishes[8]!);
            // This check lets the rule note the starting health, without which the increase would
            // have nothing to be compared with.
            rule.Check(game);
            madFish.Health++;
        },
        ["a leaving spoiler fish is gone within 15 s"] = (game, rule) =>
        {
            var spoiler = Swimming<spoilerFish>(game, game.Manager!.SpoilerFishPrefab!);
            spoiler.attackover = true;
            spoiler.outtransform = game.Manager.afterattacked[0];
            // The rule's clock starts at its first check, one frame in, so the extra 0.5 s still
            // clears its 0.1 s of slack.
            RunFor(game, rule, spoilerFish.LeaveSeconds + 0.5f);
        },
        ["the bow breaks only at its limbs"] = (game, _) =>
        {
            StartLevel(game);
            // The offset keeps the fish's hull away from the bow's limbs. No frame runs before the
            // final check, so the fish cannot drift closer, and the rule sees the break as new
            // because its previous check found none.
            Swimming<spoilerFish>(game, game.Manager!.SpoilerFishPrefab!).Transform.Position = game.Manager.bow!.Transform.Position + new Vector2(-2f, 3f);
            game.Manager.BowDestructor();
        },
        ["powers end on time"] = (game, rule) =>
        {
            game.Manager!.bow!.SetActive(true);
            ArrowRotate bow = ArrowRotate.Instance!;
            bow.ActivateShield();
            // Without its scheduled end the shield outlasts ShieldSeconds, which is the overrun
            // the rule has to notice.
            bow.CancelInvoke(nameof(ArrowRotate.DeativateShield));
            RunFor(game, rule, ArrowRotate.ShieldSeconds + 0.5f);
        },
        ["scene object count bounded"] = (game, _) =>
        {
            // The loop runs to the limit inclusive, making 3001 objects, so the limit is passed
            // whatever the scene already held.
            for (int i = 0; i <= GameInvariants.MaxSceneObjects; i++)
            {
                game.Scene.Create("Clutter");
            }
        },
    };

    public static TheoryData<string> Rules => [.. Breakers.Keys];

    [Theory]
    [MemberData(nameof(Rules))]
    public void EachRuleHoldsOnTheMenuAndReportsItsBrokenState(string rule)
    {
        GameView game = OnTheMainMenu();
        List<IInvariant> invariants = GameInvariants.For(game);
        IInvariant invariant = invariants.Single(candidate => candidate.Name == rule);
        // The arrow rule checks nothing unless the play screen is shown, so setting the counter on
        // the menu would go unreported.
        if (rule == "arrow counter within the level's budget")
        {
            StartLevel(game);
        }

        // Holding here shows that the later report comes from the breaker, and gives the rules
        // with memory their first look at the game.
        Assert.All(invariants, held => Assert.Null(held.Check(game)));

        Breakers[rule](game, invariant);

        Assert.NotNull(invariant.Check(game));
    }

    [Fact]
    public void TheShopOpenedFromPlayMayCoverThePlayScreen()
    {
        GameView game = OnTheMainMenu();
        var shop = new ShopOverPlayInvariant();
        StartLevel(game);
        // The rule has to see the play screen without the shop first, so that the shop appearing
        // next counts as opened from play.
        Assert.Null(shop.Check(game));

        game.Manager!.StorePopUp!.SetActive(true);

        Assert.Null(shop.Check(game));
    }

    [Fact]
    public void ScreensUnchangedForFiveMinutesAreAStuckGame()
    {
        // On the stage screen: the main menu left alone plays its demo, which changes the screens.
        double splash = SplashScreenManager.DefaultSeconds;
        // The click lands half a second after the splash ends; the tail then runs one second past
        // the limit with no input. Assert.Single below also demands that no other rule broke
        // meanwhile.
        MonkeyRun idle = MonkeyRun.Replay(1, [new ClickEvent(splash + 0.5, 1, "PlayButton")], StuckInvariant.LimitSeconds + 1, new StuckInvariant().Name);

        Assert.Equal(new StuckInvariant().Name, Assert.Single(idle.Failures).Invariant);
    }

    private static GameView OnTheMainMenu()
    {
        GameView game = MonkeyRun.Replay(1, [], SplashScreenManager.DefaultSeconds + 1, NoRule).Game;
        Assert.Equal(["main"], game.Screens);
        return game;
    }

    /// <summary>The first level, started from the level map as a player starts it.</summary>
    private static void StartLevel(GameView game)
    {
        // The menu is hidden before the map is shown, so two top screens are never up together.
        game.Manager!.main!.SetActive(false);
        game.Manager.level!.SetActive(true);
        game.Manager.PlayLevel("0", false);
        game.App.RunFrame();
    }

    /// <summary>A copy of a fish template put in among the level's fish, still.</summary>
    private static T Swimming<T>(GameView game, Template template)
        where T : Swimmer
    {
        T fish = game.Scene.Instantiate(template, Vector2.Zero, parent: game.Manager!.spawnfishParent).Get<T>()!;
        // A swimming fish would leave the spot where a breaker puts it.
        fish.StopMoving();
        return fish;
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of scaled time, the rule looking after each as the monkey's does.</summary>
    private static void RunFor(GameView game, IInvariant rule, float seconds)
    {
        // Counts scaled time, so the loop would not end while the time scale is 0. Results of the
        // checks inside are dropped; the caller's final check decides.
        double until = game.Scene.Time.Now + seconds;
        while (game.Scene.Time.Now < until)
        {
            game.App.RunFrame();
            rule.Check(game);
        }
    }

    private static SceneObject Destroyed(GameView game)
    {
        SceneObject fish = game.Scene.Create("Fish1");
        game.Scene.Destroy(fish);
        // Runs a frame after Destroy so that the returned reference names an object that is
        // already gone.
        game.App.RunFrame();
        return fish;
    }
}
