using Tallomir.Game.Bots;
using Tallomir.Game.Level;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Bow;

/// <summary>
/// The number keys of the power row, on the row's panel: 1 presses the first power button, 2 the
/// second and so on, as a click on it would, while a level can be shot at. A locked or spent power
/// does nothing, as its greyed button does.
/// </summary>
public sealed class PowerKeys : Behaviour
{
    private static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    /// <summary>The play screen's controller.</summary>
    public GameManager? Manager { get; set; }

    /// <summary>The power buttons in the row's order, left to right; button i answers digit i + 1.</summary>
    public List<Button> Buttons { get; } = [];

    protected override void OnFrame()
    {
        if (Manager is not { } manager || !PlayScene.ReadyToShoot(manager, Scene, out _))
        {
            return;
        }

        for (int i = 0; i < Buttons.Count && i < Digits.Length; i++)
        {
            if (Scene.Input.GetKeyDown(Digits[i]) && Buttons[i].IsPresent())
            {
                Buttons[i].Click();
            }
        }
    }
}
