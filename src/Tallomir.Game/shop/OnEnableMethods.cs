using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Shop;

/// <summary>A panel that carries a banner while it is shown: a copy of <see cref="Banner"/> made on each showing (placed as the template is, with no parent) and destroyed on hiding.</summary>
public sealed class OnEnableMethods : Behaviour
{
    public Template? Banner;

    /// <summary>The copy shown now, or null.</summary>
    public SceneObject? REf_Banner;

    protected override void OnActivate()
    {
        if (Banner is not null)
        {
            REf_Banner = Scene.Instantiate(Banner);
        }
    }

    protected override void OnDeactivate()
    {
        if (REf_Banner.IsPresent())
        {
            Destroy(REf_Banner);
        }

        REf_Banner = null;
    }
}
