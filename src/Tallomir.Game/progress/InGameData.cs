/*
 * Gives the rest of the game typed access to one settings store, with each accessor pair tying a
 * key to the form its value is stored in. Stock counters pass through ReadCounter and WriteCounter
 * to EncryptedCounter, which turns numbers into ciphertext and back; other values go to the store
 * as plain integers, floats or texts. Install must run before any accessor, because the Store and
 * Log properties throw while their fields are null. A setter only hands its value to the store and
 * never calls Save, so code that needs a commit calls Store.Save itself, as DataHandler.SetData
 * does after its six writes.
 */
using Tallomir.Platform.Logging;
using Tallomir.Platform.Storage;

namespace Tallomir.Game.Progress;

/// <summary>
/// The game's settings-store keys and one typed accessor pair per key. Counters of the stock are
/// stored encrypted (<see cref="Aes"/>); an absent key reads as its fallback, and no getter writes
/// the fallback back. The store is handed over once at start-up by <see cref="Install"/>.
/// </summary>
public static class InGameData
{
    /// <summary>
    /// The text of each constant is the key in the player's store, so changing one makes the value
    /// saved under the old text read as absent: a counter would drop to 0.
    /// </summary>
    public const string tripplearrowcount = "tripplearrowcount";
    public const string Blastarrowcount = "Blastarrowcount";
    public const string Smartarrowcount = "Smartarrowcount";
    public const string SmartTripplearrowcount = "SmartTripplearrowcount";
    public const string BlastTripplearrowcount = "BlastTripplearrowcount";
    public const string AutoShot = "AutoShot";
    public const string BowOneCount = "BowOneCount";
    public const string MusicStatus = "MusicStatus";
    public const string Coin = "Coin";
    public const string Purl = "Purl";
    public const string OldTimeTripple = "OldTimeTripple";
    public const string OldTimeCoins = "OldTimeCoins";
    public const string OldTimeBlast = "OldTimeBlast";
    public const string OldTimeSmart = "OldTimeSmart";
    public const string BowLifecount = "BowLifecount";
    public const string LoginCheck = "LoginCheck";
    public const string SwapControll = "SwapControll";
    public const string LightArrowcount = "LightArrowcount";
    /// <summary>
    /// The stored key is "First", which differs from the constant's name; a search of a stored file
    /// must use the text.
    /// </summary>
    public const string levelData = "First";
    public const string LeaderBoardScore = "LeaderBoardScore";
    public const string LastLevelOpened = "LastLevelOpened";
    public const string LastAppVersion = "LastAppVersion";
    public const string Userid = "Userid";
    public const string mobileNo = "MobileNumber";
    public const string Username = "Username";
    public const string RateUsBool = "RateUsBool";
    public const string ShowADcount = "ShowADcount";
    public const string OldTimeFbShare = "OldTimeFbShare";

    /// <summary>Control side when none is stored; 1 is the left-hand layout.</summary>
    public const int DefaultControllerStatus = 2;

    /// <summary>Rate-us status when none is stored: not yet rated (1 = rated and rewarded).</summary>
    public const int DefaultRateUsBool = 2;

    /// <summary>"Userid" and "MobileNumber" when none is stored.</summary>
    public const string DefaultAccountNumber = "1000";

    /// <summary>Player name when none is stored.</summary>
    public const string DefaultUsername = "guest@tallomir.invalid";

    /// <summary>
    /// Null until Install; SwapStore can replace it later, so callers should go through Store
    /// rather than hold on to an instance.
    /// </summary>
    private static ISettingsStore? store;
    private static Logger? log;

    /// <summary>The settings store; reading it before <see cref="Install"/> is a start-up error.</summary>
    public static ISettingsStore Store => store ?? throw new InvalidOperationException("The game's settings store was not installed (InGameData.Install).");

    /// <summary>Where unreadable stored counters are reported.</summary>
    public static Logger Log => log ?? throw new InvalidOperationException("The game's log was not installed (InGameData.Install).");

