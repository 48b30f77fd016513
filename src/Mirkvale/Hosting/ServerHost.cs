using System.Diagnostics;
using Mirkvale.Content;
using Mirkvale.Content.Match;
using Mirkvale.Engine.Web;
using Mirkvale.Game.Match;
using Mirkvale.Net.Transports;

namespace Mirkvale.Hosting;

/// <summary>A headless match server on a thread of its own, until it is disposed or stops by itself.</summary>
public sealed class ServerHost : IDisposable
{
    /// <summary>Many chances are rolled per frame, so the rate is part of the rules.</summary>
    private const int FramesPerSecond = 60;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / FramesPerSecond);

    /// <summary>A server that is further behind than this gives up catching up.</summary>
    private static readonly TimeSpan LongestLag = TimeSpan.FromSeconds(1);

    private readonly TaskCompletionSource _started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool _isStopping;

    private ServerHost(MatchSettings settings, Action<LogLevel, string> log, bool verbose) =>
        Ended = Task.Factory.StartNew(() => Run(settings, log, verbose), TaskCreationOptions.LongRunning);

    /// <summary>The port that it listens on.</summary>
    public int Port { get; private set; }

    /// <summary>Yields the exit code once the server has stopped; why it is not 0 has gone to the log.</summary>
    public Task<int> Ended { get; }

    /// <summary>
    /// Returns once the server listens and the registry, if it has one, has answered; or once it has
    /// <see cref="Ended"/> for want of that answer.
    /// </summary>
    /// <param name="verbose">Keeps the log on. Faults reach it either way.</param>
    /// <exception cref="IOException">The address and port cannot be listened on.</exception>
    public static ServerHost Start(MatchSettings settings, Action<LogLevel, string> log, bool verbose = false)
    {
        var host = new ServerHost(settings, log, verbose);
        Task.WhenAny(host._started.Task, host.Ended).Unwrap().GetAwaiter().GetResult();
        return host;
    }

    /// <summary>Stops the server, and waits until it has told its clients and the registry.</summary>
    public void Dispose()
    {
        _isStopping = true;
        Task.WaitAny(Ended);
    }

    private int Run(MatchSettings settings, Action<LogLevel, string> log, bool verbose)
    {
        using var web = new HttpTransport();
        using var peer = new Peer(
            new PeerOptions { Name = "server", IsHeadless = true, Seed = Random.Shared.Next(), LogSink = log });
        using var scope = peer.Enter();
        peer.Log.Verbose = verbose;
        peer.Provide(settings);
        peer.Provide<IWebTransport>(web);
        peer.Provide<ITransport>(new UdpTransport());
        GameContent.Install(peer);
        var manager = MatchManager.PrepareServer();
        manager.StartServer();
        Port = manager.Port;
        RunFrames(peer, manager);
        manager.StopServer();
        return peer.ExitCode ?? 0;
    }

    private void RunFrames(Peer peer, CustomNetworkManager manager)
    {
        var clock = Stopwatch.StartNew();
        for (var due = FrameTime; !_isStopping && peer.ExitCode is null; due += FrameTime)
        {
            peer.RunFrame((float)FrameTime.TotalSeconds);
            if (manager.HasReachedRegistry || manager.MapListApi == "")
                _started.TrySetResult();

            var spare = due - clock.Elapsed;
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
            else if (-spare > LongestLag)
                due = clock.Elapsed;
        }
    }
}
