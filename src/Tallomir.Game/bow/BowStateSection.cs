using System.Numerics;
using System.Text.Json.Nodes;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// The <c>bow</c> section of the state dump: the registered bow's aim (degrees), its world
/// <c>position</c>, the world position of the nocked arrow's <c>nock</c> (null with nothing
/// nocked; the middle arrow of a triple set), <c>Force</c>,
/// <c>currentpower</c>, <c>isarrowspawned</c>, the arrows in flight (launched and still able to
/// hit), the attempt's four power counters (null without a level controller) and <c>powers</c>,
/// which special powers are running (the auto shot, the lightning bolts shown, the laser, the
/// shield). The whole section is null when the scene has no registered bow.
/// </summary>
public static class BowStateSection
{
    public const string Name = "bow";

    public static JsonObject? Read(Scene scene)
    {
        if (ArrowRotate.Instance is not { } bow || bow.IsMissing() || bow.Scene != scene)
        {
            return null;
        }

        GameManager? manager = GameManager.inst is { } live && live.IsPresent() && live.Scene == scene ? live : null;
        return new JsonObject
        {
            ["rotation"] = bow.Transform.Rotation,
            ["position"] = Point(bow.Transform.Position),
            ["nock"] = bow.NockPosition is { } nock ? Point(nock) : null,
            ["Force"] = bow.Force,
            ["currentpower"] = bow.currentpower,
            ["isarrowspawned"] = bow.isarrowspawned,
            ["arrowsInFlight"] = ArrowsInFlight(scene),
            ["TrippleArrowCount"] = manager?.TrippleArrowCount,
            ["BlastArrowCount"] = manager?.BlastArrowCount,
            ["SmartArrowCount"] = manager?.SmartArrowCount,
            ["autoArrowCount"] = manager?.autoArrowCount,
            ["powers"] = new JsonObject
            {
                ["autoShot"] = bow.IsAutoOn,
                ["lightningBolts"] = bow.BoltsShown,
                ["laser"] = bow.laser.IsPresent() && bow.laser.islaserOn,
                ["shield"] = bow.IsShieldOn,
            },
        };
    }

    private static JsonObject Point(Vector2 world) => new() { ["x"] = world.X, ["y"] = world.Y };

    /// <summary>Launched arrows of <paramref name="scene"/> still tagged "Arrow".</summary>
    public static int ArrowsInFlight(Scene scene)
    {
        var arrows = new List<SceneObject>();
        scene.FindAllWithTag(Tags.Arrow, arrows);
        return arrows.Count(arrow => arrow.Get<ArrowFunction>() is { IsLaunched: true });
    }
}
