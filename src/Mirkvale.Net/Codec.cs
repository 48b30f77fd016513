/*
 * Finds the writer and reader for a type. Each peer keeps its own pair per type, which starts as
 * the built-in one, a generic one for int-sized enums, or one that throws; Bind then overwrites
 * it.
 */
using System.Runtime.CompilerServices;

namespace Mirkvale.Net;

/// <summary>Binds the game's own types to their wire forms, on the current peer.</summary>
public static class Codec
{
    /// <summary>
    /// Stored as plain delegates because each has another type argument. Entry takes the key from
    /// that same argument, which keeps the casts in DefaultFor valid.
    /// </summary>
    private static readonly Dictionary<Type, (Delegate Write, Delegate Read)> BuiltIn = new(
    [
        Entry<bool>((w, value) => w.WriteBool(value), r => r.ReadBool()),
        Entry<byte>((w, value) => w.WriteByte(value), r => r.ReadByte()),
        Entry<int>((w, value) => w.WriteVarInt(value), r => r.ReadVarInt()),
        Entry<float>((w, value) => w.WriteFloat(value), r => r.ReadFloat()),
        Entry<double>((w, value) => w.WriteDouble(value), r => r.ReadDouble()),
        Entry<string?>((w, value) => w.WriteString(value), r => r.ReadString()),
        Entry<Vector3>((w, value) => w.WriteVector3(value), r => r.ReadVector3()),
        Entry<Quaternion>((w, value) => w.WriteQuaternion(value), r => r.ReadQuaternion()),
        Entry<NetObject?>((w, value) => w.WriteIdentity(value), r => r.ReadIdentity()),
    ]);

    /// <summary>
    /// Replaces built-in pairs too. The reader must consume exactly what the writer wrote, or the
    /// values after it are misread.
    /// </summary>
    public static void Bind<T>(Action<NetWriter, T> write, Func<NetReader, T> read) =>
        (Codec<T>.Current.Write, Codec<T>.Current.Read) = (write, read);

    internal static (Action<NetWriter, T>, Func<NetReader, T>) DefaultFor<T>()
    {
        if (BuiltIn.TryGetValue(typeof(T), out var codec))
            return ((Action<NetWriter, T>)codec.Write, (Func<NetReader, T>)codec.Read);

        // The bit cast needs equal sizes, so a byte-sized enum must be bound. Received numbers are
        // not checked against the enum's named values.
        if (typeof(T).IsEnum && Unsafe.SizeOf<T>() == sizeof(int))
        {
            return (
                (w, value) => w.WriteVarInt(Unsafe.BitCast<T, int>(value)),
                r => Unsafe.BitCast<int, T>(r.ReadVarInt()));
        }

        // Throws on use, not here: Bind itself creates the codec first, and would fail before it
        // could set the pair.
        return ((_, _) => throw Unbound<T>(), _ => throw Unbound<T>());
    }

    private static InvalidOperationException Unbound<T>() => new($"No codec is bound to {typeof(T).Name}.");

    private static KeyValuePair<Type, (Delegate, Delegate)> Entry<T>(
        Action<NetWriter, T> write, Func<NetReader, T> read) => new(typeof(T), (write, read));
}

/// <summary>A peer's writer and reader for one type.</summary>
internal sealed class Codec<T>
{
    public Codec() => (Write, Read) = Codec.DefaultFor<T>();

    public static Codec<T> Current => Peer.Current.State<Codec<T>>();

    public Action<NetWriter, T> Write { get; set; }

    public Func<NetReader, T> Read { get; set; }
}
