namespace Mirkvale.Net;

/// <summary>What a peer without a display starts by itself, at the manager's first frame.</summary>
public enum HeadlessStart
{
    Nothing,
    Server,
    Client,
}

/// <summary>
/// Starts and stops a peer's one role, server or client, over the <see cref="Transports.ITransport"/> that the host has
/// provided. Its object survives scene changes. When a scene brings another manager, as the home scene does each time,
/// that one takes over, unless a role is active. A class that overrides a step must call the base.
/// </summary>
public partial class NetManager : Component
{
    /// <summary>Where the server listens, or the client connects.</summary>
    public string Address { get; set; } = "127.0.0.1";

    /// <summary>A server that is given 0 puts the free port that it got here.</summary>
    public int Port { get; set; } = 7777;

    public HeadlessStart HeadlessStart { get; set; }

    /// <summary>What a client loads when it leaves a server that it had joined; empty for nothing.</summary>
    public string HomeScene { get; set; } = "";

    /// <summary>What the server loads when it starts; empty for the loaded scene. Clients follow the server.</summary>
    public string MatchScene { get; set; } = "";

    /// <summary>Known by their names. See also <see cref="NetClient.AddTemplate"/>.</summary>
    public List<SceneObject> SpawnTemplates { get; } = [];

    /// <summary>The check on the manager's object; without one every connection is accepted.</summary>
    public NetAuthenticator? Authenticator => Get<NetAuthenticator>();

    private static bool HasRole => NetServer.Current.IsActive || NetClient.Current.IsActive;

    /// <summary>Does nothing while a role is active.</summary>
    /// <exception cref="IOException">The address and port cannot be listened on.</exception>
    public void StartServer()
    {
        if (HasRole)
            return;

        NetServer.Current.Start(this);
        Authenticator?.OnServerStarted();
        if (MatchScene.Length > 0 && MatchScene != Scene.Name)
            Scene.Load(MatchScene);
        else
            NetServer.Current.SpawnSceneObjects();
        OnServerStarted();
    }

    /// <summary>
    /// Does nothing while a role is active. A failure to connect is told by <see cref="OnClientError"/>.
    /// </summary>
    public void StartClient()
    {
        if (HasRole)
            return;

        NetClient.Current.Start(this);
        Authenticator?.OnClientStarted();
    }

    public void StopServer() => NetServer.Current.Stop();

    public void StopClient() => NetClient.Current.Stop();

    /// <summary>One of the scene's <see cref="NetStartPosition"/>s, drawn at random; null when it has none.</summary>
    public Transform? NextStartPosition() =>
        Scene.All<NetStartPosition>().ToList() is { Count: > 0 } positions ? Rng.Pick(positions).Transform : null;

    internal void ClientStopped(bool hadJoined, string? error)
    {
        Authenticator?.OnClientStopped();
        if (Peer.Current.IsShuttingDown)
            return;

        if (hadJoined && HomeScene.Length > 0)
            Scene.Load(HomeScene);
        if (error is not null)
            OnClientError(error);
        OnClientDisconnected();
    }

    protected override void OnCreated()
    {
        var earlier = Scene.All<NetManager>().FirstOrDefault(other => other != this && other.SceneObject.IsPersistent);
        var retired = earlier is not null && HasRole ? this : earlier;
        SceneObject.IsPersistent = true;
        if (retired is null)
            return;

        retired.SceneObject.IsPersistent = retired.SceneObject.Active = false;
        retired.SceneObject.Destroy();
    }

    protected override void OnFirstFrame()
    {
        if (!Peer.Current.IsHeadless)
            return;

        if (HeadlessStart == HeadlessStart.Server)
            StartServerOrQuit();
        else if (HeadlessStart == HeadlessStart.Client)
            StartClient();
    }

    protected override void OnDestroyed()
    {
        // One that has made way for another leaves the roles to it.
        if (!SceneObject.IsPersistent)
            return;

        StopServer();
        StopClient();
    }

    private void StartServerOrQuit()
    {
        try
        {
            StartServer();
        }
        catch (IOException e)
        {
            Log.Fault(e.Message);
            Peer.Current.Quit(1);
        }
    }
}
