using System.Text.Json.Nodes;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Progress;

/// <summary>
/// The <c>progress</c> section of the state dump: for every regular level (<c>levels</c>) and bonus
/// level (<c>bonus</c>), in index order, whether it is <c>unlocked</c> and its <c>stars</c>, from
/// the live lists of the level map's manager; <c>header</c>, the map's star header as last
/// built ("" before the map was first shown); and <c>result</c>, the result panel's texts while it
/// shows (<see cref="ResultStateSection"/>). Null without a live <see cref="GameManager"/> that
/// has a level map.
/// </summary>
public static class ProgressStateSection
{
    public const string Name = "progress";

    public static JsonObject? Read(Scene scene)
    {
        if (GameManager.inst is not { } manager || !manager.IsPresent() || manager.Scene != scene
            || manager.alllevelmanager.Length == 0 || manager.alllevelmanager[0] is not { } map || !map.IsPresent())
        {
            return null;
        }

        return new JsonObject
        {
            ["levels"] = Levels(map.levelunlocked, map.starcountlevel),
            ["bonus"] = Levels(map.levelunlockedBonus, map.starcountlevelBonus),
            ["header"] = map.GlobalStarText.IsPresent() ? map.GlobalStarText.Text : "",
            [ResultStateSection.Name] = ResultStateSection.Read(scene),
        };
    }

    private static JsonArray Levels(List<bool> unlocked, List<int> stars)
    {
        var levels = new JsonArray();
        for (int level = 0; level < Math.Min(unlocked.Count, stars.Count); level++)
        {
            levels.Add(new JsonObject { ["unlocked"] = unlocked[level], ["stars"] = stars[level] });
        }

        return levels;
    }
}
