/*
 * Presses the pause inputs in a headless game and checks both the pause panel and the time scale.
 * One test toggles a running level with each input, the other takes the game to a place without a
 * usable pause button and expects nothing to change. Press hides whether a name stands for a pad
 * button or a key.
 */
using Tallomir.Platform.Input;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Level;

/// <summary>Tab, the Pause key and the pad's Start pause a level and resume it, where the pause button could.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PauseKeyTests : GameStaticsTest
{
    private readonly GameHarness world;

    /// <summary>
    /// The harness is created in the constructor body because C# runs field initialisers before the
    /// base constructor, and here the base class gets its turn first.
    /// </summary>
    public PauseKeyTests() => world = new GameHarness();

    [Theory]
    [InlineData("Tab")]
    [InlineData("Pause")]
    [InlineData("Start")]
    public void ThePauseKeyPausesALevelAndResumesIt(string name)
    {
        world.StartLevel();
        world.StepSeconds(1f);

        Press(name);
        Assert.Contains("pausepanels", world.Shown);
        Assert.Equal(0f, world.Scene.Time.TimeScale);

        Press(name);
        Assert.DoesNotContain("pausepanels", world.Shown);
        Assert.Equal(1f, world.Scene.Time.TimeScale);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("result")]
    [InlineData("leave")]
    public void ThePauseKeyDoesNothingWhereThePauseButtonCannotBePressed(string where)
    {
        world.SkipSplash();
        if (where != "menu")
        {
            world.StartLevel();
            world.StepSeconds(1f);
            if (where == "result")
            {
                world.EndLevel(0);
            }
            else
            {
                world.TapKey(Key.Escape);
            }

            // Time passes before the screens are noted, so that what ending or leaving the level
            // brings up is already part of the comparison.
            world.StepSeconds(1f);
        }

        List<string> before = world.Shown;
        Press("Tab");

        Assert.Equal(before, world.Shown);
        Assert.Equal(1f, world.Scene.Time.TimeScale);
    }

    private void Press(string name)
    {
        // Pad buttons are tried first, so a name found in both enums would press the pad. A name
        // in neither makes Enum.Parse throw.
        if (Enum.TryParse(name, out PadButton button))
        {
            world.Pad.Set(button, true);
            world.Step();
            world.Pad.Set(button, false);
            world.Step();
        }
        else
        {
            world.TapKey(Enum.Parse<Key>(name));
        }
    }
}
