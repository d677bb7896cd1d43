/*
 * Answers the game's gamepad queries by asking raylib at the moment of each call; it holds no
 * state of its own.
 */
using System.Numerics;
using Raylib_cs;
using Tallomir.Platform.Input;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Backend;

/// <summary>raylib's first gamepad. raylib's stick y grows downward; the game's grows upward.</summary>
internal sealed class RaylibGamepad : IGamepad
{
    /// <summary>
    /// Shared by the connection, stick and button queries, so they all speak of the same device.
    /// </summary>
    private const int Pad = 0;

    // A trigger's axis rests at −1 and is fully pulled at 1; past 0 is past half way.
    private const float TriggerPulled = 0f;

    public bool IsConnected => IsGamepadAvailable(Pad);

    /// <summary>
    /// No dead zone is applied here, so small drifts pass through as raylib reports them; a y of -1
    /// (stick fully up) comes out as 1.
    /// </summary>
    public Vector2 LeftStick => new(GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));

    /// <summary>
    /// Either signal holds a trigger down: an axis at 0.2 is enough without the button, while at
    /// -0.3 only the button counts. A PadButton with no arm here reads as up.
    /// </summary>
    public bool IsDown(PadButton button) => button switch
    {
        PadButton.A => IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown),
        PadButton.B => IsGamepadButtonDown(Pad, GamepadButton.RightFaceRight),
        PadButton.DpadUp => IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp),
        PadButton.DpadDown => IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown),
        PadButton.DpadLeft => IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft),
        PadButton.DpadRight => IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight),
        PadButton.LeftTrigger => IsGamepadButtonDown(Pad, GamepadButton.LeftTrigger2) || GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) > TriggerPulled,
        PadButton.RightTrigger => IsGamepadButtonDown(Pad, GamepadButton.RightTrigger2) || GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) > TriggerPulled,
        PadButton.Start => IsGamepadButtonDown(Pad, GamepadButton.MiddleRight),
        _ => false,
    };
}
