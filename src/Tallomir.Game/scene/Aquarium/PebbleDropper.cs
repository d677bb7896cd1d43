using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Aquarium;

/// <summary>Sits on the water's full-field collider: a press on open water drops a pebble there, which sinks by physics.</summary>
public sealed class PebbleDropper : Behaviour
{
    public Sprite? Pebble { get; set; }

    /// <summary>Seconds a pebble stays before it is cleared away.</summary>
    public float Lifetime { get; set; } = 12f;

    /// <summary>Pebbles dropped so far.</summary>
    public int Dropped { get; private set; }

    protected override void OnPointerDown()
    {
        SceneObject pebble = Scene.Create("Pebble");
        pebble.Tag = "Pebble";
        pebble.Layer = Scene.Layers.NameToLayer(AquariumScene.ThingsLayer);
        pebble.Transform.Position = Scene.Pointer.PointerWorldPosition;
        pebble.Add(new SpriteRenderer { Sprite = Pebble, SortingLayer = "Front", OrderInLayer = 1 });
        pebble.Add<Rigidbody>().LinearDrag = 0.8f;
        pebble.Add(new CircleCollider { Radius = 0.24f });
        Destroy(pebble, Lifetime);
        Dropped++;
    }
}
