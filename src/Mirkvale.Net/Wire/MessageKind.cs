namespace Mirkvale.Net.Wire;

/// <summary>The first byte of a message. A packet is a run of messages, each led by its length.</summary>
internal enum MessageKind : byte
{
    /// <summary>Either way: a type's id and a value in that type's codec.</summary>
    Custom,

    /// <summary>Either way: object id, component index, call index, arguments.</summary>
    Call,

    /// <summary>To the server: the client's time.</summary>
    Ping,

    /// <summary>The time of a ping, and the server's.</summary>
    Pong,

    /// <summary>The scene's name and the server's time. A spawn for every object follows.</summary>
    WorldBegin,

    /// <summary>The scene's objects that were not spawned by now are gone on the server.</summary>
    WorldEnd,

    /// <summary>Object id, <see cref="SpawnFlags"/>, scene index or template id, pose, scale, every field.</summary>
    Spawn,

    Despawn,

    /// <summary>Object id, component index, the mask of the changed fields, those fields.</summary>
    Fields,

    /// <summary>The server's time, then any number of object ids, each with a <see cref="PackedPose"/>.</summary>
    Poses,
}

[Flags]
internal enum SpawnFlags : byte
{
    None = 0,
    InScene = 1,
    HasOwner = 2,
    OwnedByReceiver = 4,
}
