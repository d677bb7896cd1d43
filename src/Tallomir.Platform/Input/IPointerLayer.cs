using System.Numerics;

namespace Tallomir.Platform.Input;

/// <summary>
/// A layer above the world that may take the pointer first (the UI). The router asks it before the
/// world's colliders; when it takes a press, the world never sees that press.
/// </summary>
public interface IPointerLayer
{
    /// <summary>Called once a frame, before the world, with the current input. Returns true when the layer took the pointer's press (or holds it).</summary>
    bool HandlePointer(InputState input, Vector2 screenPosition);
}
