using Mirkvale.Net;

namespace Mirkvale.Tests.Net;

/// <summary>A connection check that lets in a client that gives the password, and answers any other.</summary>
internal sealed class Doorman : NetAuthenticator
{
    public const string Password = "swordfish";

    public string Word { get; set; } = "herring";

    /// <summary>Client: how many answers it has had, yes or no.</summary>
    public int Answers { get; private set; }

    /// <summary>Adds one to the manager of a peer that <see cref="Probe.SetUp"/> has made.</summary>
    public static void SetUp(TestNode node)
    {
        Probe.SetUp(node);
        node.Manager.SceneObject.Add<Doorman>();
    }

    protected override void OnServerStarted() => NetServer.Current.Handle<string>(Answer, beforeCheck: true);

    protected override void OnServerStopped() => NetServer.Current.StopHandling<string>();

    protected override void OnClientStarted() => NetClient.Current.Handle<bool>(
        isIn =>
        {
            Answers++;
            (isIn ? ClientAccept : (Action)ClientReject)();
        },
        beforeCheck: true);

    protected override void OnClientStopped() => NetClient.Current.StopHandling<bool>();

    protected override void OnClientAuthenticate() => NetClient.Current.Send(Word);

    private static void Answer(NetConnection connection, string word)
    {
        connection.Send(word == Password);
        if (word == Password)
            ServerAccept(connection);
    }
}
