using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>Removes its short-lived object <see cref="destroytime"/> seconds after its first frame.</summary>
public sealed class DestroyMe : Behaviour
{
    /// <summary>Seconds of scaled time the object lasts.</summary>
    public float destroytime = 1f;

    protected override void OnFirstFrame() => Destroy(Owner, destroytime);
}
