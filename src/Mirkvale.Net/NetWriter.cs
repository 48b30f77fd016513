/*
 * Appends values as bytes to one growing array, of which only the first Length bytes count. The
 * typed writes reserve their bytes through Append and fill the span it returns, while Write and
 * WriteList leave each value to the codec of its type. Clear only sets Length to zero and keeps
 * the array for the next message. Views from Written and Memory therefore hold good only until the
 * next write or Clear.
 */
using System.Buffers.Binary;
using System.Text;
using Mirkvale.Net.Wire;

namespace Mirkvale.Net;

/// <summary>Turns values into their wire form, in a buffer that grows and is reused.</summary>
public sealed class NetWriter
{
    public const int MaxListCount = 1 << 24;
    /// <summary>
    /// One below the ushort limit, because WriteString stores the byte count plus one: 65534
    /// becomes 65535, which still fits.
    /// </summary>
    public const int MaxStringBytes = ushort.MaxValue - 1;

    private byte[] _buffer = new byte[256];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, Length);

    internal ReadOnlyMemory<byte> Memory => _buffer.AsMemory(0, Length);

    public void Clear() => Length = 0;

    /// <summary>Writes through the codec that is bound to <typeparamref name="T"/>.</summary>
    public NetWriter Write<T>(T value)
    {
        Codec<T>.Current.Write(this, value);
        return this;
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Append(bytes.Length));

    public void WriteByte(byte value) => Append(1)[0] = value;

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteUInt(uint value) => WriteLittleEndian(value, sizeof(uint));

    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Append(sizeof(float)), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Append(sizeof(double)), value);

    /// <summary>One to nine bytes; the first says how many.</summary>
    public void WriteVarUInt(ulong value)
    {
        if (value <= VarForm.OneByteMax)
        {
            WriteByte((byte)value);
        }
        else if (value <= VarForm.TwoByteMax)
        {
            WriteByte((byte)(VarForm.TwoByteLead + (value - VarForm.OneByteMax) / 256));
            WriteByte((byte)(value - VarForm.OneByteMax));
        }
        else if (value <= VarForm.ThreeByteMax)
        {
            // Counts from the first value past the two-byte range, so an excess of 258 goes out as
            // 1, 2 after the lead.
            var excess = value - (VarForm.TwoByteMax + 1);
            WriteBytes([VarForm.ThreeByteLead, (byte)(excess / 256), (byte)excess]);
        }
        else
        {
            // The top bit's position gives the fewest bytes that hold the value: for 2^24, Log2 is
            // 24, and 24 / 8 + 1 = 4.
            var bytes = BitOperations.Log2(value) / 8 + 1;
            WriteByte((byte)(VarForm.PlainLeadBase + bytes));
            WriteLittleEndian(value, bytes);
        }
    }

    /// <summary>Zig-zag mapped, so that small negative numbers are short too.</summary>
    public void WriteVarInt(int value) => WriteVarUInt((ulong)((value * 2L) ^ ((long)value >> 63)));

    public void WriteString(string? text)
    {
        // Null counts as -1 and is stored as 0, apart from an empty string, stored as 1. An
        // overlong text throws before anything is written.
        var bytes = text is null ? -1 : Encoding.UTF8.GetByteCount(text);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bytes, MaxStringBytes, nameof(text));
        WriteLittleEndian((ulong)(bytes + 1), sizeof(ushort));
        if (text is not null)
            Encoding.UTF8.GetBytes(text, Append(bytes));
    }

    public void WriteVector3(Vector3 value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
        WriteFloat(value.Z);
    }

    public void WriteQuaternion(Quaternion value)
    {
        WriteVector3(new Vector3(value.X, value.Y, value.Z));
        WriteFloat(value.W);
    }

    public void WriteIdentity(NetObject? identity) => WriteUInt(identity.OrNull()?.NetId ?? 0);

    public void WriteList<T>(IReadOnlyList<T>? items)
    {
        // As with strings, null is stored as 0 and an empty list as 1.
        var count = items?.Count ?? -1;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, MaxListCount, nameof(items));
        WriteVarUInt((ulong)(count + 1));
        for (var i = 0; i < count; i++)
            Write(items![i]);
    }

    internal void WriteLittleEndian(ulong value, int bytes)
    {
        var target = Append(bytes);
        for (var i = 0; i < bytes; i++)
            target[i] = (byte)(value >> (8 * i));
    }

    /// <summary>
    /// The span may hold bytes of an earlier message, so fill all of it, and before the next
    /// Append, which may move to a new array.
    /// </summary>
    private Span<byte> Append(int count)
    {
        if (Length + count > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(Length + count, _buffer.Length * 2));
        Length += count;
        return _buffer.AsSpan(Length - count, count);
    }
}
