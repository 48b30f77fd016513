using System.Diagnostics;
using Mirkvale.Content;
using Mirkvale.Content.Match;
using Mirkvale.Game.Match;
using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Bench;

/// <summary>A headless client over UDP that probes a server and joins it, in real time, as often as asked.</summary>
internal sealed class HonestPlayer : IDisposable
{
    private const float FrameSeconds = 1f / 60;
    private const string Hero = "TigerShark";

    /// <summary>Long enough for a busy server, short enough that one that is held shut counts as refusing.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Peer _peer;
    private readonly int _port;
    private readonly Action _eachFrame;

    /// <param name="eachFrame">Runs between two frames, whatever the player is doing.</param>
    public HonestPlayer(int port, Secrets secrets, Action eachFrame)
    {
        (_port, _eachFrame) = (port, eachFrame);
        _peer = new Peer(new PeerOptions { Seed = 1, IsHeadless = true, LogSink = (_, _) => { } });
        _peer.Provide<ITransport>(new UdpTransport());
        _peer.Provide(new MatchSettings { Secrets = secrets });
        GameContent.Install(_peer);
        using var scope = _peer.Enter();
        MatchManager.Build();
    }

    /// <summary>Whether the server answered that it admits players.</summary>
    public bool Probe()
    {
        byte? code = null;
        Connect(check: 0);
        // In place of the check's own, which opens the lobby's hero panel.
        Within(() => NetClient.Current.Handle<BasicAuthenticator.AuthResponseMessage>(
            answer => code = answer.code, beforeCheck: true));
        RunUntil(() => code is not null || !NetClient.Current.IsActive);
        Leave();
        return code == BasicAuthenticator.ProbeAnswered;
    }

    /// <summary>Whether the server let the player in and gave it a creature; it leaves again at once.</summary>
    public bool Join()
    {
        Connect(check: 1);
        RunUntil(() => NetClient.Current.LocalPlayer?.Get<NetworkRoomPlayer>()?.playerId > 0
            || !NetClient.Current.IsActive);
        var isIn = Within(static () => NetClient.Current.LocalPlayer is not null);
        Leave();
        return isIn;
    }

    /// <summary>Runs frames for a while, and nothing more.</summary>
    public void Idle(TimeSpan time) => RunUntil(() => false, time);

    public void Dispose() => _peer.Dispose();

    private void Connect(int check) => Within(() =>
    {
        var manager = CustomNetworkManager.Required;
        (manager.Address, manager.Port, manager.GoHero, manager.GoCheck) = ("127.0.0.1", _port, Hero, check);
        manager.StartClient();
    });

    private void Leave()
    {
        Within(() => CustomNetworkManager.Required.StopClient());
        RunUntil(() => !NetClient.Current.IsActive);
    }

    private void RunUntil(Func<bool> condition, TimeSpan? patience = null)
    {
        var (clock, due) = (Stopwatch.StartNew(), TimeSpan.Zero);
        while (!Within(condition) && clock.Elapsed < (patience ?? Patience))
        {
            _peer.RunFrame(FrameSeconds);
            _eachFrame();
            due += TimeSpan.FromSeconds(FrameSeconds);
            if (due - clock.Elapsed is { Ticks: > 0 } spare)
                Thread.Sleep(spare);
        }
    }

    private void Within(Action action) => Within(() =>
    {
        action();
        return 0;
    });

    private T Within<T>(Func<T> query)
    {
        using var scope = _peer.Enter();
        return query();
    }
}
