namespace Tallomir.Game.Promo;

/// <summary>Whether the device reports any network it could reach a service through.</summary>
public interface INetworkReachability
{
    /// <summary>True when some network is up. Asked on the main thread; answers at once.</summary>
    bool IsReachable { get; }
}
