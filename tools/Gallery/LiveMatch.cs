using Mirkvale.Content;
using Mirkvale.Content.Match;
using Mirkvale.Desktop;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;
using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Gallery;

/// <summary>
/// A match server without AI players and one player in play on it, on one clock, seen through a camera of our own.
/// </summary>
internal sealed class LiveMatch : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly MemoryNetwork _wire = new();
    private readonly Peer _server;
    private readonly Studio _studio;

    /// <param name="aiPlayers">How many AI players the server lets into its room.</param>
    public LiveMatch(Studio studio, string map, string hero, int aiPlayers = 0)
    {
        _studio = studio;
        _server = NewPeer(_wire, isHeadless: true);
        _server.Provide(new MatchSettings { Map = map });
        int port;
        using (_server.Enter())
        {
            var manager = MatchManager.PrepareServer();
            manager.StartServer();
            port = manager.Port;
        }

        // Otherwise the server fills its room with AI players, who get in the way.
        _server.On(FramePhase.Input, () => TopRankInfo.Instance!.JAINum = 1 + aiPlayers);
        Client = NewPeer(_wire, isHeadless: false);
        Client.On(FramePhase.Effects, Frame);
        using (Client.Enter())
        {
            MatchManager.Build();
            var manager = CustomNetworkManager.Required;
            (manager.Port, manager.GoHero, manager.GoCheck) = (port, hero, 1);
            manager.StartClient();
        }

        while (!Do(EnterPlay))
            Run(0.1f);
        Run(1);
        Do(() => InGameCamera.Instance!.Enabled = false);
    }

    public Peer Client { get; }

    /// <summary>The client's copy, which the player steers.</summary>
    public LivingEntity Creature => Do(() => NetClient.Current.LocalPlayer!.Require<LivingEntity>());

    /// <summary>Where the client draws from, when set; it overrides the player controller's chase in every frame.</summary>
    public Func<(Vector3 Eye, Vector3 Target)>? Shot { get; set; }

    /// <summary>The size of the client's frames that <see cref="Step"/> returns.</summary>
    public (int Width, int Height) PictureSize { get; set; } = (480, 270);

    /// <summary>Makes the window's screens see-through; they go on working beneath.</summary>
    public void HideScreens() => Do(() =>
    {
        foreach (var canvas in Scene.All<Canvas>().Where(canvas => canvas.UnitsInWorld is null))
            canvas.SceneObject.GetOrAdd<CanvasGroup>().Alpha = 0;
    });

    public T Do<T>(Func<T> query)
    {
        using var scope = Client.Enter();
        return query();
    }

    public void Do(Action action)
    {
        using var scope = Client.Enter();
        action();
    }

    /// <summary>Puts the creature somewhere, as the server does, and lets it settle there.</summary>
    public void Place(Vector3 position, Quaternion heading)
    {
        var id = Creature.Identity.NetId;
        using (_server.Enter())
        {
            Scene.All<NetObject>().First(copy => copy.NetId == id).Require<NetTransform>()
                .Teleport(position, heading);
        }

        // The player's heading would otherwise turn it back the way it faced before.
        Run(0.1f);
        Do(() => Creature.TargetRotation = heading);
        Run(1.5f);
    }

    public void Run(float seconds, Action? steer = null)
    {
        for (var left = seconds; left > FrameSeconds / 2; left -= FrameSeconds)
            Step(steer, capture: false);
    }

    /// <summary>Runs one frame of both peers, steering the client first; returns the client's frame when asked.</summary>
    public Picture? Step(Action? steer, bool capture)
    {
        _wire.Advance(FrameSeconds);
        _server.RunFrame(FrameSeconds);
        Do(() => steer?.Invoke());
        if (capture)
            return _studio.Window.Capture(Client, PictureSize.Width, PictureSize.Height);

        Client.RunFrame(FrameSeconds);
        return null;
    }

    public void Dispose()
    {
        Client.Dispose();
        _server.Dispose();
    }

    private static Peer NewPeer(MemoryNetwork wire, bool isHeadless)
    {
        var peer = new Peer(new PeerOptions
        {
            Seed = 1,
            IsHeadless = isHeadless,
            RethrowFaults = true,
            LogSink = (_, text) => Console.Error.WriteLine(text),
        });
        peer.Provide<ITransport>(new MemoryTransport(wire));
        GameContent.Install(peer);
        return peer;
    }

    /// <summary>Plants fade on the way to the target, as they do for the player's own camera.</summary>
    private void Frame()
    {
        if (Shot is null || Camera.Main is not { } camera)
            return;

        var (eye, target) = Shot();
        camera.Transform.SetPose(eye, Quaternion.Look(target - eye));
        camera.Clearing = 0.9f * Vector3.Distance(eye, target);
    }

    /// <summary>Leaves the room for its team's base, as the player's panels would; true once it is in play.</summary>
    private bool EnterPlay()
    {
        if (NetClient.Current.LocalPlayer?.Get<LivingEntity>() is not { } creature)
            return false;
        if (!creature.IsHidden)
            return true;

        RoomUI.BesideHud?.OnStart();
        creature.CmdFlagPoint(Scene.All<TeamFlag>().First(flag => flag.TeamToInt() == creature.Team).Identity);
        return false;
    }
}
