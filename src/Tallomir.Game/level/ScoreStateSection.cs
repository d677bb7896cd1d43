using System.Text.Json.Nodes;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

/// <summary>
/// The <c>score</c> section of the state dump: the collector's running <c>score</c> (bonuses not
/// yet published included), <c>basket</c>, the names of the bodies it keeps, oldest first, and
/// the hat-trick run, <c>lastshootedfish</c> and <c>hatrickcount</c>. A part whose owner is not
/// in the scene is null; the whole section is null when neither is.
/// </summary>
public static class ScoreStateSection
{
    public const string Name = "score";

    public static JsonObject? Read(Scene scene)
    {
        Collector? collector = Collector.Instance is { } live && live.IsPresent() && live.Scene == scene ? live : null;
        GameManager? manager = GameManager.inst is { } running && running.IsPresent() && running.Scene == scene ? running : null;
        if (collector is null && manager is null)
        {
            return null;
        }

        JsonArray? basket = collector is null
            ? null
            : [.. collector.collectedFish.Where(body => body.IsPresent()).Select(body => JsonValue.Create(body.Name))];
        return new JsonObject
        {
            ["score"] = collector?.score,
            ["basket"] = basket,
            ["lastshootedfish"] = manager?.lastshootedfish,
            ["hatrickcount"] = manager?.hatrickcount,
        };
    }
}
