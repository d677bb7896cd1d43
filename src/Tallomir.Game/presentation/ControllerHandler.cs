using Tallomir.Game.Progress;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Presentation;

/// <summary>
/// The hand selector of the settings panel: the side of the stored layout is lit (white face,
/// <see cref="selectedTextColor"/> caption), the other dimmed (<see cref="disSelectenColor"/>
/// face, white caption). Storing a new choice is the level controller's job
/// (<c>GameManager.SetController</c>); this only shows it.
/// </summary>
public sealed class ControllerHandler : Behaviour
{
    /// <summary>Seconds between the close press and the panel going, so the press is seen.</summary>
    public const float CloseDelay = 0.2f;

    /// <summary>The stored layout of the left hand.</summary>
    private const int LeftHand = 1;

    public Image? leftSide;

    public Image? rightSide;

    public Label? leftText;

    public Label? rightText;

    /// <summary>The tick shown on the left side while it is chosen, so the choice reads without colour.</summary>
    public SceneObject? leftMark;

    /// <summary>The tick shown on the right side while it is chosen.</summary>
    public SceneObject? rightMark;

    /// <summary>The face of the side not chosen.</summary>
    public Color disSelectenColor = new(128, 128, 128, 255);

    /// <summary>The caption of the side chosen.</summary>
    public Color selectedTextColor = Color.Black;

    /// <summary>Colours both sides after the stored layout.</summary>
    public void ChangeDirection()
    {
        bool left = InGameData.GetControllerStatus() == LeftHand;
        Paint(leftSide, leftText, chosen: left);
        Paint(rightSide, rightText, chosen: !left);
        leftMark?.SetActive(left);
        rightMark?.SetActive(!left);
    }

    /// <summary>Bound to the close button: the selector's object goes <see cref="CloseDelay"/> seconds later.</summary>
    public void CloseSetting() => Invoke(nameof(CloseInvoke), CloseDelay);

    public void CloseInvoke() => Owner.SetActive(false);

    protected override void OnActivate() => ChangeDirection();

    private void Paint(Image? side, Label? text, bool chosen)
    {
        if (side.IsPresent())
        {
            side.Color = chosen ? Color.White : disSelectenColor;
        }

        if (text.IsPresent())
        {
            text.Color = chosen ? selectedTextColor : Color.White;
        }
    }
}
