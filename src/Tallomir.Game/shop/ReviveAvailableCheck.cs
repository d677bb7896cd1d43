using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Shop;

/// <summary>The revive offer is made once per attempt: once this attempt was revived, the offer hides itself the moment it is shown.</summary>
public sealed class ReviveAvailableCheck : Behaviour
{
    protected override void OnActivate()
    {
        if (Globals.isReviveGame)
        {
            Owner.SetActive(false);
        }
    }
}
