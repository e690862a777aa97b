/*
 * Points WebProbe at a real socket on the loopback address and checks when it calls an address
 * reachable. TinyServer starts listening in its constructor, so its port can be read straight
 * away, then takes one request in the background, publishes the request line and either answers or
 * stays silent. Disposing it cancels whatever it is still waiting for.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvane.Engine.Device;

namespace Orvane.Tests.Engine.Device;

public class WebProbeTests
{
    [Theory]
    [InlineData("HTTP/1.1 200 OK", true)]
    [InlineData("HTTP/1.1 204 No Content", true)]
    [InlineData("HTTP/1.1 404 Not Found", false)]
    [InlineData("HTTP/1.1 503 Service Unavailable", false)]
    [InlineData("garbage", false)]
    [InlineData(null, false)]
    public async Task A_head_request_counts_only_a_timely_success(string? statusLine, bool reachable)
    {
        using var server = new TinyServer(statusLine);
        // The silent server of the null row never answers, so only this time-out ends that
        // request. The 3 s limit below leaves ample slack over the 400 ms.
        using var probe = new WebProbe(TimeSpan.FromMilliseconds(400));
        var clock = Stopwatch.StartNew();

        Assert.Equal(reachable, await probe.IsReachableAsync($"http://127.0.0.1:{server.Port}/"));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3), "the time-out was not kept");
        // The server publishes the request line before it answers, so it is there in the silent
        // row too. The wait is bounded because the task would never complete if no full request
        // arrived.
        Assert.StartsWith("HEAD / HTTP/1.1", await server.RequestLine.Task.WaitAsync(TimeSpan.FromSeconds(2)));
    }

    /// <summary>
    /// One text is not an absolute address and the other has a scheme that is not HTTP. Both must
    /// give false rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/")]
    public async Task Nothing_to_talk_to_is_not_reachable(string url)
    {
        using var probe = new WebProbe(TimeSpan.FromMilliseconds(400));
        Assert.False(await probe.IsReachableAsync(url));

        // A port just freed has no listener.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 asks the system for a free port, and its number is known only after Start.
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        Assert.False(await probe.IsReachableAsync($"http://127.0.0.1:{port}/"));
    }

    /// <summary>Answers one request on the loopback address with the given status line, or never answers when it is null.</summary>
    private sealed class TinyServer : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource stop = new();

        /// <summary>
        /// Start comes first so that Port is valid and connections queue up as soon as the
        /// constructor returns. Serve then runs on unobserved, which is why it handles its own
        /// shutdown exceptions.
        /// </summary>
        public TinyServer(string? statusLine)
        {
            listener.Start();
            _ = Serve(statusLine);
        }

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        public TaskCompletionSource<string> RequestLine { get; } = new();

        public void Dispose()
        {
            // Cancelling first wakes a pending accept, read or delay. The token source is disposed
            // last, after its final use here.
            stop.Cancel();
            listener.Stop();
            stop.Dispose();
        }

        private async Task Serve(string? statusLine)
        {
            try
            {
                using var client = await listener.AcceptTcpClientAsync(stop.Token);
                var stream = client.GetStream();
                var head = new StringBuilder();
                var buffer = new byte[1024];
                // A request head may arrive in several pieces. The whole text so far is searched
                // each time, so an end marker split between two reads is still found.
                while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var n = await stream.ReadAsync(buffer, stop.Token);
                    // Zero bytes means the client closed the connection before its head was
                    // complete, so RequestLine stays unset.
                    if (n == 0)
                    {
                        return;
                    }

                    head.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }

                RequestLine.TrySetResult(head.ToString().Split("\r\n")[0]);
                if (statusLine is null)
                {
                    // Holds the connection open without a reply, which forces the client into its
                    // own time-out, until Dispose cancels the token.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                }

                // The headers announce an empty body and a closing connection, since no second
                // request will be served on it. The status line goes out unchecked, so the garbage
                // row really sends a malformed reply.
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"{statusLine}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException or IOException)
            {
            }
        }
    }
}
