using Mirkvale.Content;
using Mirkvale.Content.Backdrop;
using Mirkvale.Desktop;

using var window = GameWindow.Open();
using var peer = new Peer(new PeerOptions { Name = "client", LogSink = (_, text) => Console.Error.WriteLine(text) });
using var scope = peer.Enter();
GameContent.Install(peer);
Scene.LoadNow(ReefBackdrop.SceneName);
return window.Run(peer);
