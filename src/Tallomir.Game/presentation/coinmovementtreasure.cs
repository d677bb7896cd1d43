using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Tweening;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Presentation;

/// <summary>
/// A coin that flies to the coin counter (the control tagged <see cref="Tags.FindPos"/>) each time
/// it is shown: from <see cref="StartPos"/> to the counter over <see cref="time"/> seconds, easing
/// in so it speeds into the counter. Positions are the coin's middle on the canvas, canvas units
/// (<see cref="UiRect.CanvasCentre"/>); the counter's is taken once, when the coin is made.
/// </summary>
// The name is the one the rest of the game knows this behaviour by.
#pragma warning disable CS8981
public sealed class coinmovementtreasure : Behaviour
#pragma warning restore CS8981
{
    public Vector3 StartPos;

    public Vector3 DestinationPos;

    /// <summary>Seconds the flight takes.</summary>
    public float time = 0.5f;

    private UiRect? rect;

    protected override void OnCreate()
    {
        rect = Owner.Get<UiRect>();
        if (Scene.FindWithTag(Tags.FindPos)?.Get<UiRect>() is { } counter)
        {
            DestinationPos = new Vector3(counter.CanvasCentre, 0f);
        }
    }

    protected override void OnActivate() =>
        Tween.Value(this, StartPos, DestinationPos, time, Easing.EaseInExpo, nameof(SetObjectPos), Owner);

    /// <summary>A step of the flight: the coin's middle on the canvas.</summary>
    public void SetObjectPos(Vector3 position)
    {
        if (rect.IsPresent())
        {
            rect.CanvasCentre = new Vector2(position.X, position.Y);
        }
    }
}