    /// <summary>Hands the game its settings store, its log and the cipher texts of the stored counters.</summary>
    public static void Install(ISettingsStore settingsStore, Logger logger, CipherSettings cipher)
    {
        // All three arguments are checked before the first assignment, so a null one throws and
        // leaves the earlier installation whole.
        ArgumentNullException.ThrowIfNull(settingsStore);
        ArgumentNullException.ThrowIfNull(logger);
        ArgumentNullException.ThrowIfNull(cipher);
        store = settingsStore;
        log = logger;
        // Aes rebuilds its cached cipher when it sees a different settings instance. Counters
        // written under another key pair then no longer decode and read as 0.
        Aes.Settings = cipher;
        // Warnings are remembered by key and text, not by store, so they are cleared to let the
        // newly installed store report its own unreadable counters.
        EncryptedCounter.ForgetWarnings();
        StockSaver.Forget();
    }

    /// <summary>Puts <paramref name="replacement"/> in the installed store's place and returns the store it replaced.</summary>
    internal static ISettingsStore SwapStore(ISettingsStore replacement)
    {
        ArgumentNullException.ThrowIfNull(replacement);
        // Read through the property, so a swap before Install throws instead of returning null.
        // Log, cipher and remembered warnings stay as they were, and passing the returned store
        // back in undoes the swap.
        ISettingsStore previous = Store;
        store = replacement;
        return previous;
    }

    public static int GetTrippleArrowCount() => ReadCounter(tripplearrowcount);

    /// <summary>
    /// The value is not range-checked here: -3 would be stored as given, then read back as 0 with a
    /// warning. Callers keep it at 0 or above, for example with Balance.Add.
    /// </summary>
    public static void SetTrippleArrowCount(int count) => WriteCounter(tripplearrowcount, count);

    public static int GetBlastArrowCount() => ReadCounter(Blastarrowcount);

    public static void SetBlastArrowCount(int count) => WriteCounter(Blastarrowcount, count);

    public static int GetSmartArrowCount() => ReadCounter(Smartarrowcount);

    public static void SetSmartArrowCount(int count) => WriteCounter(Smartarrowcount, count);

    /// <summary>
    /// Encrypted like the other counters, but outside the six values that DataHandler copies to and
    /// from Globals.
    /// </summary>
    public static int GetSmartTrippleArrowCount() => ReadCounter(SmartTripplearrowcount);

    public static void SetSmartTrippleArrowCount(int count) => WriteCounter(SmartTripplearrowcount, count);

    public static int GetBlastTrippleArrowCount() => ReadCounter(BlastTripplearrowcount);

    public static void SetBlastTrippleArrowCount(int count) => WriteCounter(BlastTripplearrowcount, count);

    public static int GetAutoShotCount() => ReadCounter(AutoShot);

    public static void SetAutoShotCount(int count) => WriteCounter(AutoShot, count);

    public static int GetBowOneCount() => ReadCounter(BowOneCount);

    public static void SetBowOneCount(int count) => WriteCounter(BowOneCount, count);

    /// <summary>1 = sound off.</summary>
    public static int GetMusicstatus() => Store.GetInt(MusicStatus);

    public static void SetMusicstatus(int status) => Store.SetInt(MusicStatus, status);

    public static int GetCoins() => ReadCounter(Coin);

    /// <summary>
    /// While the game runs, Globals.G_Coins is the live balance, and DataHandler.SetData writes it
    /// over whatever was stored here.
    /// </summary>
    public static void SetCoinss(int coins) => WriteCounter(Coin, coins);

    public static int GetPurls() => ReadCounter(Purl);

    public static void SetPurls(int purls) => WriteCounter(Purl, purls);

    /// <summary>
    /// The time is kept as bare text with no parsing or check, so its writer and reader must agree
    /// on the format.
    /// </summary>
    public static string GetOldTimeTrippleTime() => Store.GetString(OldTimeTripple);

    public static void SetOldTimeTrippleTime(string time) => Store.SetString(OldTimeTripple, time);

