using System.Numerics;
using Tallomir.Platform.Input;

namespace Tallomir.Tests.Harness;

/// <summary>A gamepad a test holds: buttons and the stick stay as set until changed.</summary>
public sealed class FakeGamepad : IGamepad
{
    private readonly HashSet<PadButton> held = [];

    public bool IsConnected { get; set; } = true;

    public Vector2 LeftStick { get; set; }

    public bool IsDown(PadButton button) => held.Contains(button);

    /// <summary>Holds (true) or lets go of (false) <paramref name="button"/>.</summary>
    public void Set(PadButton button, bool down)
    {
        if (down)
        {
            held.Add(button);
        }
        else
        {
            held.Remove(button);
        }
    }
}
