/*
 * Follows dialogs through their opening ease in a running level: the fade of the panel's
 * CanvasGroup and the rise of its card. The card's resting place is read before the dialog is
 * first shown, then compared during the ease, after PanelEase.DefaultSeconds and after an early
 * close. Dialogs are opened with the pause button or Escape, and clicks are made without waiting
 * for the ease to finish.
 */
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Platform.Input;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Presentation;

/// <summary>Dialogs ease in each time they are shown, and take a click while they do.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PanelEaseTests : GameStaticsTest
{
    [Fact]
    public void ADialogFadesAndRisesIntoPlaceOverAPausedGameAndRestsThere()
    {
        var world = new GameHarness();
        world.StartLevel();
        UiRect card = world.Scene.FindByName(nameof(GameManager.pausepanels) + "Card")!.Get<UiRect>()!;
        // Must be read before the dialog opens, since the ease moves the card away from this
        // position.
        var rest = card.AnchoredPosition;

        world.Click("pauseButton");
        world.Step();
        CanvasGroup group = world.Manager.pausepanels!.Get<CanvasGroup>()!;
        // One frame in, the alpha has to lie strictly between hidden and full, and the card below
        // its place.
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.True(card.AnchoredPosition.Y < rest.Y, $"the card is at {card.AnchoredPosition}, its place {rest}");

        world.StepSeconds(PanelEase.DefaultSeconds);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(rest, card.AnchoredPosition);
    }

    [Fact]
    public void AButtonTakesAClickWhileItsDialogIsStillEasingIn()
    {
        var world = new GameHarness();
        world.StartLevel();
        world.TapKey(Key.Escape);
        Assert.True(world.IsShown(nameof(GameManager.AreYouSure)));

        // No time is stepped after Escape, so the click meets the dialog early in its ease.
        world.Click("NoButton");
        world.Step();

        Assert.False(world.IsShown(nameof(GameManager.AreYouSure)));
        Assert.Contains("start", world.Shown);
    }

    [Fact]
    public void ADialogHiddenMidwayShowsFromTheStartAgain()
    {
        var world = new GameHarness();
        world.StartLevel();
        UiRect card = world.Scene.FindByName(nameof(GameManager.AreYouSure) + "Card")!.Get<UiRect>()!;
        var rest = card.AnchoredPosition;
        world.TapKey(Key.Escape);
        world.Click("NoButton");
        // The card is back at its place on closing, although the ease never ran its length.
        // Without that, the next opening could take a position halfway up as the place to rise to.
        Assert.Equal(rest, card.AnchoredPosition);

        world.TapKey(Key.Escape);
        Assert.True(card.AnchoredPosition.Y < rest.Y);
        world.StepSeconds(PanelEase.DefaultSeconds);
        Assert.Equal(rest, card.AnchoredPosition);
    }
}
