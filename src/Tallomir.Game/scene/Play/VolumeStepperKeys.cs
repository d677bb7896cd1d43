using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// On a volume row's down and up buttons: with the focus on either, left lowers the volume and
/// right raises it, so the row is set from the keyboard or pad without walking between its buttons.
/// </summary>
public sealed class VolumeStepperKeys : Behaviour, IFocusAdjustable
{
    /// <summary>The row's stepper.</summary>
    public VolumeStepper? Stepper { get; set; }

    /// <inheritdoc/>
    public void Adjust(int direction)
    {
        if (Stepper.IsMissing())
        {
            return;
        }

        if (direction < 0)
        {
            Stepper.Down();
        }
        else if (direction > 0)
        {
            Stepper.Up();
        }
    }
}
