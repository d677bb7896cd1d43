using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>Holds this object's picture upright however its parent turns: the shield's light comes from above whatever the bow aims at.</summary>
public sealed class KeepUpright : Behaviour
{
    protected override void OnFrame() => Transform.Rotation = 0f;
}
