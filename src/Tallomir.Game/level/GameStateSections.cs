using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using Tallomir.Game.Progress;
using Tallomir.Platform.App;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Storage;

namespace Tallomir.Game.Level;

/// <summary>
/// The game's sections of the state dump: <c>globals</c> (every field of <see cref="Globals"/> and
/// <see cref="TempGlobal"/>), <c>level</c> (the attempt being played), <c>screens</c> (the shown
/// screens and panels, by field name, in a fixed order) and <c>store</c> (every settings key, the
/// encrypted counters decrypted). Without a live <see cref="GameManager"/> in the app's scene,
/// <c>level</c> is null and <c>screens</c> empty.
/// </summary>
public static class GameStateSections
{
    /// <summary>The screens and panels the <c>screens</c> section reports, in its order.</summary>
    private static readonly (string Name, Func<GameManager, SceneObject?> Screen)[] Screens =
    [
        (nameof(GameManager.splashScreen), manager => manager.splashScreen),
        (nameof(GameManager.main), manager => manager.main),
        (nameof(GameManager.StageScreen), manager => manager.StageScreen),
        (nameof(GameManager.level), manager => manager.level),
        (nameof(GameManager.start), manager => manager.start),
        (nameof(GameManager.instructionPanel), manager => manager.instructionPanel),
        (nameof(GameManager.instructionpanel2), manager => manager.instructionpanel2),
        (nameof(GameManager.bonusLevelNotify), manager => manager.bonusLevelNotify),
        (nameof(GameManager.TimerObj), manager => manager.TimerObj),
        (nameof(GameManager.GameoverScreen), manager => manager.GameoverScreen),
        (nameof(GameManager.pausepanels), manager => manager.pausepanels),
        (nameof(GameManager.AreYouSure), manager => manager.AreYouSure),
        (nameof(GameManager.AreYouSurePanel), manager => manager.AreYouSurePanel),
        (nameof(GameManager.StorePopUp), manager => manager.StorePopUp),
        (nameof(GameManager.SettingController), manager => manager.SettingController),
        (nameof(GameManager.OptionsPanel), manager => manager.OptionsPanel),
        (nameof(GameManager.moreGameScreen), manager => manager.moreGameScreen),
    ];

    /// <summary>The stored keys that hold encrypted counters.</summary>
    private static readonly HashSet<string> EncryptedCounters = new(StringComparer.Ordinal)
    {
        InGameData.tripplearrowcount,
        InGameData.Blastarrowcount,
        InGameData.Smartarrowcount,
        InGameData.SmartTripplearrowcount,
        InGameData.BlastTripplearrowcount,
        InGameData.AutoShot,
        InGameData.BowOneCount,
        InGameData.Coin,
        InGameData.Purl,
    };

    /// <summary>Adds <c>globals</c>, <c>level</c> and <c>screens</c> to <paramref name="app"/>'s state dump.</summary>
    public static void Register(GameApp app)
    {
        ArgumentNullException.ThrowIfNull(app);
        Scene scene = app.Scene;
        app.AddStateSection("globals", GlobalsSection);
        app.AddStateSection("level", () => LevelSection(scene));
        app.AddStateSection("screens", () => ScreensSection(scene));
        app.AddStateSection(Fish.FishStateSection.Name, Fish.FishStateSection.Read);
        app.AddStateSection(ScoreStateSection.Name, () => ScoreStateSection.Read(scene));
        app.AddStateSection(ProgressStateSection.Name, () => ProgressStateSection.Read(scene));
    }

    /// <summary>Every static field of <see cref="Globals"/>, then of <see cref="TempGlobal"/>, in declared order.</summary>
    public static JsonObject GlobalsSection()
    {
        var section = new JsonObject();
        AddStaticFields(typeof(Globals), section);
        AddStaticFields(typeof(TempGlobal), section);
        return section;
    }

    /// <summary>The attempt of the live <see cref="GameManager"/> of <paramref name="scene"/>, or null without one.</summary>
    public static JsonObject? LevelSection(Scene scene)
    {
        if (ManagerOf(scene) is not { } manager)
        {
            return null;
        }

        return new JsonObject
        {
            ["index"] = Globals.LevelPressed,
            ["bonus"] = manager.currentleveldetail.isbonuslevel,
            ["timer"] = manager.currentleveldetail.istimerlevel,
            ["arrowcount"] = manager.arrowcount,
            ["levelTime"] = manager.levelTime,
            ["isGameOn"] = manager.isGameOn,
            ["isPause"] = manager.isPause,
            ["score"] = manager.scoreText?.Text,
        };
    }

    /// <summary>The field names of the shown screens and panels of <paramref name="scene"/>'s <see cref="GameManager"/>.</summary>
    public static JsonArray ScreensSection(Scene scene)
    {
        var shown = new JsonArray();
        if (ManagerOf(scene) is not { } manager)
        {
            return shown;
        }

        foreach ((string name, Func<GameManager, SceneObject?> screen) in Screens)
        {
            if (screen(manager) is { } shownObject && shownObject.IsPresent() && shownObject.ActiveInHierarchy)
            {
                shown.Add(name);
            }
        }

        return shown;
    }

    /// <summary>Whether the screen called <paramref name="name"/> is the only one of the <c>screens</c> section shown; allocates nothing, so it can be asked every frame.</summary>
    public static bool OnlyShown(Scene scene, string name)
    {
        if (ManagerOf(scene) is not { } manager)
        {
            return false;
        }

        bool found = false;
        foreach ((string screenName, Func<GameManager, SceneObject?> screen) in Screens)
        {
            if (screen(manager) is { } shownObject && shownObject.IsPresent() && shownObject.ActiveInHierarchy)
            {
                if (screenName != name || found)
                {
                    return false;
                }

                found = true;
            }
        }

        return found;
    }

    /// <summary>
    /// Every key of <paramref name="store"/> with its value: the encrypted counters as the numbers
    /// they hold (an unreadable one as 0, warned about on <paramref name="log"/>), other ints and
    /// floats as numbers (a float that is not finite as text), strings as strings.
    /// </summary>
    public static JsonObject StoreSection(ISettingsStore store, Logger log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        var section = new JsonObject();
        foreach (StoredValue stored in store.All())
        {
            section[stored.Key] = stored.Value switch
            {
                string when EncryptedCounters.Contains(stored.Key) => EncryptedCounter.Read(store, stored.Key, log),
                float value when !float.IsFinite(value) => value.ToString(CultureInfo.InvariantCulture),
                float value => value,
                int value => value,
                var value => value.ToString(),
            };
        }

        return section;
    }

    private static GameManager? ManagerOf(Scene scene) =>
        GameManager.inst is { } manager && manager.IsPresent() && manager.Scene == scene ? manager : null;

    private static void AddStaticFields(Type type, JsonObject into)
    {
        IEnumerable<FieldInfo> fields = type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => !field.IsLiteral)
            .OrderBy(field => field.MetadataToken);
        foreach (FieldInfo field in fields)
        {
            into[field.Name] = field.GetValue(null) switch
            {
                int value => value,
                bool value => value,
                float value => value,
                var value => value?.ToString(),
            };
        }
    }
}
