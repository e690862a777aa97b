using System.Net.Sockets;
using Orvane.Engine;

namespace Orvane.Game.Versus;

/// <summary>
/// Settings every versus socket gets. Keep-alive probes an idle connection after 10 s and gives up after
/// five missed answers 3 s apart, so a peer that vanished without closing is noticed within 25 s; where
/// the system allows it, unacknowledged sends give up within the same time. A send that cannot go out
/// within 3 s fails instead of holding the main thread.
/// </summary>
internal static class SocketTuning
{
    public const int KeepAliveIdleSeconds = 10;
    public const int KeepAliveIntervalSeconds = 3;
    public const int KeepAliveProbes = 5;
    public const int SendTimeoutMs = 3000;

    private const int IpProtoTcp = 6;
    private const int TcpUserTimeout = 18;

    /// <summary>Tunes the connection's socket; one that another thread has closed meanwhile is left as it is.</summary>
    public static void Apply(TcpClient connection)
    {
        // A closed connection has no socket any more; a socket closed after this point throws what is caught below.
        if (connection.Client is not { } socket)
        {
            return;
        }

        try
        {
            socket.NoDelay = true;
            socket.SendTimeout = SendTimeoutMs;
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
            socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveTime, KeepAliveIdleSeconds);
            socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveInterval, KeepAliveIntervalSeconds);
            socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveRetryCount, KeepAliveProbes);
            if (OperatingSystem.IsLinux())
            {
                var ms = (KeepAliveIdleSeconds + (KeepAliveIntervalSeconds * KeepAliveProbes)) * 1000;
                socket.SetRawSocketOption(IpProtoTcp, TcpUserTimeout, BitConverter.GetBytes(ms));
            }
        }
        catch (Exception e) when (e is SocketException or PlatformNotSupportedException or ObjectDisposedException)
        {
            Log.Warning("Keep-alive could not be set: " + e.Message);
        }
    }
}
