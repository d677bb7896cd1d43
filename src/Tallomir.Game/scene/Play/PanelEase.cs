using System.Numerics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Tweening;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// Eases a screen or a panel in each time it is shown: its group fades from <see cref="FadeFrom"/>
/// to opaque while <see cref="Moving"/> (the card) glides from <see cref="Offset"/> away onto its
/// place, over <see cref="Seconds"/> of real time with an ease-out, so it also runs over a paused
/// game. Only the look moves: the controls take the pointer from the first frame they are shown,
/// and a card that is still gliding is at most a few canvas units off, well inside its buttons.
/// </summary>
public sealed class PanelEase : Behaviour
{
    /// <summary>How long an entrance lasts, seconds.</summary>
    public const float DefaultSeconds = 0.2f;

    private const string RoutineName = "PanelEase";

    private Vector2 rest;
    private bool restKnown;

    /// <summary>The group whose alpha fades in; on the eased object itself.</summary>
    public CanvasGroup? Group;

    /// <summary>The rectangle that glides onto its place; none keeps everything still.</summary>
    public UiRect? Moving;

    /// <summary>Where <see cref="Moving"/> starts from its resting place, canvas units (y up).</summary>
    public Vector2 Offset;

    /// <summary>The alpha the group starts at, 0..1.</summary>
    public float FadeFrom;

    /// <summary>The length of the entrance, seconds of real time.</summary>
    public float Seconds = DefaultSeconds;

    protected override void OnActivate()
    {
        if (Moving is not null && !restKnown)
        {
            rest = Moving.AnchoredPosition;
            restKnown = true;
        }

        StopRoutine(RoutineName);
        Tween.Value(this, 0f, 1f, Seconds, Easing.EaseOutExpo, Show, TweenClock.Unscaled, RoutineName);
    }

    // A panel hidden mid-entrance rests on its place, so the next showing starts from there.
    protected override void OnDeactivate() => Show(1f);

    private void Show(float shown)
    {
        if (Group is not null)
        {
            Group.Alpha = FadeFrom + ((1f - FadeFrom) * shown);
        }

        if (Moving is not null)
        {
            Moving.AnchoredPosition = rest + (Offset * (1f - shown));
        }
    }
}
