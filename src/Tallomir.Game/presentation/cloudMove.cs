using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Presentation;

/// <summary>
/// A drifting decoration: every frame it moves <see cref="speed"/> world units along x, whatever the
/// frame's length, and once past x = <see cref="WrapAt"/> it comes back in at -<see cref="WrapAt"/>.
/// </summary>
public sealed class cloudMove : Behaviour
{
    /// <summary>World units either side of the middle the drift covers, wider than the field so the wrap is out of sight.</summary>
    public const float WrapAt = 12f;

    /// <summary>World units a frame.</summary>
    public float speed;

    protected override void OnFrame()
    {
        Vector2 at = Transform.Position;
        float next = at.X + speed;
        Transform.Position = new Vector2(next > WrapAt ? -WrapAt : next, at.Y);
    }
}
