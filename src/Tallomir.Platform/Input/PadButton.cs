namespace Tallomir.Platform.Input;

/// <summary>The gamepad buttons the game reads, named after their place on an Xbox-style pad.</summary>
public enum PadButton
{
    /// <summary>The bottom face button: presses and holds.</summary>
    A,

    /// <summary>The right face button: the back key.</summary>
    B,

    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftTrigger,
    RightTrigger,
    Start,
}
