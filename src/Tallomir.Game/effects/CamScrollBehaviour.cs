using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Effects;

/// <summary>
/// Moves the camera it sits on sideways while an arrow key is held, one world unit a second, and
/// moves the distortion pattern of the main camera's <see cref="DisplacementBehaviour"/> 0.1 tiles
/// a unit with it, so the ripples stay with the world. Both keys held apply both steps.
/// </summary>
public sealed class CamScrollBehaviour : Behaviour
{
    private const float PatternTilesPerUnit = 0.1f;

    private DisplacementBehaviour _displacement = null!;

    protected override void OnFirstFrame() =>
        _displacement = Scene.MainCamera?.Owner.Get<DisplacementBehaviour>()
            ?? throw new InvalidOperationException($"{nameof(CamScrollBehaviour)} needs a {nameof(DisplacementBehaviour)} on the main camera.");

    protected override void OnFrame()
    {
        if (Scene.Input.GetKey(Key.Left))
        {
            Scroll(-1f, Time.DeltaTime);
        }

        if (Scene.Input.GetKey(Key.Right))
        {
            Scroll(1f, Time.DeltaTime);
        }
    }

    // Along the object's own x axis, which is the world's while the camera is not turned.
    private void Scroll(float dir, float amount)
    {
        Transform.Position += Transform.Right * (dir * amount);
        _displacement._scrollOffset += amount * PatternTilesPerUnit * dir;
    }
}
