using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Shop;

/// <summary>
/// A panel that stops the game time while it is shown and runs it again when hidden, whatever the
/// play screen's own pause said before. <see cref="StartPause"/> (a button) runs the time again
/// with the panel still shown.
/// </summary>
public sealed class onenableCrushPower : Behaviour
{
    public void StartPause() => Time.TimeScale = 1f;

    protected override void OnActivate() => Time.TimeScale = 0f;

    protected override void OnDeactivate() => Time.TimeScale = 1f;
}
