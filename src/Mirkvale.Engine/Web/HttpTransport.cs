/*
 * Turns a WebRequest into one HTTP exchange and the outcome into a WebReply. SendAsync checks the
 * address and starts the deadline, Compose builds the message, and Exchange sends it and reads the
 * body under a size limit. Network errors, malformed headers and timeouts come back as replies
 * with an error and status 0.
 */
namespace Mirkvale.Engine.Web;

/// <summary>Sends requests over HTTP. One can serve several peers.</summary>
public sealed class HttpTransport : IWebTransport, IDisposable
{
    /// <summary>
    /// The client's own limit, 100 seconds by default, would cut short a request with a longer
    /// Timeout, so the deadline in SendAsync takes its place.
    /// </summary>
    private readonly HttpClient _client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<WebReply> SendAsync(WebRequest request, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(request.Address, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return WebReply.Failure("Not a web address");

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(request.Timeout);
        try
        {
            return await Exchange(address, request, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return WebReply.Failure("Request timed out");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or FormatException)
        {
            return WebReply.Failure(e.Message);
        }
    }

    public void Dispose() => _client.Dispose();

    private static HttpRequestMessage Compose(Uri address, WebRequest request)
    {
        var message = request.Form is null
            ? new HttpRequestMessage(HttpMethod.Get, address)
            : new HttpRequestMessage(HttpMethod.Post, address) { Content = new FormUrlEncodedContent(request.Form) };
        foreach (var (name, value) in request.Headers)
        {
            // .NET accepts these headers only on the content. A form already has a Content-Type,
            // so the old value is removed before the new one is added; a GET has no content and
            // drops them.
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
            {
                message.Content?.Headers.Remove(name);
                message.Content?.Headers.Add(name, value);
            }
            else
            {
                message.Headers.Add(name, value);
            }
        }

        return message;
    }

    private async Task<WebReply> Exchange(Uri address, WebRequest request, CancellationToken deadline)
    {
        using var message = Compose(address, request);
        using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline)
            .ConfigureAwait(false);
        // Only the headers have been read so far. A body over the limit throws an
        // HttpRequestException here, which SendAsync turns into a failure.
        await response.Content.LoadIntoBufferAsync(request.MaxReplyBytes, deadline).ConfigureAwait(false);
        var body = await response.Content.ReadAsByteArrayAsync(deadline).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        // A 404 keeps its status and body but gets an error too, so it does not count as
        // succeeded.
        return new WebReply(status, body, response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}");
    }
}
