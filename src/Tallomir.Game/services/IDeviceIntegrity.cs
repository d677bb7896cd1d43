namespace Tallomir.Game.Services;

/// <summary>The anti-tamper check run when the play screen is created: a modified device makes the game quit.</summary>
public interface IDeviceIntegrity
{
    /// <summary>True when the device has been modified (rooted or jailbroken).</summary>
    bool IsTampered { get; }
}
