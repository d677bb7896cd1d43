using System.Collections;
using System.Numerics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;
using Tallomir.Platform.Tweening;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Presentation;

/// <summary>
/// The play screen's power panel, which slides along x with its arrow button: each time it is
/// shown it appears at <see cref="DestinationPos"/> and a second later glides to
/// <see cref="StartPos"/>; the arrow (<see cref="Toggle"/>) sends it back and forth. Positions are
/// the panel's horizontal anchored position, canvas pixels; the arrow's horizontal scale points
/// the way the next press sends it.
/// </summary>
public sealed class ScrollPowerPanel : Behaviour
{
    /// <summary>Seconds the panel waits, once shown, before it glides to <see cref="StartPos"/>.</summary>
    public const float HoldSeconds = 1f;

    public float StartPos;

    public float DestinationPos;

    /// <summary>Seconds a glide takes.</summary>
    public float time = 0.6f;

    /// <summary>The arrow button.</summary>
    public SceneObject? buttonobj;

    /// <summary>True while the panel is at (or gliding to) <see cref="StartPos"/>.</summary>
    public bool istranslate;

    public bool IsMoveIn;

    /// <summary>Kept from the scene data; not read.</summary>
    public bool isleft;

    public bool mysideisleft;

    private UiRect? rect;

    protected override void OnFirstFrame() => rect ??= Owner.Get<UiRect>();

    protected override void OnActivate()
    {
        rect ??= Owner.Get<UiRect>();
        Glide(StartPos, DestinationPos, 0f);
        SetArrow(-1f);
        StartRoutine(nameof(HandleSlider));
    }

    /// <summary>The arrow's action: back to <see cref="DestinationPos"/> when at <see cref="StartPos"/>, else there.</summary>
    public void Toggle()
    {
        if (istranslate)
        {
            MoveRight();
            istranslate = false;
        }
        else
        {
            MoveLeft();
            istranslate = true;
        }
    }

    /// <summary>A step of a glide: the panel's horizontal anchored position.</summary>
    public void SetObjectPos(float value)
    {
        if (rect.IsPresent())
        {
            rect.AnchoredPosition = new Vector2(value, 0f);
        }
    }

    private IEnumerator HandleSlider()
    {
        istranslate = false;
        yield return Wait.Seconds(HoldSeconds);
        Toggle();
    }

    private void MoveLeft()
    {
        Glide(DestinationPos, StartPos, time);
        SetArrow(1f);
        IsMoveIn = true;
    }

    private void MoveRight()
    {
        Glide(StartPos, DestinationPos, time);
        SetArrow(-1f);
        IsMoveIn = false;
    }

    private void Glide(float from, float to, float seconds)
    {
        StopRoutine(Tween.DefaultName);
        Tween.Value(this, from, to, seconds, Easing.EaseOutExpo, nameof(SetObjectPos), Owner);
    }

    private void SetArrow(float x)
    {
        if (buttonobj.IsPresent())
        {
            buttonobj.Transform.LocalScale = new Vector2(x, 1f);
        }
    }
}
