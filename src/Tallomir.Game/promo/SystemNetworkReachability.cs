using System.Net;
using System.Net.NetworkInformation;

namespace Tallomir.Game.Promo;

/// <summary>
/// The operating system's view of the network: reachable when an interface other than loopback is
/// up. A service on this machine (a loopback host) is reachable whenever loopback is up, as the
/// local promo service always is.
/// </summary>
public sealed class SystemNetworkReachability(Uri? service) : INetworkReachability
{
    private readonly bool serviceIsLocal = service is not null && (service.IsLoopback || (IPAddress.TryParse(service.Host, out IPAddress? address) && IPAddress.IsLoopback(address)));

    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable() || (serviceIsLocal && LoopbackIsUp());
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    private static bool LoopbackIsUp() =>
        NetworkInterface.GetAllNetworkInterfaces().Any(face => face.NetworkInterfaceType == NetworkInterfaceType.Loopback && face.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown);
}
