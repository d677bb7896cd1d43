using System.Numerics;

namespace Tallomir.Platform.Input;

/// <summary>
/// The input of the current frame: key and pointer states the backend polled before the frame, as
/// "went down this frame", "is held" and "went up this frame". One pointer (the mouse) on the desktop.
/// </summary>
public sealed class InputState
{
    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] wentDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] wentUp = new bool[Enum.GetValues<Key>().Length];
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();
    private readonly bool[] padHeld = new bool[Enum.GetValues<PadButton>().Length];
    private readonly bool[] padWentDown = new bool[Enum.GetValues<PadButton>().Length];

    /// <summary>Pointer position in screen pixels (top-left origin).</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>Mouse wheel movement this frame, in notches; positive is away from the user.</summary>
    public float Wheel { get; private set; }

    /// <summary>Kept for the phone's multi-touch switch; the desktop has one pointer either way.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>True while <paramref name="key"/> is held.</summary>
    public bool GetKey(Key key) => held[(int)key];

    /// <summary>True in the frame <paramref name="key"/> went down.</summary>
    public bool GetKeyDown(Key key) => wentDown[(int)key];

    /// <summary>True in the frame <paramref name="key"/> went up.</summary>
    public bool GetKeyUp(Key key) => wentUp[(int)key];

    /// <summary>The gamepad's left stick, each axis −1..1, y up; zero without a pad.</summary>
    public Vector2 PadStick { get; private set; }

    /// <summary>Escape, or B on the gamepad, is the back key of the phone.</summary>
    public bool BackKeyDown => GetKeyDown(Key.Escape) || GetPadDown(PadButton.B);

    /// <summary>True while <paramref name="button"/> of the gamepad is held.</summary>
    public bool GetPad(PadButton button) => padHeld[(int)button];

    /// <summary>True in the frame <paramref name="button"/> of the gamepad went down.</summary>
    public bool GetPadDown(PadButton button) => padWentDown[(int)button];

    /// <summary>Starts a new frame: the "this frame" flags are cleared, held states stay.</summary>
    public void BeginFrame()
    {
        Array.Clear(wentDown);
        Array.Clear(wentUp);
        Array.Clear(padWentDown);
        PointerWentDown = false;
        PointerWentUp = false;
        Wheel = 0f;
    }

    /// <summary>Records a key going down or up.</summary>
    public void SetKey(Key key, bool down)
    {
        int index = (int)key;
        if (held[index] == down)
        {
            return;
        }

        held[index] = down;
        (down ? wentDown : wentUp)[index] = true;
    }

    /// <summary>Records a gamepad button going down or up.</summary>
    public void SetPad(PadButton button, bool down)
    {
        int index = (int)button;
        padWentDown[index] |= down && !padHeld[index];
        padHeld[index] = down;
    }

    /// <summary>Copies the state of <paramref name="pad"/> in; a pad that is not connected reads as at rest.</summary>
    public void ReadGamepad(IGamepad pad)
    {
        ArgumentNullException.ThrowIfNull(pad);
        bool connected = pad.IsConnected;
        foreach (PadButton button in PadButtons)
        {
            SetPad(button, connected && pad.IsDown(button));
        }

        PadStick = connected ? pad.LeftStick : Vector2.Zero;
    }

    public void SetPointerPosition(Vector2 screen) => PointerPosition = screen;

    /// <summary>Records the pointer button going down or up.</summary>
    public void SetPointerButton(bool down)
    {
        if (PointerHeld == down)
        {
            return;
        }

        PointerHeld = down;
        if (down)
        {
            PointerWentDown = true;
        }
        else
        {
            PointerWentUp = true;
        }
    }

    /// <summary>
    /// Puts a stand-in's pointer button in place of the device's for this frame: held or not, its
    /// press and release judged against <paramref name="wasHeld"/>, the stand-in's last frame.
    /// </summary>
    public void ReplacePointerButton(bool held, bool wasHeld)
    {
        PointerHeld = held;
        PointerWentDown = held && !wasHeld;
        PointerWentUp = !held && wasHeld;
    }

    public void AddWheel(float notches) => Wheel += notches;
}
