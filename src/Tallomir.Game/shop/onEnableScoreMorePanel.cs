using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Shop;

/// <summary>A panel that stops the game time while it is shown and runs it again at normal speed when hidden.</summary>
public sealed class onEnableScoreMorePanel : Behaviour
{
    protected override void OnActivate() => Time.TimeScale = 0f;

    protected override void OnDeactivate() => Time.TimeScale = 1f;
}
