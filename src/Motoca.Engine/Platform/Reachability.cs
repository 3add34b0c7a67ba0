using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Motoca.Engine;

/// <summary>
/// The real internet check behind <see cref="Application.internetReachability"/>: a network interface
/// other than loopback that is up and has a routable address. Game code asks every frame, so the
/// answer is kept for a second and refreshed off the main thread.
/// </summary>
internal static class Reachability
{
    private const long RefreshMilliseconds = 1000;
    private static readonly object Gate = new();
    private static NetworkReachability cached;
    private static long checkedAt = long.MinValue;
    private static bool refreshing;

    public static NetworkReachability Current
    {
        get
        {
            lock (Gate)
            {
                if (checkedAt == long.MinValue) FirstCheck();
                else if (!refreshing && Stopwatch.GetElapsedTime(checkedAt).TotalMilliseconds >= RefreshMilliseconds) BeginRefresh();
                return cached;
            }
        }
    }

    /// <summary>Looks at the interfaces now. Never throws: a failing look-up counts as offline.</summary>
    public static NetworkReachability CheckNow()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (!CountsAsOnline(nic)) continue;
                return IsCarrier(nic.NetworkInterfaceType)
                    ? NetworkReachability.ReachableViaCarrierDataNetwork
                    : NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
        catch (Exception e)
        {
            Log.Warning("internet check failed: " + e.Message);
        }
        return NetworkReachability.NotReachable;
    }

    /// <summary>An address that can carry traffic beyond this machine and its link.</summary>
    public static bool IsRoutable(IPAddress address)
    {
        if (IPAddress.IsLoopback(address) || address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any)) return false;
        if (address.AddressFamily == AddressFamily.InterNetworkV6) return !address.IsIPv6LinkLocal && !address.IsIPv4MappedToIPv6;
        var bytes = address.GetAddressBytes();
        return !(bytes[0] == 169 && bytes[1] == 254);
    }

    private static bool CountsAsOnline(NetworkInterface nic)
    {
        if (nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) return false;
        // Tunnels often report "unknown" while they carry traffic.
        if (nic.OperationalStatus is not (OperationalStatus.Up or OperationalStatus.Unknown)) return false;
        return nic.GetIPProperties().UnicastAddresses.Any(a => IsRoutable(a.Address));
    }

    private static bool IsCarrier(NetworkInterfaceType type) =>
        type is NetworkInterfaceType.Ppp or NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2;

    // A thread of its own, woken for every refresh: asking allocates nothing, and unlike a queued work item it
    // never makes the thread pool start a worker (whose Thread the asking thread would allocate) after the pool
    // let its idle workers go.
    private static readonly AutoResetEvent RefreshWanted = new(false);

    // The first ask looks at the interfaces itself (that allocates anyway) and starts the refreshing thread.
    private static void FirstCheck()
    {
        Remember(CheckNow());
        new Thread(RefreshForever) { IsBackground = true, Name = "internet check" }.Start();
    }

    private static void BeginRefresh()
    {
        refreshing = true;
        RefreshWanted.Set();
        // CheckNow never throws, so the flag always comes down.
    }

    private static void RefreshForever()
    {
        while (true)
        {
            RefreshWanted.WaitOne();
            var now = CheckNow();
            lock (Gate)
            {
                Remember(now);
                refreshing = false;
            }
        }
    }

    private static void Remember(NetworkReachability value)
    {
        cached = value;
        checkedAt = Stopwatch.GetTimestamp();
    }
}
