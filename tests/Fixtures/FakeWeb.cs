using Mirkvale.Engine.Web;

namespace Mirkvale.Tests.Fixtures;

/// <summary>A web that answers at once and remembers what it was asked. Give it to a peer as its transport.</summary>
public sealed class FakeWeb(Func<WebRequest, WebReply> answer) : IWebTransport
{
    public List<WebRequest> Requests { get; } = [];

    public Task<WebReply> SendAsync(WebRequest request, CancellationToken cancellation)
    {
        Requests.Add(request);
        return Task.FromResult(answer(request));
    }
}
