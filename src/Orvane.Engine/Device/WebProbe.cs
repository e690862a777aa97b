namespace Orvane.Engine.Device;

/// <summary>
/// Asks whether a web address answers: one HEAD request with a time-out. Reachable means an answer with a
/// success status arrived in time; a connection error, a time-out or an error status is not reachable. The
/// address is the caller's setting.
/// </summary>
public sealed class WebProbe : IDisposable
{
    private readonly HttpClient client;

    public WebProbe(TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        Timeout = timeout ?? TimeSpan.FromSeconds(3);
        client = handler is null ? new HttpClient() : new HttpClient(handler);
        client.Timeout = Timeout;
    }

    public TimeSpan Timeout { get; }

    /// <summary>Completes with the answer; an address that is not http or https is not reachable. Only <paramref name="cancel"/> makes it throw.</summary>
    public async Task<bool> IsReachableAsync(string url, CancellationToken cancel = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"Not a web address to probe: \"{url}\"");
            return false;
        }

        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, uri);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return false;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    public void Dispose() => client.Dispose();
}
