/*
 * Decodes fifty silent frames, which must give 50 * 24 ms = 1.2 seconds at 44100 samples a second,
 * and texts that are no recording, which must give null.
 */
using Mirkvale.Desktop.Audio;

namespace Mirkvale.Tests.Desktop.Audio;

public sealed class Mp3DecoderTests
{
    /// <summary>24 ms of mono silence at 48 kHz and 128 kbit/s.</summary>
    private static readonly byte[] Frame = [0xFF, 0xFB, 0x94, 0xC4, .. new byte[380]];

    [Fact]
    public void ARecordingKeepsItsLengthAtTheMixersRate()
    {
        var clip = new Mp3Decoder().DecodeMp3("Track", [.. Enumerable.Repeat(Frame, 50).SelectMany(bytes => bytes)]);
        // The tolerance lets about one frame be gained or lost.
        Assert.Equal(1.2f, clip!.Length, 0.03f);
        Assert.Equal(1.2f * 44100, clip.Samples.Length, 1400f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>Not here</html>")]
    public void AnythingElseIsRefused(string text) =>
        Assert.Null(new Mp3Decoder().DecodeMp3("Track", System.Text.Encoding.ASCII.GetBytes(text)));
}
