using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

/// <summary>
/// The description of one level, authored with the scene. A selected record is shared, not copied:
/// level selection writes <see cref="isbonuslevel"/> into it. Times are in seconds.
/// </summary>
public sealed class LevelDetails
{
    /// <summary>A fish kind; the kind number is the value + 1.</summary>
    public enum FishTarget
    {
        FishType1 = 0,
        FishType2 = 1,
        FishType3 = 2,
        FishType4 = 3,
        FishType5 = 4,
        FishType6 = 5,
        FishType7 = 6,
        FishType8 = 7,
        FishType9 = 8,
    }

    /// <summary>Label of the record; not read.</summary>
    public string levelname = "";

    /// <summary>True when the record was selected from the bonus list; rewritten at every selection.</summary>
    public bool isbonuslevel;

    /// <summary>Limited by time (with practically unlimited arrows) instead of by arrows.</summary>
    public bool istimerlevel;

    /// <summary>Seconds allowed in a timer level.</summary>
    public float leveltime;

    /// <summary>Not read.</summary>
    public int Totalfishcount;

    /// <summary>Arrows allowed in an arrow-limited level.</summary>
    public int ArrowShotCount;

    /// <summary>Not read.</summary>
    public bool isLevelBySpecificfish;

    /// <summary>The fish kinds of the level; each new fish is a random entry.</summary>
    public List<Template> FishPrefabs = [];

    /// <summary>Minimum score to clear the level; it also earns the first star.</summary>
    public int minPointtoclearlevel;

    /// <summary>Not read: one star comes from reaching <see cref="minPointtoclearlevel"/>.</summary>
    public int onestarmin;

    /// <summary>Score that earns two stars.</summary>
    public int twostarmin;

    /// <summary>Score that earns three stars; also the full scale of the progress bar.</summary>
    public int threestarmin;

    /// <summary>Required kills of target slots 1, 2, 3 in that order (0 = no requirement); at least three entries when <see cref="useFishkillcount"/> is set.</summary>
    public List<int> Specificfishkillcounter = [];

    /// <summary>The level has kill targets.</summary>
    public bool useFishkillcount;

    /// <summary>Spoiler fish appear during the level.</summary>
    public bool wantspoilerfish;

    /// <summary>Octopuses appear during the level.</summary>
    public bool wantOctopus;

    /// <summary>Kind of target slot 1.</summary>
    public FishTarget elementfish1 = FishTarget.FishType1;

    /// <summary>Kind of target slot 2.</summary>
    public FishTarget elementfish2 = FishTarget.FishType2;

    /// <summary>Kind of target slot 3.</summary>
    public FishTarget elementfish3 = FishTarget.FishType3;

    /// <summary>Seconds between two spoiler fish.</summary>
    public float spoilerspawntime;

    /// <summary>How many spoiler fish appear.</summary>
    public int spoilerspawncount;

    /// <summary>Seconds between two octopuses.</summary>
    public float Octopusspawntime;

    /// <summary>How many octopuses appear.</summary>
    public int Octopusspawncount;

    /// <summary>The kind number (1 to 9) of <paramref name="target"/>.</summary>
    public static int KindNumber(FishTarget target) => (int)target + 1;
}
