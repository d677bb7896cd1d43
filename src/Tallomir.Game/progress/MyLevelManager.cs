using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Progress;

/// <summary>
/// The level map's manager and the owner of the progress document. Its five lists are the live
/// progress; the document in the settings store under <see cref="LevelName"/> is rewritten whole
/// from them after every change. Regular levels come in groups of five; bonus level b follows the
/// group that ends with regular index 5b + 4 and opens regular index 5b + 5.
/// </summary>
public sealed partial class MyLevelManager : Behaviour
{
    /// <summary>The key the game's scene gives the progress document.</summary>
    public const string ProgressKey = "LevelProgress";

    /// <summary>No bonus level is unlocked after the regular level with this number (1-based).</summary>
    public const int LastBonusGateNumber = 80;

    /// <summary>The settings-store key of the progress document.</summary>
    public string LevelName = ProgressKey;

    /// <summary>N, the number of regular levels.</summary>
    public int howmanylevelsyouwant = 80;

    /// <summary>B, the number of bonus levels: (N - 1) / 5.</summary>
    public int howManyBonusLevelYouWant = 15;

    public List<bool> levelunlocked = [];

    public List<int> starcountlevel = [];

    public List<bool> isSharedOnLevelList = [];

    public List<bool> levelunlockedBonus = [];

    public List<int> starcountlevelBonus = [];

    protected override void OnCreate() => Setup();
}
