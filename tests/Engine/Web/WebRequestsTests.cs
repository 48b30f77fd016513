/*
 * Checks web requests on two levels: WebRequests, which hands replies out during frames, and
 * HttpTransport, which talks real HTTP to a listener inside the test. Serve plays the server for
 * one connection: it reads until the request ends with a given text, sends a raw response and
 * closes. The status line and headers are therefore spelled out in the tests.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Mirkvale.Engine.Web;

namespace Mirkvale.Tests.Engine.Web;

public sealed class WebRequestsTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Address can give only after the constructor
    /// has started the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly HttpTransport _http = new();

    public WebRequestsTests() => _listener.Start();

    private string Address => $"http://{_listener.LocalEndpoint}/";

    public void Dispose()
    {
        _http.Dispose();
        _listener.Dispose();
    }

    [Fact]
    public void RepliesArriveInALaterFrameUnlessTheirOwnerIsGone()
    {
        using var peer = new TestPeer();
        // The fake answers with the request's own address, so the text heard tells which request
        // it belongs to.
        peer.Peer.Provide<IWebTransport>(new FakeWeb(request => WebReply.Success(request.Address)));
        var gone = new SceneObject("Gone");
        gone.Destroy();
        // Destruction takes effect in a frame, so one has to pass before the owner is really gone.
        peer.RunFrames();

        List<string> heard = [];
        WebRequests.Current.Send(new("first"), reply => heard.Add(reply.Text));
        WebRequests.Current.Send(new("orphan"), reply => heard.Add(reply.Text), gone);
        Assert.Empty(heard);
        peer.RunFrames();
        Assert.Equal(["first"], heard);
    }

    [Fact]
    public async Task AFormPostedAsThePeerEndsStillArrives()
    {
        // The server runs on another thread so that it can answer while this one is busy ending
        // the peer. The encoded ampersand of the last field marks the end of the body.
        var served = Task.Run(() => Serve("200 OK\r\n\r\n", requestEnd: "a%26b"));
        using (var peer = new TestPeer())
        {
            peer.Peer.Provide<IWebTransport>(_http);
            // No frame runs between sending and the end of the peer, so the request depends on
            // this time to get out.
            WebRequests.Current.ShutdownGrace = TimeSpan.FromSeconds(30);
            WebRequests.Current.Send(new(Address)
            {
                Form = new Dictionary<string, string> { ["action"] = "stop", ["data"] = "a&b" },
                Headers = new Dictionary<string, string> { ["X-Key"] = "k", ["Content-Type"] = "text/form" },
            });
        }

        var request = await served;
        Assert.All(["POST / ", "X-Key: k", "Content-Type: text/form", "action=stop&"], part => Assert.Contains(part, request));
    }

    /// <summary>
    /// The limit is 8 bytes: eight pass and nine fail. The third response promises eight bytes but
    /// breaks off after three, and the last is whole but has an error status.
    /// </summary>
    [Theory]
    [InlineData("200 OK\r\n\r\n12345678", true)]
    [InlineData("200 OK\r\n\r\n123456789", false)]
    [InlineData("200 OK\r\nContent-Length: 8\r\n\r\n123", false)]
    [InlineData("404 Not Found\r\n\r\n", false)]
    public async Task OnlyAWholeGoodReplyWithinTheLimitSucceeds(string response, bool succeeds)
    {
        // The request has no body, so the blank line after its headers is its end.
        var served = Serve(response, requestEnd: "\r\n\r\n");
        var reply = await _http.SendAsync(new(Address) { MaxReplyBytes = 8 }, default);
        await served;
        Assert.Equal(succeeds, reply.Succeeded);
    }

    [Fact]
    public async Task SilenceAndAFileAddressAreFailures()
    {
        // The system accepts the connection for the listener, but no one calls Serve, so the
        // client waits until its time is up.
        var silence = await _http.SendAsync(new(Address) { Timeout = TimeSpan.FromMilliseconds(50) }, default);
        var file = await _http.SendAsync(new("file:///etc/hostname"), default);
        Assert.Equal(("Request timed out", "Not a web address"), (silence.Error, file.Error));
    }

    private async Task<string> Serve(string response, string requestEnd)
    {
        using var socket = await _listener.AcceptSocketAsync();
        var (request, buffer) = ("", new byte[4096]);
        // TCP may deliver a request in pieces, so they are gathered until the expected end. A
        // count of zero means that the client has closed, and ends the loop too.
        while (!request.EndsWith(requestEnd, StringComparison.Ordinal) && await socket.ReceiveAsync(buffer) is > 0 and var count)
            request += Encoding.ASCII.GetString(buffer, 0, count);
        // Without a Content-Length, the closing of the socket on return tells the client that the
        // body is complete.
        await socket.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {response}"));
        return request;
    }
}
