using Tallomir.Platform.Storage;

namespace Tallomir.Game.Bow;

/// <summary>The player's switch for the dotted aim guide, kept in the settings store under a key of its own.</summary>
public static class AimGuideSetting
{
    /// <summary>Plain int: 1 (or absent) shows the guide while pulling, 0 hides it.</summary>
    public const string Key = "AimGuide";

    public static bool IsOn(ISettingsStore store) => store.GetSwitch(Key);

    public static void Set(ISettingsStore store, bool on) => store.SetSwitch(Key, on);
}
