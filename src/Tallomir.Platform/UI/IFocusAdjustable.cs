namespace Tallomir.Platform.UI;

/// <summary>
/// A control that left and right change while the focus is on it, in place of moving the focus
/// sideways: a volume stepper's buttons, for one. Put beside the focusable <see cref="Button"/>.
/// </summary>
public interface IFocusAdjustable
{
    /// <summary>One step down (-1) or up (+1).</summary>
    void Adjust(int direction);
}
