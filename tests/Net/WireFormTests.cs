/*
 * Pins the exact bytes of numbers, strings and component updates, so that a change of format
 * cannot pass unseen. The fixed cases go both ways, through NetWriter and NetReader, and random
 * numbers cover the lengths between them. BytesOf gives each case a fresh writer and returns a
 * copy of what was written.
 */
using CsCheck;
using Mirkvale.Net;

namespace Mirkvale.Tests.Net;

public class WireFormTests
{
    /// <summary>
    /// The cases sit on the borders between lengths. Up to 240 a number is its own byte. First
    /// bytes 241 to 248 add one more: 2287 is 240 + 7 * 256 + 255. After 249 come two bytes holding
    /// the value less 2288, and from 250 on the plain value follows, lowest byte first, in three to
    /// eight bytes.
    /// </summary>
    [Theory]
    [InlineData(240UL, new byte[] { 240 })]
    [InlineData(241UL, new byte[] { 241, 1 })]
    [InlineData(2287UL, new byte[] { 248, 255 })]
    [InlineData(2288UL, new byte[] { 249, 0, 0 })]
    [InlineData(67823UL, new byte[] { 249, 255, 255 })]
    [InlineData(67824UL, new byte[] { 250, 240, 8, 1 })]
    [InlineData(1UL << 24, new byte[] { 251, 0, 0, 0, 1 })]
    [InlineData(1UL << 56, new byte[] { 255, 0, 0, 0, 0, 0, 0, 0, 1 })]
    public void AnUnsignedNumberTakesItsShortestForm(ulong value, byte[] bytes)
    {
        Assert.Equal(bytes, BytesOf(writer => writer.WriteVarUInt(value)));
        Assert.Equal(value, new NetReader(bytes).ReadVarUInt());
    }

    /// <summary>
    /// Signed numbers alternate around zero, so -1 becomes 1, 1 becomes 2 and Tuesday, which is 2,
    /// becomes 4. A string starts with its UTF-8 length plus one in two bytes: the three bytes of
    /// the one character give 4, 0.
    /// </summary>
    [Theory]
    [InlineData(-1, new byte[] { 1 })]
    [InlineData(1, new byte[] { 2 })]
    [InlineData(int.MinValue, new byte[] { 251, 255, 255, 255, 255 })]
    [InlineData(DayOfWeek.Tuesday, new byte[] { 4 })]
    [InlineData(true, new byte[] { 1 })]
    [InlineData(1f, new byte[] { 0, 0, 128, 63 })]
    [InlineData("", new byte[] { 1, 0 })]
    [InlineData("鲨", new byte[] { 4, 0, 0xE9, 0xB2, 0xA8 })]
    public void AValueHasItsBytes<T>(T value, byte[] bytes)
    {
        using var peer = new TestPeer();
        Assert.Equal(bytes, BytesOf(writer => writer.Write(value)));
        Assert.Equal(value, new NetReader(bytes).Read<T>());
    }

    /// <summary>
    /// The random shift spreads the values over all lengths, and nothing may remain unread.
    /// </summary>
    [Fact]
    public void NumbersComeBack() => Gen.Select(Gen.ULong, Gen.Int[0, 63], Gen.Int).Sample((bits, shift, signed) =>
    {
        var reader = new NetReader(BytesOf(writer =>
        {
            writer.WriteVarUInt(bits >> shift);
            writer.WriteVarInt(signed);
        }));
        return (reader.ReadVarUInt(), reader.ReadVarInt(), reader.Remaining) == (bits >> shift, signed, 0);
    });

    [Fact]
    public void AStringMayBeAbsentButNotEndless()
    {
        // Zero is kept for null, so the length plus one must fit two bytes: 65534 is the longest
        // string, and with its prefix takes 65536 bytes.
        Assert.Equal([0, 0], BytesOf(writer => writer.WriteString(null)));
        Assert.Equal(65536, BytesOf(writer => writer.WriteString(new string('x', 65534))).Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => new NetWriter().WriteString(new string('x', 65535)));
    }

    [Fact]
    public void AnUpdateHoldsTheMaskAndTheChangedFieldsAlone()
    {
        using var net = new TestNetwork(Probe.SetUp);
        var fish = net.Spawn("Fish").Require<Probe>();
        net.Server.Do(() =>
        {
            (fish.IsBot.Value, fish.Kills.Value, fish.Status.Value) = (true, 0, -1);
            // Mask 9 is 1 for Status plus 8 for IsBot, followed by -1 as 1 and true as 1. Kills
            // was set to the 0 it already had, so it is left out.
            Assert.Equal([9, 1, 1], BytesOf(fish.WriteChanges));
            // The full state has no mask: Status, Kills, two bytes for the null Title, then IsBot.
            Assert.Equal([1, 0, 0, 0, 1], BytesOf(fish.WriteState));
        });
    }

    internal static byte[] BytesOf(Action<NetWriter> write)
    {
        var writer = new NetWriter();
        write(writer);
        return writer.Written.ToArray();
    }
}
