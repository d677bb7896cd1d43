namespace Tallomir.Game.Services;

/// <summary>The desktop's integrity check: a desktop has no locked-down system to break out of, so it is always clean.</summary>
public sealed class CleanDevice : IDeviceIntegrity
{
    public bool IsTampered => false;
}
