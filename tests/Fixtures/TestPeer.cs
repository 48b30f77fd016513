namespace Mirkvale.Tests.Fixtures;

/// <summary>A peer on a virtual clock that is current from its making to its disposal, and lets every fault out.</summary>
public sealed class TestPeer : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly Peer.Scope _scope;

    public TestPeer(int seed = 1, bool headless = false, bool rethrowFaults = true)
    {
        Peer = new Peer(new PeerOptions
        {
            Seed = seed,
            IsHeadless = headless,
            RethrowFaults = rethrowFaults,
            LogSink = (level, text) => Logged.Add((level, text)),
        });
        Peer.Log.Verbose = true;
        _scope = Peer.Enter();
    }

    public Peer Peer { get; }

    public List<(LogLevel Level, string Text)> Logged { get; } = [];

    /// <summary>Everything logged as a warning or worse.</summary>
    public IEnumerable<string> Complaints => Logged.Where(line => line.Level > LogLevel.Info).Select(line => line.Text);

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Peer.RunFrame(FrameSeconds);
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / FrameSeconds));

    public void Dispose()
    {
        Peer.Dispose();
        _scope.Dispose();
    }
}
