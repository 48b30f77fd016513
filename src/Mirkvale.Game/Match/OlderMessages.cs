using Mirkvale.Game.Creatures;
using Mirkvale.Net;

namespace Mirkvale.Game.Match;

/// <summary>The base of the messages of an older protocol. They have no wire form, and nothing sends them.</summary>
public abstract class MessageBase
{
    public virtual void Serialize(NetWriter writer)
    {
    }

    public virtual void Deserialize(NetReader reader)
    {
    }
}

public sealed class ServerMessage : MessageBase
{
    public const short Opcode = 1001;

    public string? Message { get; set; }
}

/// <summary>What the scoreboard shows: one entry in each array for every player.</summary>
public sealed class PlayerTableMessage : MessageBase
{
    public const short Opcode = 1002;

    public string[] Names { get; set; } = [];

    public int[] Pings { get; set; } = [];

    public string[] Fish { get; set; } = [];

    public int[] Levels { get; set; } = [];
}

public sealed class PlayerLogin : MessageBase
{
    public const short Opcode = 1003;

    public string? Name { get; set; }
}

public sealed class FishSpawnRequestMessage : MessageBase
{
    public string? livingEntityPath { get; set; }

    public int skin { get; set; }
}

public sealed class PlayerInstance
{
    public string Name { get; set; } = "Missing player name";

    public LivingEntity? Creature { get; set; }

    public NetConnection? Connection { get; set; }
}
