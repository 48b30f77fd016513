namespace Mirkvale.Engine.Web;

/// <summary>A peer's web requests. Replies arrive on its thread, at the start of a later frame.</summary>
public sealed class WebRequests : IDisposable
{
    private readonly Peer _peer = Peer.Current;
    private readonly CancellationTokenSource _ending = new();
    private readonly List<Pending> _pending = [];

    public WebRequests() => _peer.On(FramePhase.NetworkIn, Deliver);

    public static WebRequests Current => Peer.Current.State<WebRequests>();

    /// <summary>How long the peer's end waits for requests under way, such as a server's last report.</summary>
    public TimeSpan ShutdownGrace { get; set; } = TimeSpan.FromSeconds(2);

    /// <param name="owner">When given, the reply is dropped if this has been destroyed by then.</param>
    public void Send(WebRequest request, Action<WebReply>? onReply = null, IDestructible? owner = null)
    {
        var reply = _peer.Service<IWebTransport>()?.SendAsync(request, _ending.Token)
            ?? Task.FromResult(WebReply.Failure("There is no connection to the web"));
        _pending.Add(new Pending(reply, onReply, owner));
    }

    /// <summary>Blocks until every request has ended, or the time is up; says which. It delivers nothing.</summary>
    public bool WaitForPending(TimeSpan patience) =>
        Task.WaitAny([Task.WhenAll(_pending.Select(pending => pending.Reply))], patience) == 0;

    public void Dispose()
    {
        WaitForPending(ShutdownGrace);
        _ending.Cancel();
        _ending.Dispose();
    }

    private void Deliver()
    {
        // What a handler sends waits for the next frame, even if it fails at once.
        for (int i = 0, due = _pending.Count; due > 0; due--)
        {
            var pending = _pending[i];
            if (!pending.Reply.IsCompleted)
            {
                i++;
                continue;
            }

            _pending.RemoveAt(i);
            Hand(pending);
        }
    }

    private void Hand(Pending pending)
    {
        try
        {
            if (pending.Owner is not { IsDestroyed: true })
                pending.OnReply?.Invoke(pending.Reply.Result);
        }
        catch (Exception e) when (_peer.Log.Absorbs(e, pending.Owner ?? (object)this))
        {
        }
    }

    private sealed record Pending(Task<WebReply> Reply, Action<WebReply>? OnReply, IDestructible? Owner);
}
