using System.Text.Json.Nodes;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Fish;

/// <summary>
/// The <c>fish</c> section of the state dump: <c>listed</c>, the number of fish on the level
/// controller's live list, and <c>fish</c>, every fish under the fish parent in order with its
/// <c>name</c>, <c>kind</c> (1 to 9, null for unnumbered fish), <c>tag</c>, position <c>x</c>,
/// <c>y</c> (world units) and whether it is <c>listed</c>. A special fish adds what a player can
/// see of it: <c>health</c> (hits left: mad fish, shark, spoiler fish), <c>inflated</c>
/// (blowfish), <c>visible</c> (invisible fish), <c>charging</c> (spoiler fish) and <c>leaving</c>
/// (gold fish and spoiler fish). Null without a level controller.
/// </summary>
public static class FishStateSection
{
    public const string Name = "fish";

    public static JsonObject? Read()
    {
        if (GameManager.inst is not { } manager || manager.IsMissing())
        {
            return null;
        }

        var fish = new JsonArray();
        if (manager.spawnfishParent.IsPresent())
        {
            foreach (Transform child in manager.spawnfishParent.Transform.Children)
            {
                SceneObject swimmer = child.Owner;
                var entry = new JsonObject
                {
                    ["name"] = swimmer.Name,
                    ["kind"] = NamePrefixes.KindOf(swimmer.Name),
                    ["tag"] = swimmer.Tag,
                    ["x"] = child.Position.X,
                    ["y"] = child.Position.Y,
                    ["listed"] = manager.instantiatedfish.Contains(swimmer),
                };
                AddSpecialState(entry, swimmer.Get<Swimmer>());
                fish.Add(entry);
            }
        }

        return new JsonObject
        {
            ["listed"] = manager.instantiatedfish.Count,
            ["fish"] = fish,
        };
    }

    private static void AddSpecialState(JsonObject entry, Swimmer? swimmer)
    {
        switch (swimmer)
        {
            case MoveMadFish mad:
                entry["health"] = mad.Health;
                break;
            case MoveShark shark:
                entry["health"] = shark.Health;
                break;
            case MoveBlowFish blow:
                entry["inflated"] = blow.isin;
                break;
            case MoveInvisible invisible:
                entry["visible"] = invisible.IsVisible;
                break;
            case GoldfishMove gold:
                entry["leaving"] = !gold.findingTarget;
                break;
            case spoilerFish spoiler:
                entry["health"] = spoiler.Health;
                entry["charging"] = spoiler.isAtack;
                entry["leaving"] = spoiler.attackover;
                break;
        }
    }
}
