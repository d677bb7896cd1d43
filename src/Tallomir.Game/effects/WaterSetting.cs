using Tallomir.Platform.Scenes;
using Tallomir.Platform.Storage;

namespace Tallomir.Game.Effects;

/// <summary>The player's switch for the underwater distortion, kept in the settings store under a key of its own.</summary>
public static class WaterSetting
{
    /// <summary>Plain int: 1 (or absent) draws the field through the distortion, 0 draws it plain.</summary>
    public const string Key = "WaterDistortion";

    /// <summary>Whether the player wants the distortion.</summary>
    public static bool IsOn(ISettingsStore store) => store.GetSwitch(Key);

    /// <summary>Stores the choice and switches the distortion of <paramref name="scene"/>'s main camera at once.</summary>
    public static void Set(ISettingsStore store, Scene scene, bool on)
    {
        ArgumentNullException.ThrowIfNull(scene);
        store.SetSwitch(Key, on);
        if (scene.MainCamera?.Owner.Get<DisplacementBehaviour>() is { } distortion)
        {
            distortion.Enabled = on;
        }
    }
}
