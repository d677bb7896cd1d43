using Tallomir.Platform.Audio;
using Tallomir.Platform.Storage;

namespace Tallomir.Game.Audio;

/// <summary>
/// The player's master and effects volumes, whole percentages in the settings store under keys of
/// their own. Every sound of the game is an effect, so the device plays at master × effects.
/// </summary>
public static class VolumeSettings
{
    /// <summary>Plain int, 0..100 (absent: 100).</summary>
    public const string MasterKey = "MasterVolume";

    /// <summary>Plain int, 0..100 (absent: 100).</summary>
    public const string EffectsKey = "EffectsVolume";

    /// <summary>One press of a volume button moves it this many percent.</summary>
    public const int Step = 10;

    public const int Full = 100;

    /// <summary>The stored percentage under <paramref name="key"/>; a value edited out of range reads as the nearest end.</summary>
    public static int Percent(ISettingsStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        return Math.Clamp(store.GetInt(key, Full), 0, Full);
    }

    /// <summary>Stores <paramref name="percent"/> (clamped to 0..100) under <paramref name="key"/> and applies both volumes to <paramref name="device"/>.</summary>
    public static void SetPercent(ISettingsStore store, string key, int percent, IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetInt(key, Math.Clamp(percent, 0, Full));
        Apply(store, device);
    }

    /// <summary>Sets the device's master volume from the stored volumes.</summary>
    public static void Apply(ISettingsStore store, IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        device.MasterVolume = Percent(store, MasterKey) * Percent(store, EffectsKey) / (float)(Full * Full);
    }
}
