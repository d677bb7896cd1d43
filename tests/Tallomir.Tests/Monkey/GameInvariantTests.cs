using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Monkey;

/// <summary>Each of the monkey's rules holds on the main menu and reports the broken state it is there for.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameInvariantTests : GameStaticsTest
{
    private const string NoRule = "";

    private static readonly Dictionary<string, Action<GameView, IInvariant>> Breakers = new()
    {
        ["no exception or error logged"] = (game, _) => game.App.Log.Exception(new InvalidOperationException("bad data")),
        ["one top screen at a time"] = (game, _) => game.Manager!.start!.SetActive(true),
        ["shop over the play screen only when opened from play"] = (game, rule) =>
        {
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
        ["scene object count bounded"] = (game, _) =>
        {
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
        if (rule == "arrow counter within the level's budget")
        {
            StartLevel(game);
        }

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
        Assert.Null(shop.Check(game));

        game.Manager!.StorePopUp!.SetActive(true);

        Assert.Null(shop.Check(game));
    }

    [Fact]
    public void ScreensUnchangedForFiveMinutesAreAStuckGame()
    {
        double splash = SplashScreenManager.DefaultSeconds;
        MonkeyRun idle = MonkeyRun.Replay(1, [], splash + StuckInvariant.LimitSeconds + 1, new StuckInvariant().Name);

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
        game.Manager!.main!.SetActive(false);
        game.Manager.level!.SetActive(true);
        game.Manager.PlayLevel("0", false);
        game.App.RunFrame();
    }

    private static SceneObject Destroyed(GameView game)
    {
        SceneObject fish = game.Scene.Create("Fish1");
        game.Scene.Destroy(fish);
        game.App.RunFrame();
        return fish;
    }
}
