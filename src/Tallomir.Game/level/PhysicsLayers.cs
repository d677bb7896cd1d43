using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

/// <summary>
/// The game scene's object layers and which of them touch, in one place. Fish pass through fish,
/// so schools cross and dead fish pile into the basket; arrows touch fish but not each other, so
/// the three arrows of a triple shot fly apart untouched. The bow's own collider is the wide area a
/// press may start in, so no fish touches it. The bow's solid guard round its limbs is what the
/// spoiler fish meets: its solid hull gives the collision contact that breaks the bow, its trigger
/// body the trigger contact a charge breaks it by, and nothing else touches the guard, so other
/// fish swim past and arrows leave freely while still passing through the spoiler fish's trigger body. Everything else, the basket's catch area included, sits on "Default" and touches
/// every layer.
/// </summary>
public static class PhysicsLayers
{
    public const string FishName = "Fish";
    public const string SpoilerFishName = "SpoilerFish";
    public const string ArrowName = "Arrow";
    public const string BowName = "Bow";
    public const string BowGuardName = "BowGuard";
    public const string SpoilerHullName = "SpoilerHull";

    /// <summary>Every numbered fish kind, and whatever else swims and can be shot.</summary>
    public const int Fish = 8;

    /// <summary>The spoiler fish.</summary>
    public const int SpoilerFish = 9;

    /// <summary>Arrows, nocked and flying.</summary>
    public const int Arrow = 10;

    /// <summary>The bow. Layer 11 stays free for the water mask, numbered as in the aquarium.</summary>
    public const int Bow = 12;

    /// <summary>The bow's solid guard, met only by <see cref="SpoilerHull"/> and the spoiler fish's trigger body.</summary>
    public const int BowGuard = 13;

    /// <summary>The spoiler fish's solid hull, which meets only <see cref="BowGuard"/>.</summary>
    public const int SpoilerHull = 14;

    /// <summary>Names the layers of <paramref name="scene"/> and sets who touches whom; running it again changes nothing.</summary>
    public static void Install(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Layers.Define(Fish, FishName);
        scene.Layers.Define(SpoilerFish, SpoilerFishName);
        scene.Layers.Define(Arrow, ArrowName);
        scene.Layers.Define(Bow, BowName);
        scene.Layers.Define(BowGuard, BowGuardName);
        scene.Layers.Define(SpoilerHull, SpoilerHullName);
        var physics = scene.Physics;
        physics.SetLayerCollision(Fish, Fish, false);
        physics.SetLayerCollision(Fish, SpoilerFish, false);
        physics.SetLayerCollision(SpoilerFish, SpoilerFish, false);
        physics.SetLayerCollision(Arrow, Arrow, false);
        physics.SetLayerCollision(Fish, Bow, false);
        physics.SetLayerCollision(SpoilerFish, Bow, false);
        physics.SetLayerCollision(Arrow, Bow, false);
        for (int layer = 0; layer < Layers.Count; layer++)
        {
            physics.SetLayerCollision(BowGuard, layer, layer is SpoilerHull or SpoilerFish);
            physics.SetLayerCollision(SpoilerHull, layer, layer == BowGuard);
        }
    }
}
