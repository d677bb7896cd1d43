using Tallomir.Game.Bow;
using Tallomir.Game.Progress;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Level;

/// <summary>
/// The controller of the play screen and of the screen switching around it: level selection, the
/// level start sequence, the per-frame loop (countdown, timed arrivals, back key), restart, next
/// level, back to the level map, pause and quitting. One instance per process is reached as
/// <see cref="inst"/>. The scene builder sets every reference field before the scene's construction
/// ends, so they are set when the creation step runs. Its object must stay active: the screens it
/// hides and shows are other objects.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The registered instance; a destroyed one counts as empty (it is never cleared).</summary>
    public static GameManager? inst;

    // Screens and panels.

    /// <summary>Main menu.</summary>
    public SceneObject? main;

    /// <summary>The stage screen, between the main menu and the level map.</summary>
    public SceneObject? StageScreen;

    /// <summary>The level map.</summary>
    public SceneObject? level;

    /// <summary>Play screen.</summary>
    public SceneObject? start;

    /// <summary>The bow, tagged "Bow".</summary>
    public SceneObject? bow;

    /// <summary>The bow behaviour on <see cref="bow"/>, found on activation.</summary>
    public ArrowRotate? arbow;

    /// <summary>Result panel.</summary>
    public SceneObject? GameoverScreen;

    public SceneObject? pausepanels;

    /// <summary>Quit-this-level confirmation.</summary>
    public SceneObject? AreYouSure;

    /// <summary>Quit-the-app confirmation.</summary>
    public SceneObject? AreYouSurePanel;

    /// <summary>Shop panel.</summary>
    public SceneObject? StorePopUp;

    /// <summary>Settings panel.</summary>
    public SceneObject? SettingController;

    /// <summary>The options panel, shown over the settings panel.</summary>
    public SceneObject? OptionsPanel;

    public SceneObject? splashScreen;

    /// <summary>The canvas the more-games panel is placed under.</summary>
    public SceneObject? splashScreenCanvas;

    public SceneObject? instructionPanel;

    /// <summary>The target counters of the play screen.</summary>
    public SceneObject? instructionpanel2;

    /// <summary>The badge of a running timed power.</summary>
    public SceneObject? TimerObj;

    public SceneObject? bonusLevelNotify;

    /// <summary>Coin display of the result panel.</summary>
    public SceneObject? Coinobj;

    /// <summary>Parent of every spawned fish; cleared at every level start.</summary>
    public SceneObject? spawnfishParent;

    /// <summary>The basket.</summary>
    public SceneObject? Collectorobj;

    /// <summary>The open more-games panel, or null.</summary>
    public SceneObject? moreGameScreen;

    // Texts.

    public Label? LevelText;

    /// <summary>The badge of the level number, shown in levels.</summary>
    public SceneObject? LevelBadge;

    /// <summary>The "Practice" badge, shown in the practice mode in place of the level number.</summary>
    public SceneObject? PracticeBadge;

    /// <summary>The practice mode's arrow counter, which says the arrows never run out.</summary>
    public SceneObject? PracticeCounter;

    /// <summary>Countdown number of a timer level.</summary>
    public Label? TimerText;

    /// <summary>Arrow counter.</summary>
    public Label? arrowremain;

    public Label? arrowTrippleremain;

    public Label? arrowBlastremain;

    public Label? arrowSmartremain;

    public Label? arrowautoremain;

    /// <summary>The score line of the play screen.</summary>
    public Label? scoreText;

    /// <summary>Score text of the result panel.</summary>
    public Label? levelscoretext;

    // Frames of the counters.

    public SceneObject? TimerTextFrame;

    public SceneObject? arrowremainFrame;

    // Images.

    /// <summary>The countdown ring (radial fill).</summary>
    public Image? timerFillImg;

    public Image? trippleimg;

    public Image? blastimg;

    public Image? smartimg;

    public Image? autoimg;

    /// <summary>The score bar.</summary>
    public Slider? ProgressSlider;

    /// <summary>The three star markers on the score bar.</summary>
    public Image[] starMarkers = [];

    // Buttons.

    public Button? iceattackpower;

    public Button? laserAttack;

    public Button? pauseButton;

    // The play field's backdrop.

    public SpriteRenderer? Background;

    /// <summary>Backdrops a level start picks from.</summary>
    public Sprite[] bgs = [];

    /// <summary>Tint of a power button whose power is still locked.</summary>
    public Color disablecolor = new(128, 128, 128, 200);

    // Level data.

    /// <summary>Regular levels, indexed by <see cref="Globals.LevelPressed"/>.</summary>
    public List<LevelDetails> makelevel = [];

    /// <summary>Bonus levels, indexed by <see cref="Globals.LevelPressed"/>.</summary>
    public List<LevelDetails> MakeLevelBonus = [];

    /// <summary>The templates new fish are drawn from.</summary>
    public List<Template> fishtargets = [];

    /// <summary>Every fish template, for the practice mode.</summary>
    public List<Template> availableallfish = [];

    /// <summary>The level managers; entry 0, the level map's, keeps the stars and unlocks.</summary>
    public MyLevelManager?[] alllevelmanager = [];

    /// <summary>The level being played; a shared record of <see cref="makelevel"/> or <see cref="MakeLevelBonus"/>.</summary>
    public LevelDetails currentleveldetail = new();


    // Templates and entry points of the timed arrivals.

    public Template? SpoilerFishPrefab;

    public Template? SharkFishPrefab;

    /// <summary>The octopus.</summary>
    public Template? SumbrinePrefab;

    /// <summary>Where spoiler fish and sharks enter.</summary>
    public Transform[] spawnPos = [];

    /// <summary>Where octopuses enter.</summary>
    public Transform[] OctopusPos = [];

    /// <summary>The octopus's wander targets.</summary>
    public Transform[] movementposOctopus = [];

    /// <summary>Where an octopus that has laid heads off to.</summary>
    public Transform[] movementposFinalOctopus = [];

    /// <summary>The bow's position, the spoiler fish's attack target; set on activation.</summary>
    public Transform? finaltargettransform;

    /// <summary>Wander targets of the spoiler fish before its charge; only the first 12 are drawn.</summary>
    public Transform[] Spoilermovementpos = [];

    // The attempt.

    /// <summary>Arrows still to come after the one on the string; set at every level start.</summary>
    public int arrowcount = 30;

    /// <summary>The level runs: spawn timers and the countdown advance only while it is true.</summary>
    public bool isGameOn;

    /// <summary>The countdown runs; turned on 1 second after the start of a timer level.</summary>
    public bool isTimerLevel;

    /// <summary>Seconds left in a timer level.</summary>
    public float levelTime;

    /// <summary>Share of the countdown ring emptied per second (1 / the level's time).</summary>
    public float filAmt;

    public bool isPause;

    /// <summary>"Restart" once the player has restarted a level; never cleared afterwards.</summary>
    public string clickString = "";

    /// <summary>Exclusive upper bound of the start population of an arrow level.</summary>
    public int maxFishAmount = 10;

    // Power counters of the attempt, copied from the owned stock.

    public int TrippleArrowCount;

    public int BlastArrowCount;

    public int SmartArrowCount;

    public int autoArrowCount;

    // Hat-trick tracking: kind of the previous kill (0 = none) and length of the run.

    public int lastshootedfish;

    public int hatrickcount;

    // Timed arrivals: still to come, seconds between two, seconds accumulated, timer on.

    public int spoilerfishSpawnCount;

    public float spoilerfishTimeCount;

    /// <summary>Not reset at a level start: it keeps what the previous level had accumulated.</summary>
    public float tracktimerSpoiler;

    public bool starttimerspoiler;

    /// <summary>Dealt afresh from <see cref="sharkRule"/> at every level start.</summary>
    public int SharkfishSpawnCount;

    public float SharkfishTimeCount;

    public float tracktimerShark;

    public bool starttimerShark;

    /// <summary>The scene's shark visits; without one no shark comes.</summary>
    public SharkRule? sharkRule;

    public int OctopusfishSpawnCount;

    public float OctopusfishTimeCount;

    public float tracktimerOctopus;

    public bool starttimerOctopus;
}