    public static string GetOldTimeCoinsTime() => Store.GetString(OldTimeCoins);

    public static void SetOldTimeCoinsTime(string time) => Store.SetString(OldTimeCoins, time);

    public static string GetOldTimeBlastTime() => Store.GetString(OldTimeBlast);

    public static void SetOldTimeBlastTime(string time) => Store.SetString(OldTimeBlast, time);

    public static string GetOldTimeSmartTime() => Store.GetString(OldTimeSmart);

    public static void SetOldTimeSmartTime(string time) => Store.SetString(OldTimeSmart, time);

    public static int GetBowLifeCount() => Store.GetInt(BowLifecount);

    public static void SetBowLifeCount(int count) => Store.SetInt(BowLifecount, count);

    public static int GetloginStatus() => Store.GetInt(LoginCheck);

    public static void SetLoginStatus(int status) => Store.SetInt(LoginCheck, status);

    /// <summary>1 = left-hand layout.</summary>
    public static int GetControllerStatus() => Store.GetInt(SwapControll, DefaultControllerStatus);

    public static void SetControllerStatus(int status) => Store.SetInt(SwapControll, status);

    /// <summary>
    /// A plain integer, unlike the encrypted arrow counts above; getter and setter must keep using
    /// the same form.
    /// </summary>
    public static int GetLightningArrowCount() => Store.GetInt(LightArrowcount);

    public static void SetLightningArrowCount(int count) => Store.SetInt(LightArrowcount, count);

    public static string GetStageData() => Store.GetString(levelData);

    public static void SetStageData(string data) => Store.SetString(levelData, data);

    public static int GetLeaderBoardScore() => Store.GetInt(LeaderBoardScore);

    public static void SetLeaderBoardScore(int score) => Store.SetInt(LeaderBoardScore, score);

    public static int GetLastLevelOpened() => Store.GetInt(LastLevelOpened);

    public static void SetLastLevelOpened(int level) => Store.SetInt(LastLevelOpened, level);

    /// <summary>
    /// The version is a number, not text, so 1.1 and 1.10 are the same value.
    /// </summary>
    public static float GetLastAppVersion() => Store.GetFloat(LastAppVersion);

    public static void SetLastAppVersion(float version) => Store.SetFloat(LastAppVersion, version);

    /// <summary>
    /// An absent id and a stored "1000" give the same result; only Store.HasKey tells them apart.
    /// </summary>
    public static string GetUserid() => Store.GetString(Userid, DefaultAccountNumber);

    public static void SetUserid(string id) => Store.SetString(Userid, id);

    public static string GetNumber() => Store.GetString(mobileNo, DefaultAccountNumber);

    public static void SetNumber(string number) => Store.SetString(mobileNo, number);

    public static string GetUsername() => Store.GetString(Username, DefaultUsername);

    public static void SetUsername(string name) => Store.SetString(Username, name);

    /// <summary>2 = not yet rated, 1 = rated and rewarded.</summary>
    public static int GetRateUsBool() => Store.GetInt(RateUsBool, DefaultRateUsBool);

    public static void SetRateUsBool(int status) => Store.SetInt(RateUsBool, status);

    public static int GetShowADcountl() => Store.GetInt(ShowADcount);

    public static void SetShowADcount(int count) => Store.SetInt(ShowADcount, count);

    public static string GetOldTimeFbShare() => Store.GetString(OldTimeFbShare);

    public static void SetOldTimeFbShare(string time) => Store.SetString(OldTimeFbShare, time);

    /// <summary>
    /// Store and Log are both evaluated before the call, so a missing log throws even when the key
    /// is absent and nothing would be reported.
    /// </summary>
    private static int ReadCounter(string key) => EncryptedCounter.Read(Store, key, Log);

    /// <summary>
    /// The number's decimal text is encrypted: 250 is three bytes, zero-filled to one 16-byte block
    /// and stored as 32 hex characters.
    /// </summary>
    private static void WriteCounter(string key, int value) => EncryptedCounter.Write(Store, key, value);
}
