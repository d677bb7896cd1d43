using Tallomir.Platform.Storage;

namespace Tallomir.Game.Ads;

/// <summary>The player's switch for advertising, kept in the settings store under a key of its own.</summary>
public static class AdSettings
{
    /// <summary>Plain int: 1 (or absent) shows ads, 0 turns them off.</summary>
    public const string EnabledKey = "AdsEnabled";

    public static bool AreEnabled(ISettingsStore store) => store.GetSwitch(EnabledKey);

    public static void SetEnabled(ISettingsStore store, bool enabled) => store.SetSwitch(EnabledKey, enabled);
}
