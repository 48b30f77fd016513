using System.CommandLine;
using Mirkvale.Commands;
using Mirkvale.Content;
using Mirkvale.Content.Backdrop;
using Mirkvale.Desktop;

var root = new RootCommand("Mirkvale, an underwater action game.") { new ServerCommand(), new RegistryCommand() };
root.SetAction(_ => ShowReef());

var given = root.Parse(args);
if (given is { Action: System.CommandLine.Invocation.ParseErrorAction, Errors: [var error, ..] })
    return Fail(error.Message, exitCode: 2);

try
{
    return given.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (IOException e)
{
    return Fail(e.Message, exitCode: 1);
}

static int Fail(string reason, int exitCode)
{
    Console.Error.WriteLine(reason);
    return exitCode;
}

static int ShowReef()
{
    using var window = GameWindow.Open();
    using var peer = new Peer(new PeerOptions { Name = "client", LogSink = (_, text) => Console.Error.WriteLine(text) });
    using var scope = peer.Enter();
    GameContent.Install(peer);
    Scene.LoadNow(ReefBackdrop.SceneName);
    return window.Run(peer);
}
