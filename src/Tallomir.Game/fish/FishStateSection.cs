using System.Text.Json.Nodes;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Fish;

/// <summary>
/// The <c>fish</c> section of the state dump: <c>listed</c>, the number of fish on the level
/// controller's live list, and <c>fish</c>, every fish under the fish parent in order with its
/// <c>name</c>, <c>kind</c> (1 to 9, null for unnumbered fish), <c>tag</c>, position <c>x</c>,
/// <c>y</c> (world units) and whether it is <c>listed</c>. Null without a level controller.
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
                fish.Add(new JsonObject
                {
                    ["name"] = swimmer.Name,
                    ["kind"] = NamePrefixes.KindOf(swimmer.Name),
                    ["tag"] = swimmer.Tag,
                    ["x"] = child.Position.X,
                    ["y"] = child.Position.Y,
                    ["listed"] = manager.instantiatedfish.Contains(swimmer),
                });
            }
        }

        return new JsonObject
        {
            ["listed"] = manager.instantiatedfish.Count,
            ["fish"] = fish,
        };
    }
}
