using System.Collections;
using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;
using Tallomir.Platform.Tweening;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Presentation;

/// <summary>
/// A star of the result panel drops in: each time it is shown it waits <see cref="starthold"/>
/// seconds out of sight at <see cref="StartPos"/>, falls to <see cref="DestinationPos"/> over
/// <see cref="time"/> seconds (easing in, so it lands hard), and half a second later knocks
/// <see cref="shakeobj"/> and throws out the sparkles of <see cref="ps"/>. Positions are the star's
/// anchored position, canvas pixels.
/// </summary>
public sealed class shakeStar : Behaviour
{
    /// <summary>How far the landing knocks <see cref="shakeobj"/>, canvas pixels, and for how long.</summary>
    public static readonly Vector3 PunchAmount = new(10f, 10f, 3f);

    public const float PunchSeconds = 0.2f;

    /// <summary>Seconds from the landing's start to the knock.</summary>
    public const float SettleSeconds = 0.5f;

    /// <summary>Seconds the fall takes.</summary>
    public float time = 0.35f;

    /// <summary>Seconds before the star appears.</summary>
    public float starthold;

    public Vector3 StartPos;

    public Vector3 DestinationPos;

    /// <summary>What the landing knocks (the panel's card).</summary>
    public SceneObject? shakeobj;

    /// <summary>The sparkles of the landing.</summary>
    public ParticleEffect? ps;

    private UiRect? rect;
    private Image? picture;

    protected override void OnCreate()
    {
        rect = Owner.Get<UiRect>();
        picture = Owner.Get<Image>();
    }

    protected override void OnActivate()
    {
        SetObjectPos(StartPos);
        if (picture.IsPresent())
        {
            picture.Enabled = false;
        }

        StartRoutine(Drop(), nameof(Drop));
    }

    /// <summary>A step of the fall: the star's anchored position.</summary>
    public void SetObjectPos(Vector3 position)
    {
        if (rect.IsPresent())
        {
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
    }

    private IEnumerator Drop()
    {
        yield return Wait.Seconds(starthold);
        Tween.Value(this, StartPos, DestinationPos, time, Easing.EaseInExpo, nameof(SetObjectPos), Owner);
        if (picture.IsPresent())
        {
            picture.Enabled = true;
        }

        yield return Wait.Seconds(SettleSeconds);
        if (shakeobj.IsPresent())
        {
            PositionPunch.Of(shakeobj).Punch(PunchAmount, PunchSeconds);
        }

        if (ps.IsPresent())
        {
            ps.Play();
        }

        Audio.AudioManager.instance?.PlayStarSound();
    }
}
