using Mirkvale.Engine.Input;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;

namespace Mirkvale.Tests.Game.Player;

/// <summary>A player on the reef with the HUD in front of it and its hands on keyboard and mouse.</summary>
internal sealed class Seat : IDisposable
{
    public Seat(float height = 5)
    {
        (Client, Creature) =
            Reef.AddPlayer("TigerShark", NetworkRoomPlayer.RedTeam, Reef.At(0, height, 0), hasHud: true);
        User = new TestUser(Client.Peer, () => Reef.Network.RunFrames());
        Hud = Client.Get(() => MobileCtrLib.Instance!);
        Reef.RunSeconds(0.3f);
    }

    public TestReef Reef { get; } = new();

    public TestNode Client { get; }

    public LivingEntity Creature { get; }

    public TestUser User { get; }

    public MobileCtrLib Hud { get; }

    public Mouse Mouse => Client.Peer.State<Mouse>();

    public Transform Eye => Client.Get(() => Camera.Main!.Transform);

    /// <summary>The server's copy of a foe that floats at some offset.</summary>
    public LivingEntity AddFoe(Vector3 offset) =>
        Reef.AddDummy("BlacktipShark", NetworkRoomPlayer.BlueTeam, Creature.Position + offset);

    public void Hold(Key key, bool isDown = true, float seconds = 0.1f)
    {
        Client.Peer.State<Keyboard>().Feed(key, isDown);
        Reef.RunSeconds(seconds);
    }

    public void Dispose() => Reef.Dispose();
}
