/*
 * Carries three game enumerations over the network as variable-length integers, with a write and
 * read method for each, which RegisterEnumerations binds together as codecs. The number itself
 * travels, so both peers must give the members the same values.
 */
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Net;

namespace Mirkvale.Game.Match;

public static partial class NetworkCodecs
{
    public static void WriteThingActionType(NetWriter writer, ThingAction.Type type) => writer.WriteVarInt((int)type);

    public static ThingAction.Type ReadThingActionType(NetReader reader) => (ThingAction.Type)reader.ReadVarInt();

    public static void WriteDamageType(NetWriter writer, LivingEntity.DamageType type) => writer.WriteVarInt((int)type);

    public static LivingEntity.DamageType ReadDamageType(NetReader reader) =>
        (LivingEntity.DamageType)reader.ReadVarInt();

    public static void WriteFlagState(NetWriter writer, TeamFlag.FlagState state) => writer.WriteVarInt((int)state);

    /// <summary>
    /// By declaration order Red travels as 0, Blue as 1 and Free as 2; reordering the members would
    /// change what a peer reads.
    /// </summary>
    public static TeamFlag.FlagState ReadFlagState(NetReader reader) => (TeamFlag.FlagState)reader.ReadVarInt();

    private static void RegisterEnumerations()
    {
        Codec.Bind(WriteThingActionType, ReadThingActionType);
        Codec.Bind(WriteDamageType, ReadDamageType);
        Codec.Bind(WriteFlagState, ReadFlagState);
    }
}
