using System.Diagnostics.CodeAnalysis;

namespace Tallomir.Game.Level;

/// <summary>
/// Game-wide state for the life of the process: the level being played, its kill targets, the
/// player's coins and power stock, and the sound and screen settings. Never instantiated; the values
/// survive scene reloads. Only the stock outlives the process, copied to and from the settings store
/// by <c>DataHandler</c>.
/// </summary>
public static class Globals
{
    // The level being played.

    /// <summary>Index from 0 of the level being played, in the regular list or, for a bonus level, in the bonus list.</summary>
    public static int LevelPressed;

    /// <summary>The level's score as last published by the collector.</summary>
    public static int currentpoints;

    /// <summary>Extra coins earned in this level by double-aim hits.</summary>
    public static int doubleaimExtracoin;

    /// <summary>Coins awarded by the level that just ended; 0 when it failed.</summary>
    public static int levelcoin;

    /// <summary>The level has ended; no second end-of-level evaluation may start.</summary>
    public static bool isgameover;

    /// <summary>The end-of-level evaluation has begun (the short wait before the verdict).</summary>
    public static bool GameComplete;

    /// <summary>The current attempt was continued by a revive.</summary>
    public static bool isReviveGame;

    // Kill targets: target slots 1, 2 and 3 of the level.

    /// <summary>Fish kind (1 to 9) of target slot 1.</summary>
    public static int FirstFishKillFishType;

    /// <summary>Fish kind (1 to 9) of target slot 2.</summary>
    public static int SecondFishKillFishType;

    /// <summary>Fish kind (1 to 9) of target slot 3.</summary>
    public static int ThirdFishKillFishType;

    /// <summary>Kills counted for slot 1 in this attempt.</summary>
    public static int fish1killedcount;

    /// <summary>Kills counted for slot 2 in this attempt.</summary>
    public static int fish2killedcount;

    /// <summary>Kills counted for slot 3 in this attempt.</summary>
    public static int fish3killedcount;

    /// <summary>Required kills of slot 1; a level that requires none keeps the previous value.</summary>
    public static int mayfish1killed;

    /// <summary>Required kills of slot 2; a level that requires none keeps the previous value.</summary>
    public static int mayfish2killed;

    /// <summary>Required kills of slot 3; a level that requires none keeps the previous value.</summary>
    public static int mayfish3killed;

    /// <summary>Target slots completed in this attempt.</summary>
    public static int completedfish;

    /// <summary>While set, every new fish is of kind <see cref="specificfishno"/>.</summary>
    public static bool StartSpecificFish;

    /// <summary>Fish kind (1 to 9) spawned while <see cref="StartSpecificFish"/> is set; every level start sets it to 0.</summary>
    public static int specificfishno;

    // Money and stock, mirrored in the settings store.

    /// <summary>Coin balance.</summary>
    public static int G_Coins;

    /// <summary>Triple-arrow power shots owned.</summary>
    public static int G_TrippleCount;

    /// <summary>Blast-arrow power shots owned.</summary>
    public static int G_BlastCount;

    /// <summary>Smart-arrow power shots owned.</summary>
    public static int G_SmartCount;

    /// <summary>Auto-shot power uses owned.</summary>
    public static int G_Auto;

    /// <summary>Spare bows (lives) of the current attempt; every level start sets it to 1.</summary>
    public static int G_Bow;

    // Settings and screens.

    /// <summary>Sound-off flag: 1 silences every sound cue, 0 lets them play.</summary>
    public static int music;

    /// <summary>The bow's power mode, 1 to 7 (normal, triple, blast, smart, lightning, smart triple, blast triple).</summary>
    public static int arrowmode;

    /// <summary>Index of the stage level panel opened from the stage screen.</summary>
    public static int currentLevelactivePanelScreen;

    /// <summary>Level-map slot (bonus slots counted) of the last regular level with at least one star.</summary>
    public static int CurrentReachedLevel;

    // Declared for the record; nothing in the game acts on them.

    public static bool restart;

    public static bool iscurrentlevelbonus;

    /// <summary>A copy of <see cref="G_Coins"/> taken on the play screen's first frame and after purchases.</summary>
    public static int coin;

    /// <summary>Spoiler fish that reached the basket.</summary>
    public static int FishSpoilerKilled;

    /// <summary>Index of the last unlocked regular level when progress was last saved.</summary>
    public static int ClearedLevelCount;

    public static string deviceid;

    public static string UserName;

    public static string UserId;

    public static string mobileNumber;

    public static string referid;

    public static string shareLink;

    public static string currentAppVersion;

    // One source for the process-start values, so a reset can never drift from a fresh start.
    static Globals() => ResetToDefaults();

    /// <summary>Puts every field back to its value at process start.</summary>
    [MemberNotNull(nameof(deviceid), nameof(UserName), nameof(UserId), nameof(mobileNumber), nameof(referid), nameof(shareLink), nameof(currentAppVersion))]
    public static void ResetToDefaults()
    {
        LevelPressed = 0;
        currentpoints = 0;
        doubleaimExtracoin = 0;
        levelcoin = 0;
        isgameover = false;
        GameComplete = false;
        isReviveGame = false;

        FirstFishKillFishType = 1;
        SecondFishKillFishType = 2;
        ThirdFishKillFishType = 3;
        fish1killedcount = 0;
        fish2killedcount = 0;
        fish3killedcount = 0;
        mayfish1killed = 0;
        mayfish2killed = 0;
        mayfish3killed = 0;
        completedfish = 0;
        StartSpecificFish = false;
        specificfishno = 1;

        G_Coins = 0;
        G_TrippleCount = 0;
        G_BlastCount = 0;
        G_SmartCount = 0;
        G_Auto = 0;
        G_Bow = 0;

        music = 0;
        arrowmode = 1;
        currentLevelactivePanelScreen = 0;
        CurrentReachedLevel = 0;

        restart = false;
        iscurrentlevelbonus = false;
        coin = 0;
        FishSpoilerKilled = 0;
        ClearedLevelCount = 0;
        deviceid = "";
        UserName = "";
        UserId = "";
        mobileNumber = "";
        referid = "";
        shareLink = "";
        currentAppVersion = "";
    }
}
