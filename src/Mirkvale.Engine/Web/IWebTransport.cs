using System.Text;

namespace Mirkvale.Engine.Web;

/// <summary>Carries a peer's web requests. The host provides one; without it every request fails.</summary>
public interface IWebTransport
{
    /// <summary>A failure is a reply with an <see cref="WebReply.Error"/>, never an exception.</summary>
    Task<WebReply> SendAsync(WebRequest request, CancellationToken cancellation);
}

/// <summary>A GET, or a POST when it has a <see cref="Form"/>.</summary>
public sealed record WebRequest(string Address)
{
    public IReadOnlyDictionary<string, string>? Form { get; init; }

    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>For the whole exchange, on the wall clock.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>A longer reply is a failure.</summary>
    public int MaxReplyBytes { get; init; } = 1 << 20;
}

/// <param name="Status">The HTTP status; 0 when no answer came.</param>
/// <param name="Error">Why it failed; null when it did not.</param>
public sealed record WebReply(int Status, byte[] Body, string? Error = null)
{
    public bool Succeeded => Error is null;

    public string Text => Encoding.UTF8.GetString(Body);

    public static WebReply Success(string text) => new(200, Encoding.UTF8.GetBytes(text));

    public static WebReply Failure(string error) => new(0, [], error);
}
