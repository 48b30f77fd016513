/*
 * Packs a position and a rotation into fixed-point integers for sending, and unpacks them again.
 * Of rounds the values, Write and Read carry them as three 3-byte axes and one 4-byte turn, and
 * the properties convert back on each use.
 */
namespace Mirkvale.Net.Wire;

/// <summary>A pose in 13 bytes, true to 2 mm within 16 km of the origin and to about a tenth of a degree.</summary>
internal readonly record struct PackedPose(int X, int Y, int Z, uint Turn)
{
    private const float StepsPerUnit = 512;
    private const int AxisBytes = 3;
    /// <summary>
    /// Half the range of three bytes, 8388608, added so that a signed axis travels as an unsigned
    /// number. A coordinate of 1.5 becomes 768 steps and is written as 8389376.
    /// </summary>
    private const int AxisBias = 1 << (8 * AxisBytes - 1);

    // A rotation travels as the place of its largest component and the other three, which lie within ±√½.
    private const int TurnBits = 10;
    private const int TurnMask = (1 << TurnBits) - 1;
    private const int TurnBias = TurnMask / 2;
    /// <summary>
    /// Maps ±√½ to ±511, so that with the bias each component is stored as 0 to 1022.
    /// </summary>
    private const float TurnScale = TurnBias * 1.41421356f;

    public Vector3 Position => new Vector3(X, Y, Z) / StepsPerUnit;

    public Quaternion Rotation
    {
        get
        {
            var largest = (int)(Turn >> (3 * TurnBits));
            var parts = Vector4.Zero;
            for (var i = 1; i < 4; i++)
                parts[(largest + i) % 4] = ((int)((Turn >> ((3 - i) * TurnBits)) & TurnMask) - TurnBias) / TurnScale;
            // The largest component follows from the unit length. Rounding, or arbitrary bits from
            // the wire, can bring the other squares above 1, hence the floor of 0 under the root.
            parts[largest] = MathF.Sqrt(MathF.Max(0, 1 - parts.LengthSquared()));
            return parts.AsQuaternion().Unit;
        }
    }

    public static PackedPose Of(Vector3 position, Quaternion rotation) =>
        new(PackAxis(position.X), PackAxis(position.Y), PackAxis(position.Z), PackTurn(rotation.Unit.AsVector4()));

    public static PackedPose Read(NetReader reader) =>
        new(ReadAxis(reader), ReadAxis(reader), ReadAxis(reader), reader.ReadUInt());

    public void Write(NetWriter writer)
    {
        foreach (var axis in (ReadOnlySpan<int>)[X, Y, Z])
            writer.WriteLittleEndian((ulong)(axis + AxisBias), AxisBytes);
        writer.WriteUInt(Turn);
    }

    private static int ReadAxis(NetReader reader) => (int)reader.ReadLittleEndian(AxisBytes) - AxisBias;

    /// <summary>
    /// A coordinate outside the range sticks to its edge instead of wrapping to the far side.
    /// </summary>
    private static int PackAxis(float value) =>
        Math.Clamp((int)MathF.Round(value * StepsPerUnit), -AxisBias, AxisBias - 1);

    private static uint PackTurn(Vector4 parts)
    {
        var largest = 0;
        for (var i = 1; i < 4; i++)
            largest = MathF.Abs(parts[i]) > MathF.Abs(parts[largest]) ? i : largest;

        // A quaternion and its negative are the same rotation, so the sign is flipped where needed
        // to make the largest component positive; the reader's root relies on that.
        var scaled = parts * MathF.CopySign(TurnScale, parts[largest]);
        var bits = (uint)largest;
        // The place goes in the top two bits, then the others, cyclically from the one after it.
        // No rotation, (0, 0, 0, 1), gives place 3 and three times 511.
        for (var i = 1; i < 4; i++)
            bits = (bits << TurnBits) | (uint)((int)MathF.Round(scaled[(largest + i) % 4]) + TurnBias);
        return bits;
    }
}
