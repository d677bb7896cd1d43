using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Presentation;

/// <summary>
/// A rising decoration that wraps: it climbs one unit a scaled second along its own up, and once
/// its local y is above <see cref="maxLimit"/> it starts again at (0, <see cref="minLimit"/>).
/// </summary>
public sealed class Translate : Behaviour
{
    /// <summary>Local y bounds, in its parent's units.</summary>
    public float maxLimit = 6f;

    public float minLimit = -6f;

    protected override void OnFrame()
    {
        if (Transform.LocalPosition.Y > maxLimit)
        {
            Transform.LocalPosition = new Vector2(0f, minLimit);
        }

        Transform.Position += Transform.Up * Time.DeltaTime;
    }
}
