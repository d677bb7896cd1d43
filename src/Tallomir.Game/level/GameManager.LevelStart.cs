using System.Globalization;
using Tallomir.Game.Bow;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Level;

// Selecting a level and the start sequence of an attempt.
public sealed partial class GameManager
{
    /// <summary>Arrows of a timer level: practically unlimited.</summary>
    public const int TimerLevelArrows = 10000;

    /// <summary>Seconds from the start of a timer level to the start of its countdown.</summary>
    public const float CountdownDelay = 1f;

    /// <summary>The label shown before the level number of a bonus level.</summary>
    public const string BonusLevelPrefix = "B";

    /// <summary>The value of <see cref="clickString"/> once the player has restarted.</summary>
    public const string RestartClick = "Restart";

    /// <summary>Starts level <paramref name="Level"/> (decimal index text) of the bonus list when <paramref name="_isbonus"/>, else of the regular list.</summary>
    public void PlayLevel(string Level, bool _isbonus)
    {
        if (!int.TryParse(Level, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            Log.Error($"Level \"{Level}\" is not a level index; the level stays as it was.");
            return;
        }

        if (!TrySelectLevel(index, _isbonus))
        {
            return;
        }

        Globals.LevelPressed = index;
        BeginAttempt();
        SetIntructionDetail();
        Audio.AudioManager.instance?.PlayBtnAudio();
    }

    /// <summary>Selects entry <paramref name="_Levelno"/> of the bonus or the regular list; an index outside the list is refused and logged.</summary>
    public void SetCurrentLevelDetail(int _Levelno, bool _isCallFromBonus) => TrySelectLevel(_Levelno, _isCallFromBonus);

    /// <summary>Resets the play screen for a new attempt at <see cref="currentleveldetail"/>.</summary>
    public void Playq()
    {
        // A verdict or a countdown still pending belongs to the attempt that ended, never to this one.
        StopRoutine(nameof(AfterLevelComplete));
        CancelInvoke(nameof(TimerLevelActive));
        isGameOn = true;
        ResetAttemptGlobals();
        ShowPlayScreen();
        ColourPowerButtons();
        StartBonusNotice();
        fishtargets = currentleveldetail.FishPrefabs;
        SetTargetSlotKinds();
        SetTargetPictures();
        ChangeBucket();
        tracktimerShark = 0f;
        tracktimerOctopus = 0f;
        arrowcount = currentleveldetail.istimerlevel ? TimerLevelArrows : currentleveldetail.ArrowShotCount;
        SetInteractable(iceattackpower);
        SetInteractable(laserAttack);
        ShowLevelNumber();
        PickBackground();
        lastshootedfish = 0;
        hatrickcount = 0;
    }

    /// <summary>Removes every fish of the last attempt.</summary>
    public void ClearOldLevelGarbage()
    {
        // The bodies in the basket go with the sea; a spent fish may swim in again as a new one, which the basket must not hold.
        collector?.collectedFish.Clear();
        clearAllChilder(spawnfishParent);
        spawnStartFish();
        Globals.isReviveGame = false;
        if (ArrowRotate.Instance.IsPresent())
        {
            ArrowRotate.Instance.isarrowspawned = false;
        }
    }

    /// <summary>Counters, texts and timers of the attempt.</summary>
    public void Setup()
    {
        if (collector.IsPresent())
        {
            collector.resetScore();
        }

        arbow?.SetUp();
        TrippleArrowCount = Globals.G_TrippleCount;
        BlastArrowCount = Globals.G_BlastCount;
        SmartArrowCount = Globals.G_SmartCount;
        autoArrowCount = Globals.G_Auto;
        Globals.G_Bow = 1;
        if (currentleveldetail.istimerlevel)
        {
            SetUpCountdown();
        }
        else
        {
            // The countdown of an earlier timer level is not this attempt's.
            levelTime = 0f;
            filAmt = 0f;
            SetUpArrowCounter();
        }

        ShowPowerCounters();
        starttimerspoiler = currentleveldetail.wantspoilerfish;
        if (starttimerspoiler)
        {
            spoilerfishTimeCount = currentleveldetail.spoilerspawntime;
            spoilerfishSpawnCount = currentleveldetail.spoilerspawncount;
        }

        DealSharks();
        starttimerOctopus = currentleveldetail.wantOctopus;
        if (starttimerOctopus)
        {
            OctopusfishTimeCount = currentleveldetail.Octopusspawntime;
            OctopusfishSpawnCount = currentleveldetail.Octopusspawncount;
        }
    }

    /// <summary>The shark timer and count of this attempt: a level the rule does not visit gets none, whatever the last one left.</summary>
    private void DealSharks()
    {
        starttimerShark = sharkRule is not null && sharkRule.Visits(Globals.LevelPressed, currentleveldetail.isbonuslevel);
        SharkfishSpawnCount = starttimerShark ? sharkRule!.Count : 0;
        SharkfishTimeCount = starttimerShark ? sharkRule!.IntervalSeconds : 0f;
    }

    /// <summary>
    /// The start of every attempt, by a level click, Next or Restart: whatever the last attempt or a
    /// pause left running stops, and the level's counters, fish and score bar start afresh.
    /// </summary>
    private void BeginAttempt()
    {
        isGameOn = false;
        isTimerLevel = false;
        Resume();
        CancelInvoke(nameof(DeactivateEggHitPower));
        Hide(TimerObj);
        ShowLevelBadges(practice: false);
        Playq();
        ClearOldLevelGarbage();
        Setup();
        SetProgressBar();
        Globals.fish1killedcount = 0;
        Globals.fish2killedcount = 0;
        Globals.fish3killedcount = 0;
    }

    /// <summary>A level shows its number and its score bar; the practice mode says it is practice and that its arrows never run out.</summary>
    private void ShowLevelBadges(bool practice)
    {
        SetShown(LevelBadge, !practice);
        SetShown(ProgressSlider?.Owner, !practice);
        SetShown(PracticeBadge, practice);
        SetShown(PracticeCounter, practice);
    }

    /// <summary>Starts the countdown of a timer level; a delayed call from <see cref="Setup"/>.</summary>
    public void TimerLevelActive() => isTimerLevel = true;

    /// <summary>Lets the level run.</summary>
    public void StartGameTimer() => isGameOn = true;

    private static void ResetAttemptGlobals()
    {
        Globals.specificfishno = 0;
        Globals.StartSpecificFish = false;
        Globals.completedfish = 0;
        Globals.isgameover = false;
        Globals.GameComplete = false;
        Globals.doubleaimExtracoin = 0;
    }

    /// <summary>A bonus level announces itself; a notice of an earlier start never outlives it.</summary>
    private void StartBonusNotice()
    {
        StopRoutine(nameof(NotifyBonusLevel));
        Hide(bonusLevelNotify);
        if (currentleveldetail.isbonuslevel)
        {
            StartRoutine(nameof(NotifyBonusLevel));
        }
    }

    private void ShowPlayScreen()
    {
        Hide(AreYouSure);
        Hide(GameoverScreen);
        Hide(instructionpanel2);
        Show(bow);
        SwapController();
        Show(start);
        Hide(level);
    }

    private bool TrySelectLevel(int index, bool bonus)
    {
        List<LevelDetails> levels = bonus ? MakeLevelBonus : makelevel;
        if (index < 0 || index >= levels.Count)
        {
            Log.Error($"There is no level {index} among the {levels.Count} {LevelKind(bonus)} levels; the level stays as it was.");
            return false;
        }

        currentleveldetail = levels[index];
        currentleveldetail.isbonuslevel = bonus;
        return true;
    }

    /// <summary>A power button is white from the level index its power opens at, tinted <see cref="disablecolor"/> before.</summary>
    private void ColourPowerButtons()
    {
        bool bonus = currentleveldetail.isbonuslevel;
        TintPowerButton(autoimg, bonus ? BonusAutoShotOpensAt : AutoShotOpensAt);
        TintPowerButton(smartimg, bonus ? BonusSmartOpensAt : SmartOpensAt);
        TintPowerButton(blastimg, bonus ? BonusBlastOpensAt : BlastOpensAt);
        TintPowerButton(trippleimg, bonus ? BonusTripleOpensAt : TripleOpensAt);
    }

    private void TintPowerButton(Image? image, int opensAt)
    {
        if (image.IsPresent())
        {
            image.Color = Globals.LevelPressed >= opensAt ? Color.White : disablecolor;
        }
    }

    private void SetTargetSlotKinds()
    {
        Globals.FirstFishKillFishType = LevelDetails.KindNumber(currentleveldetail.elementfish1);
        Globals.SecondFishKillFishType = LevelDetails.KindNumber(currentleveldetail.elementfish2);
        Globals.ThirdFishKillFishType = LevelDetails.KindNumber(currentleveldetail.elementfish3);
    }

    private void ShowLevelNumber()
    {
        string number = (Globals.LevelPressed + 1).ToString(CultureInfo.InvariantCulture);
        SetText(LevelText, currentleveldetail.isbonuslevel ? BonusLevelPrefix + number : number);
    }

    /// <summary>Once the player has restarted, the backdrop stays until the scene is loaded again.</summary>
    private void PickBackground()
    {
        if (clickString == RestartClick || Background.IsMissing() || bgs.Length == 0)
        {
            return;
        }

        Background.Sprite = bgs[Random.Range(0, bgs.Length)];
    }

    private void SetUpCountdown()
    {
        Hide(arrowremain?.Owner);
        Hide(arrowremainFrame);
        Show(TimerText?.Owner);
        Show(TimerTextFrame);
        Invoke(nameof(TimerLevelActive), CountdownDelay);
        levelTime = currentleveldetail.leveltime;
        SetText(TimerText, levelTime.ToString(CultureInfo.InvariantCulture));
        if (timerFillImg.IsPresent())
        {
            timerFillImg.FillAmount = 1f;
        }

        filAmt = 1f / levelTime;
    }

    private void SetUpArrowCounter()
    {
        Hide(TimerText?.Owner);
        Hide(TimerTextFrame);
        Show(arrowremain?.Owner);
        Show(arrowremainFrame);
        arrowremain?.SetNumber(arrowcount);
    }

    private void ShowPowerCounters()
    {
        arrowTrippleremain?.SetNumber(TrippleArrowCount);
        arrowBlastremain?.SetNumber(BlastArrowCount);
        arrowSmartremain?.SetNumber(SmartArrowCount);
        arrowautoremain?.SetNumber(autoArrowCount);
    }

    private static void SetInteractable(Button? button)
    {
        if (button.IsPresent())
        {
            button.Interactable = true;
        }
    }
}
