using Tallomir.Game.Promo;

namespace Tallomir.Tests.Promo;

/// <summary>A network the test switches on and off.</summary>
internal sealed class SwitchedNetwork(bool reachable = true) : INetworkReachability
{
    public bool IsReachable { get; set; } = reachable;
}
