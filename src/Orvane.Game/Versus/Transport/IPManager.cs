using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Orvane.Engine;

namespace Orvane.Game.Versus;

/// <summary>One IPv4 address of a network interface that is up.</summary>
internal readonly record struct AddressCandidate(IPAddress Address, bool Loopback, bool HasGateway);

/// <summary>
/// The address this device shows when it hosts. The host listens on every IPv4 address, so this only
/// has to be one that another device can reach: a real interface's address, the one with a gateway first;
/// a loopback address only when nothing else is up, which still lets two programs on this device meet.
/// </summary>
public static class IPManager
{
    public const string NoAddressError = "No network adapters with an IPv4 address in the system!";

    public static string GetLocalIPAddress() => TryGetLocalIPAddress() ?? throw new InvalidOperationException(NoAddressError);

    public static string? TryGetLocalIPAddress()
    {
        try
        {
            return Choose(Candidates());
        }
        catch (NetworkInformationException e)
        {
            Log.Warning("The network interfaces could not be listed: " + e.Message);
            return null;
        }
    }

    internal static string? Choose(IEnumerable<AddressCandidate> candidates)
    {
        var best = candidates
            .Where(static c => c.Address.AddressFamily == AddressFamily.InterNetwork)
            .OrderBy(Rank)
            .Select(static c => c.Address)
            .FirstOrDefault();
        return best?.ToString();
    }

    private static int Rank(AddressCandidate c)
    {
        if (c.Loopback || IPAddress.IsLoopback(c.Address))
        {
            return 3;
        }

        // 169.254.x.x: assigned when no network answered; rarely reachable from the other device.
        var b = c.Address.GetAddressBytes();
        if (b[0] == 169 && b[1] == 254)
        {
            return 2;
        }

        return c.HasGateway ? 0 : 1;
    }

    private static IEnumerable<AddressCandidate> Candidates()
    {
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (nic.OperationalStatus is not (OperationalStatus.Up or OperationalStatus.Unknown))
            {
                continue;
            }

            var props = nic.GetIPProperties();
            var gateway = props.GatewayAddresses.Any(static g => g.Address.AddressFamily == AddressFamily.InterNetwork && !g.Address.Equals(IPAddress.Any));
            var loopback = nic.NetworkInterfaceType == NetworkInterfaceType.Loopback;
            foreach (var a in props.UnicastAddresses)
            {
                if (a.Address.AddressFamily == AddressFamily.InterNetwork)
                {
                    yield return new AddressCandidate(a.Address, loopback, gateway);
                }
            }
        }
    }
}
