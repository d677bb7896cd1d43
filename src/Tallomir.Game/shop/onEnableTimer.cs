using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Shop;

/// <summary>
/// Closes its own panel <see cref="ActivateTime"/> seconds of scaled time after each showing, with
/// the elapsed share shown as the fill of <see cref="timerimg"/>. It stands still while the game
/// time is stopped, and every showing starts again from an empty fill.
/// </summary>
public sealed class onEnableTimer : Behaviour
{
    /// <summary>Seconds the panel stays shown.</summary>
    public float ActivateTime = 5f;

    /// <summary>Seconds of scaled time since the panel was last shown.</summary>
    public float timeTrack;

    /// <summary>The image whose fill shows the elapsed share of <see cref="ActivateTime"/>.</summary>
    public Image? timerimg;

    protected override void OnActivate()
    {
        timeTrack = 0f;
        ShowFill();
    }

    protected override void OnFrame()
    {
        timeTrack += Time.DeltaTime;
        ShowFill();
        if (timeTrack >= ActivateTime)
        {
            Owner.SetActive(false);
        }
    }

    private void ShowFill()
    {
        if (timerimg.IsPresent())
        {
            timerimg!.FillAmount = Math.Clamp(timeTrack / ActivateTime, 0f, 1f);
        }
    }
}
