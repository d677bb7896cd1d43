using System.Collections;
using System.Globalization;
using Tallomir.Game.Progress;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Level;

// The result panel: a clear with its stars, coins and score count-up, or a failure.
public sealed partial class GameManager
{
    /// <summary>The settings key that sums the scores of every cleared level.</summary>
    public const string TotalScoreKey = "TotalScore";

    /// <summary>The result panel's title after a failure.</summary>
    public const string FailedStatus = "Failed!";

    /// <summary>Points per coin a clear pays.</summary>
    public const int PointsPerCoin = 10;

    /// <summary>Seconds between two steps of the score count-up: in practice one frame.</summary>
    public const float CountUpStepSeconds = 0.002f;

    /// <summary>From this target on the score counts up by <see cref="LargeCountStep"/>.</summary>
    public const int LargeCountFrom = 400;

    public const int SmallCountStep = 4;

    public const int LargeCountStep = 8;

    /// <summary>Status text of the result panel.</summary>
    public Label? levelclearedstatus;

    /// <summary>Coin text of the result panel.</summary>
    public Label? CoinText;

    /// <summary>Score block shown on success.</summary>
    public SceneObject? scoretextwinobj;

    /// <summary>Score block shown on failure.</summary>
    public SceneObject? scoretextlooseobj;

    /// <summary>Failure picture.</summary>
    public SceneObject? looseimageobj;

    /// <summary>Star group: child 0 is the group's base, children 1, 2, 3 are the three stars.</summary>
    public SceneObject? starsparent;

    /// <summary>Next-level button.</summary>
    public SceneObject? Nextbtn;

    /// <summary>The revive button, shown after a failure when a rewarded video is ready.</summary>
    public Button? Revivebtn;

    /// <summary>Colour of the status text after a clear.</summary>
    public Color clearedStatusColor = Color.White;

    /// <summary>Colour of the status text after a failure.</summary>
    public Color failedStatusColor = Color.White;

    private static bool RewardedVideoLoaded => Ads.AdsManager.inst is { } ads && ads.IsPresent() && ads.RewardedAdLoaded;

    private SceneObject? StarBase => StarAt(0);

    /// <summary>
    /// A clear of <paramref name="Level"/> with <paramref name="_Starcount"/> stars: coins for the
    /// score, better stars stored (a first clear unlocks what follows), the result panel with the
    /// stars earned, and Next when there is a next level.
    /// </summary>
    public void LevelCleared(int Level, int _Starcount)
    {
        SetShown(Revivebtn?.Owner, false);
        Globals.isgameover = true;
        Audio.AudioManager.instance?.TaskAccomplished();
        int points = Globals.currentpoints;
        int coins = (points / PointsPerCoin) + Globals.doubleaimExtracoin;
        Globals.levelcoin = coins;
        Show(Coinobj);
        Show(scoretextwinobj);
        Hide(scoretextlooseobj);
        Hide(looseimageobj);
        StoreStars(Level, _Starcount);
        // Next is settled before the panel opens, so its row of buttons is laid out as it appears.
        SetShown(Nextbtn, HasNextLevel());
        Show(GameoverScreen);
        ShowStars(_Starcount);
        string number = (Globals.LevelPressed + 1).ToString(CultureInfo.InvariantCulture);
        SetStatus(currentleveldetail.isbonuslevel ? "Complete Bonus Level " + number : "Complete\nLevel " + number, clearedStatusColor);
        StopRoutine(nameof(TextUpdater));
        StartRoutine(TextUpdater(levelscoretext, points), nameof(TextUpdater));
        InGameData.Store.SetInt(TotalScoreKey, Balance.Add(InGameData.Store.GetInt(TotalScoreKey), points));
        Globals.G_Coins = Balance.Add(Globals.G_Coins, coins);
        Globals.doubleaimExtracoin = 0;
    }

    /// <summary>A failure: the result panel without stars or coins, and the revive button when a rewarded video is ready.</summary>
    public void LevelnotCleared()
    {
        Globals.isgameover = true;
        Globals.levelcoin = 0;
        ShowFailure(offerRevive: RewardedVideoLoaded);
    }

    /// <summary>
    /// Shows or hides the revive button as a rewarded video becomes ready or fails to load; it is
    /// only ever shown on a failure's result panel (and hides itself after a revive this attempt).
    /// </summary>
    public void OfferRevive(bool offered)
    {
        bool failureShown = IsShown(GameoverScreen) && IsShown(looseimageobj);
        SetShown(Revivebtn?.Owner, offered && failureShown);
    }

    /// <summary>
    /// Counts <paramref name="text"/> up from 0 to <paramref name="value"/>, a step a frame: by 4,
    /// or by 8 from a target of 400, never past the target.
    /// </summary>
    public IEnumerator TextUpdater(Label? text, int value)
    {
        if (text.IsMissing())
        {
            yield break;
        }

        text.Text = "0";
        int count = int.Parse(text.Text, CultureInfo.InvariantCulture);
        int step = value >= LargeCountFrom ? LargeCountStep : SmallCountStep;
        while (count < value)
        {
            yield return Wait.Seconds(CountUpStepSeconds);
            count = Math.Min(count + step, value);
            text.SetNumber(count);
        }
    }

    private void ShowFailure(bool offerRevive)
    {
        StopRoutine(nameof(TextUpdater));
        SetShown(Revivebtn?.Owner, offerRevive);
        Hide(scoretextwinobj);
        Show(scoretextlooseobj);
        Show(looseimageobj);
        Hide(Coinobj);
        Hide(Nextbtn);
        Show(GameoverScreen);
        SetStatus(FailedStatus, failedStatusColor);
        SetText(levelscoretext, "");
        SetText(CoinText, "");
        Hide(starsparent);
        Hide(StarBase);
    }

    /// <summary>Stars are only ever raised: a first clear stores them and unlocks what follows, a better one replaces them.</summary>
    private void StoreStars(int level, int stars)
    {
        if (alllevelmanager.Length == 0 || alllevelmanager[0] is not { } progress || progress.IsMissing())
        {
            Log.Warning("No level manager keeps the stars; this clear is not stored.");
            return;
        }

        bool bonus = currentleveldetail.isbonuslevel;
        int old = progress.GetCurrentLevelStar(level, bonus);
        if (old == 0)
        {
            progress.SetStarAndUnlockNextLevel(level, stars, bonus);
        }
        else if (old < stars)
        {
            progress.UpdateStar(level, stars, bonus);
        }
    }

    private void ShowStars(int earned)
    {
        for (int star = 1; star <= 3; star++)
        {
            SetShown(StarAt(star), false);
        }

        for (int star = 1; star <= earned && star <= 3; star++)
        {
            SetShown(StarAt(star), true);
        }
    }

    private SceneObject? StarAt(int child) =>
        starsparent.IsPresent() && child < starsparent.Transform.ChildCount ? starsparent.Transform.GetChild(child).Owner : null;

    private bool HasNextLevel()
    {
        (int next, bool bonus) = NextLevel(Globals.LevelPressed, currentleveldetail.isbonuslevel);
        return next < (bonus ? MakeLevelBonus : makelevel).Count;
    }

    private void SetStatus(string text, Color color)
    {
        if (levelclearedstatus.IsPresent())
        {
            levelclearedstatus.Text = text;
            levelclearedstatus.Color = color;
        }
    }
}
