using ImGuiNET;
using Tallomir.Platform.Input;

namespace Tallomir.Desktop.Gui;

/// <summary>
/// Hands the frame's input to ImGui: the pointer in GUI units (picture pixels divided by the GUI's
/// scale; ImGui's display is the game picture), the left button, the wheel, and the keys ImGui's controls use. It reads the scene's
/// <see cref="InputState"/>, not raylib, so scripted input reaches the GUI as it reaches the game.
/// </summary>
internal static class ImGuiInput
{
    private static readonly (Key Key, ImGuiKey ImGuiKey)[] Keys =
    [
        (Key.Tab, ImGuiKey.Tab), (Key.Left, ImGuiKey.LeftArrow), (Key.Right, ImGuiKey.RightArrow),
        (Key.Up, ImGuiKey.UpArrow), (Key.Down, ImGuiKey.DownArrow), (Key.Space, ImGuiKey.Space),
        (Key.Enter, ImGuiKey.Enter), (Key.Escape, ImGuiKey.Escape), (Key.Backspace, ImGuiKey.Backspace),
        (Key.LeftShift, ImGuiKey.LeftShift), (Key.RightShift, ImGuiKey.RightShift),
        (Key.LeftControl, ImGuiKey.LeftCtrl), (Key.RightControl, ImGuiKey.RightCtrl),
        (Key.LeftAlt, ImGuiKey.LeftAlt), (Key.RightAlt, ImGuiKey.RightAlt),
        (Key.A, ImGuiKey.A), (Key.C, ImGuiKey.C), (Key.V, ImGuiKey.V), (Key.X, ImGuiKey.X), (Key.Z, ImGuiKey.Z),
    ];

    public static void Feed(ImGuiIOPtr io, InputState input, float scale)
    {
        io.AddMousePosEvent(input.PointerPosition.X / scale, input.PointerPosition.Y / scale);
        FeedButton(io, input);
        if (input.Wheel != 0f)
        {
            io.AddMouseWheelEvent(0f, input.Wheel);
        }

        foreach ((Key key, ImGuiKey imGuiKey) in Keys)
        {
            io.AddKeyEvent(imGuiKey, input.GetKey(key));
        }

        io.AddKeyEvent(ImGuiKey.ImGuiMod_Ctrl, input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Shift, input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Alt, input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt));
    }

    // A press and a release within one frame are both queued, in the order they happened; ImGui's
    // event queue then spreads them over two frames, so a short click is not lost.
    private static void FeedButton(ImGuiIOPtr io, InputState input)
    {
        if (input.PointerWentDown && input.PointerWentUp)
        {
            io.AddMouseButtonEvent(0, !input.PointerHeld);
        }

        io.AddMouseButtonEvent(0, input.PointerHeld);
    }
}
