using System.Globalization;
using System.Numerics;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.App;

/// <summary>Writes what the frame's input did, as a player's game would see it, one line per change.</summary>
internal sealed class InputRecorder : Behaviour
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private Vector2 lastPointer;

    public List<string> Journal { get; set; } = [];

    protected override void OnFrame()
    {
        InputState input = Scene.Input;
        Vector2 world = Scene.Pointer.PointerWorldPosition;
        if (input.PointerWentDown)
        {
            Write($"down {Format(world)}");
        }
        else if (input.PointerHeld && world != lastPointer)
        {
            Write($"drag {Format(world)}");
        }

        if (input.PointerWentUp)
        {
            Write($"up {Format(world)}");
        }

        foreach (Key key in Keys)
        {
            if (input.GetKeyDown(key))
            {
                Write($"key down {key}");
            }

            if (input.GetKeyUp(key))
            {
                Write($"key up {key}");
            }
        }

        if (input.Wheel != 0f)
        {
            Write($"wheel {input.Wheel.ToString(CultureInfo.InvariantCulture)}");
        }

        lastPointer = world;
    }

    // Two decimals, and a coordinate that rounds to zero prints as 0.00 whatever its sign.
    private static string Format(Vector2 world) =>
        string.Create(CultureInfo.InvariantCulture, $"{world.X:0.00;-0.00;0.00} {world.Y:0.00;-0.00;0.00}");

    private void Write(string change) => Journal.Add($"{Scene.Time.FrameCount}: {change}");
}
