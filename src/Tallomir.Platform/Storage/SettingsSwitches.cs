namespace Tallomir.Platform.Storage;

/// <summary>
/// On/off choices kept as plain ints in a settings store: 1 for on, 0 for off, and any other stored
/// number read as on, so a switch only turns off when the player turned it off.
/// </summary>
public static class SettingsSwitches
{
    /// <summary>Whether the switch under <paramref name="key"/> is on; <paramref name="whenAbsent"/> when nothing is stored.</summary>
    public static bool GetSwitch(this ISettingsStore store, string key, bool whenAbsent = true)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(key, whenAbsent ? 1 : 0) != 0;
    }

    /// <summary>Stores the switch under <paramref name="key"/>: 1 for on, 0 for off.</summary>
    public static void SetSwitch(this ISettingsStore store, string key, bool on)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetInt(key, on ? 1 : 0);
    }
}
