using Mirkvale.Content;
using Mirkvale.Desktop;

namespace Mirkvale.Gallery;

/// <summary>What a subject's sheets are made with: the window to capture from, and the folder to write to.</summary>
internal sealed class Studio(GameWindow window, string folder, string filter)
{
    public GameWindow Window => window;

    /// <summary>A peer with the game's content, for the caller to enter and dispose.</summary>
    public static Peer NewPeer()
    {
        var peer = new Peer(new PeerOptions
        {
            Seed = 1,
            RethrowFaults = true,
            LogSink = (_, text) => Console.Error.WriteLine(text),
        });
        GameContent.Install(peer);
        return peer;
    }

    /// <summary>Whether the command line's name filter lets this one through.</summary>
    public bool Wants(string name) =>
        filter.Split(',').Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase));

    public void Save(string name, ContactSheet sheet) => Save(name, sheet.Compose());

    public void Save(string name, Picture picture)
    {
        var path = Path.Combine(folder, $"{name}.png");
        picture.SavePng(path);
        Console.WriteLine(path);
    }
}
