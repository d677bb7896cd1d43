using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Level;

// The score bar with its star markers, and the hat-trick: three collision kills of one kind in a
// row switch on a five-second triple power.
public sealed partial class GameManager
{
    /// <summary>Kills of one kind in a row that make a hat-trick.</summary>
    public const int HatrickLength = 3;

    /// <summary><see cref="ActivateEggHitPower"/>'s number of the smart triple, earned by the odd kinds.</summary>
    public const int SmartTripplePower = 0;

    /// <summary><see cref="ActivateEggHitPower"/>'s number of the blast triple, earned by the even kinds.</summary>
    public const int BlastTripplePower = 1;

    /// <summary>The basket's collector.</summary>
    public Collector? collector;

    /// <summary>The effect shown for a hat-trick.</summary>
    public Template? HattrickPrefab;

    /// <summary>Kind of the latest kill counted toward a hat-trick; 0 for a fish of no numbered kind.</summary>
    public int _currentshootedfish;

    /// <summary>The level's minimum score, as the score bar's first star marks it.</summary>
    public int levelcompletecore;

    /// <summary>Tint of a star marker whose score has not been reached yet; a reached one is drawn white.</summary>
    public Color starMarkerUnlit = new(128, 128, 128, 160);

    /// <summary>The scores the three star markers stand for.</summary>
    private int[] markerScores = [];

    /// <summary>
    /// Scales the score bar to the level's three-star score and empties it, and puts the three
    /// star markers at the level's minimum, two-star and three-star scores along it.
    /// </summary>
    public void SetProgressBar()
    {
        LevelDetails detail = currentleveldetail;
        float full = detail.threestarmin;
        if (ProgressSlider.IsPresent())
        {
            ProgressSlider.Max = full;
            ProgressSlider.Value = 0f;
        }

        markerScores = [detail.minPointtoclearlevel, detail.twostarmin, detail.threestarmin];
        for (int i = 0; i < markerScores.Length && i < starMarkers.Length; i++)
        {
            PlaceMarker(starMarkers[i], full > 0f ? markerScores[i] / full : 1f);
        }

        levelcompletecore = detail.minPointtoclearlevel;
        LightMarkers(0);
    }

    /// <summary>The score bar shows <paramref name="_score"/>, above the three-star score full, and each star marker the score has reached lights up.</summary>
    public void SetScoreOnProgress(int _score)
    {
        if (ProgressSlider.IsPresent())
        {
            ProgressSlider.Value = _score;
        }

        LightMarkers(_score);
    }

    private void LightMarkers(int score)
    {
        for (int i = 0; i < markerScores.Length && i < starMarkers.Length; i++)
        {
            if (starMarkers[i].IsPresent())
            {
                starMarkers[i].Color = score >= markerScores[i] ? Color.White : starMarkerUnlit;
            }
        }
    }

    /// <summary>
    /// Counts a collision kill of the fish named <paramref name="_fishname"/> toward a hat-trick. A
    /// third kill of one kind in a row shows the hat-trick effect, starts a new run and, for a
    /// numbered kind, switches on the smart triple (odd kinds) or the blast triple (even kinds) for
    /// five seconds. Fish of no numbered kind count as kind 0, which makes runs but earns no power.
    /// </summary>
    public void HatrickPowerActivated(string _fishname)
    {
        int kind = NamePrefixes.KindOf(_fishname) ?? 0;
        _currentshootedfish = kind;
        if (kind != lastshootedfish)
        {
            lastshootedfish = kind;
            hatrickcount = 1;
            return;
        }

        hatrickcount++;
        if (hatrickcount < HatrickLength)
        {
            return;
        }

        if (HattrickPrefab is not null)
        {
            Scene.Instantiate(HattrickPrefab);
        }

        lastshootedfish = 0;
        hatrickcount = 0;
        if (kind is >= NamePrefixes.FirstKind and <= NamePrefixes.LastKind)
        {
            ActivateEggHitPower(kind % 2 == 1 ? SmartTripplePower : BlastTripplePower);
        }
    }

    /// <summary>Breaks the hat-trick run.</summary>
    public void REsetHatrick()
    {
        lastshootedfish = 0;
        hatrickcount = 0;
    }

    /// <summary>A marker's place along the bar is its anchor's x: <paramref name="share"/> of the bar, 0..1.</summary>
    private static void PlaceMarker(Image? marker, float share)
    {
        if (marker.IsMissing() || marker.Owner.Get<UiRect>() is not { } rect)
        {
            return;
        }

        float x = Math.Clamp(share, 0f, 1f);
        rect.AnchorMin = rect.AnchorMin with { X = x };
        rect.AnchorMax = rect.AnchorMax with { X = x };
    }
}
