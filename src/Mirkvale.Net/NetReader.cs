using System.Buffers.Binary;
using System.Text;
using Mirkvale.Net.Wire;

namespace Mirkvale.Net;

/// <summary>
/// Reads what a <see cref="NetWriter"/> wrote, trusting none of it: whatever the bytes that are there cannot back
/// raises <see cref="MalformedDataException"/>, before anything is allocated for it.
/// </summary>
public sealed class NetReader(ReadOnlyMemory<byte> bytes = default)
{
    private ReadOnlyMemory<byte> _rest = bytes;
    private bool _sawNonFinite;

    public int Remaining => _rest.Length;

    /// <summary>Reads through the codec that is bound to <typeparamref name="T"/>.</summary>
    public T Read<T>() => Codec<T>.Current.Read(this);

    public byte ReadByte() => Take(1).Span[0];

    public bool ReadBool() => ReadByte() != 0;

    public uint ReadUInt() => (uint)ReadLittleEndian(sizeof(uint));

    public float ReadFloat() => Noted(BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)).Span));

    public double ReadDouble() => Noted(BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)).Span));

    public ulong ReadVarUInt() => (ulong)ReadByte() switch
    {
        <= VarForm.OneByteMax and var value => value,
        < VarForm.ThreeByteLead and var lead => VarForm.OneByteMax + (lead - VarForm.TwoByteLead) * 256 + ReadByte(),
        VarForm.ThreeByteLead => VarForm.TwoByteMax + 1 + ReadByte() * 256UL + ReadByte(),
        var lead => ReadLittleEndian((int)lead - VarForm.PlainLeadBase),
    };

    public int ReadVarInt()
    {
        var mapped = ReadVarUInt32();
        return (int)(mapped >> 1) ^ -(int)(mapped & 1);
    }

    public string? ReadString()
    {
        var length = ReadLittleEndian(sizeof(ushort));
        return length == 0 ? null : Encoding.UTF8.GetString(Take(length - 1).Span);
    }

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public Quaternion ReadQuaternion() => new(ReadVector3(), ReadFloat());

    /// <summary>Null also for an object that this peer does not know.</summary>
    public NetObject? ReadIdentity() => NetWorld.Current.Find(ReadUInt());

    public List<T>? ReadList<T>()
    {
        var countPlusOne = ReadVarUInt();
        if (countPlusOne == 0)
            return null;

        // Every element takes a byte at least.
        var count = countPlusOne - 1;
        if (count > (ulong)Math.Min(Remaining, NetWriter.MaxListCount))
            throw new MalformedDataException($"A list of {count} elements does not fit in {Remaining} bytes.");

        List<T> items = [];
        while (items.Count < (int)count)
            items.Add(Read<T>());
        return items;
    }

    internal void Reset(ReadOnlyMemory<byte> source) => (_rest, _sawNonFinite) = (source, false);

    /// <summary>Whether every number read since the last time this was asked is finite.</summary>
    internal bool WasFinite()
    {
        var finite = !_sawNonFinite;
        _sawNonFinite = false;
        return finite;
    }

    /// <summary>Checks that nothing is left over, and says whether what was read is fit for use.</summary>
    internal bool Finish() =>
        Remaining == 0 ? WasFinite() : throw new MalformedDataException($"{Remaining} bytes are left over.");

    internal uint ReadVarUInt32() => ReadVarUInt() is <= uint.MaxValue and var value
        ? (uint)value
        : throw new MalformedDataException("A number does not fit in 32 bits.");

    internal ulong ReadLittleEndian(int count)
    {
        var source = Take((ulong)count).Span;
        var value = 0UL;
        for (var i = 0; i < count; i++)
            value |= (ulong)source[i] << (8 * i);
        return value;
    }

    internal ReadOnlyMemory<byte> Take(ulong count)
    {
        if (count > (ulong)Remaining)
            throw new MalformedDataException($"{count} bytes are announced but {Remaining} remain.");

        var taken = _rest[..(int)count];
        _rest = _rest[(int)count..];
        return taken;
    }

    private T Noted<T>(T number) where T : INumberBase<T>
    {
        _sawNonFinite |= !T.IsFinite(number);
        return number;
    }
}
