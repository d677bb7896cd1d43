using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Fish;

/// <summary>A short-lived leftover (the gift an egg leaves): it removes itself <see cref="destroytime"/> seconds after its first frame.</summary>
public sealed class ShellHit : Behaviour
{
    /// <summary>Seconds from the first frame to removal.</summary>
    public float destroytime = 7f;

    protected override void OnFirstFrame() => Destroy(Owner, destroytime);
}
