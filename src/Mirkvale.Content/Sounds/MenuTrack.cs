/*
 * Synthesises the menu music as one stereo clip. Record makes the two ears separately with
 * RecordChannel, interleaves them and scales them together. Each channel walks through Bars and
 * lays pads, arpeggio and melody on its own tape, adds the hall, and only then the bass. The
 * lengths follow from the track's loop point in AudioMusic, so moving that point changes the
 * tempo.
 */
using Mirkvale.Engine.Audio;
using Mirkvale.Game.Presentation;
using static Mirkvale.Content.Sounds.Waves;

namespace Mirkvale.Content.Sounds;

/// <summary>
/// Sixteen slow bars in D major for pads, bass, a rippling arpeggio and a glass melody. The last bar ends at the
/// track's loop point, and the hall rings on over the next copy's first bar.
/// </summary>
public static class MenuTrack
{
    private const string Name = "Menu";
    private const int BeatsPerBar = 4;
    private const float RingOutSeconds = 5;

    /// <summary>
    /// Static fields are set in the order they are written, so the chords must stand above Bars,
    /// Bars above BarSeconds, and the lengths above Clip.
    /// </summary>
    private static readonly Chord DMajor9 = new(38, [57, 61, 64, 66]);
    private static readonly Chord DOverFSharp = new(42, [57, 62, 64, 69]);
    private static readonly Chord EMinor9 = new(40, [55, 59, 62, 66]);
    private static readonly Chord FSharpMinor7 = new(42, [57, 61, 64, 69]);
    private static readonly Chord GMajor9 = new(43, [57, 59, 62, 66]);
    private static readonly Chord ASuspended = new(45, [57, 59, 62, 64]);
    private static readonly Chord AMajor = new(45, [57, 59, 61, 64]);
    private static readonly Chord BMinor7 = new(47, [57, 59, 62, 66]);

    /// <summary>Each bar's chord, and its melody as notes with the beats that they fall on.</summary>
    private static readonly (Chord Chord, (int Note, float Beat)[] Melody)[] Bars =
    [
        (DMajor9, []),
        (GMajor9, [(74, 3), (76, 3.5f)]),
        (DMajor9, [(78, 0), (81, 1.5f), (76, 3)]),
        (GMajor9, [(74, 0), (71, 2), (74, 3), (76, 3.5f)]),
        (BMinor7, [(78, 0), (81, 1.5f), (83, 3)]),
        (FSharpMinor7, [(81, 0), (76, 2), (73, 3)]),
        (GMajor9, [(74, 0), (78, 1.5f), (74, 3)]),
        (AMajor, [(76, 0), (78, 3), (81, 3.5f)]),
        (GMajor9, [(83, 0), (86, 1.5f), (83, 3)]),
        (DOverFSharp, [(81, 0), (78, 2), (81, 3)]),
        (EMinor9, [(79, 0), (83, 1.5f), (78, 3)]),
        (AMajor, [(76, 0), (73, 2), (74, 3), (76, 3.5f)]),
        (BMinor7, [(78, 0), (81, 1.5f), (74, 3)]),
        (GMajor9, [(71, 0), (74, 1.5f), (78, 3)]),
        (EMinor9, [(79, 0), (78, 1.5f), (74, 3)]),
        (ASuspended, [(76, 0), (74, 2)]),
    ];

    /// <summary>Which of the chord's notes each half beat of the arpeggio plays.</summary>
    private static readonly int[] Ripple = [0, 2, 1, 3, 2, 1, 3, 2];

    /// <summary>
    /// The loop point is shared out evenly, so adding a bar makes all of them shorter.
    /// </summary>
    private static readonly float BarSeconds = AudioMusic.LoopPoints[Name] / Bars.Length;
    private static readonly float BeatSeconds = BarSeconds / BeatsPerBar;
    private static readonly float Seconds = AudioMusic.LoopPoints[Name] + RingOutSeconds;

    public static AudioClip Clip { get; } = new(Name, Seconds, Record, channels: 2);

    private static float[] Record()
    {
        // The ears share no tape, so one can be recorded on another thread while this one records
        // the other.
        var right = Task.Run(() => RecordChannel(side: 1));
        var channels = new[] { RecordChannel(side: -1), right.Result };
        var samples = new float[2 * channels[0].Length];
        // Left and right alternate: samples 0 and 1 are the first frame, 2 and 3 the second.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = channels[i % 2][i / 2];
        // Scaling both ears by one gain keeps the balance between them.
        return Tape.Normalised(samples, peak: 0.7f);
    }

    /// <param name="side">-1 for the left ear, 1 for the right.</param>
    private static float[] RecordChannel(int side)
    {
        var tape = new Tape(Seconds);
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            AddPads(tape, Bars[bar].Chord, bar * BarSeconds, side);
            AddArpeggio(tape, Bars[bar].Chord, bar * BarSeconds, side);
            foreach (var (note, beat) in Bars[bar].Melody)
                tape.Add(Bell(Hertz(note), 0.75f), 0.3f, bar * BarSeconds + beat * BeatSeconds, length: 4.5f);
        }

        // The left ear gets an offset of 0 and the right one of 60 samples, so their echoes
        // differ.
        tape.Reverberate(4, 0.7f, offset: 30 * (1 + side));

        // The bass stays out of the hall, where it would boom.
        for (var bar = 0; bar < Bars.Length; bar++)
            AddHeld(tape, Bars[bar].Chord.Bass, detune: 0, bar * BarSeconds, gain: 0.075f, overlap: 0.4f);
        return tape.Samples;
    }

    private static void AddPads(Tape tape, Chord chord, float start, int side)
    {
        // The second copy of each tone is tuned down on the left and up on the right. Note 57 is
        // 220 Hz and gets 0.002, so it beats about 0.44 times a second; the remainder of 3 gives
        // neighbouring notes other rates.
        foreach (var note in chord.Notes)
            AddHeld(tape, note, side * (0.002f + note % 3 * 0.0007f), start, gain: 0.04f, overlap: 1.1f);
    }

    private static void AddHeld(Tape tape, int note, float detune, float start, float gain, float overlap)
    {
        // The tone outlasts its bar by the overlap, so it fades out exactly while the next bar's
        // tone fades in.
        var length = BarSeconds + overlap;
        tape.Add(Pad(Hertz(note), detune, time => Swell(time, overlap, overlap, length)), gain, start, length);
    }

    private static void AddArpeggio(Tape tape, Chord chord, float start, int side)
    {
        for (var step = 0; step < Ripple.Length; step++)
        {
            // Even steps lean right and odd ones left. The first step has a gain of about 0.16 in
            // the right ear and 0.06 in the left.
            var lean = step % 2 == 0 ? side : -side;
            var gain = (step % 4 == 0 ? 0.11f : 0.08f) * (1 + 0.45f * lean);
            // Eight half beats fill the four beats of a bar. Over DMajor9 the ripple starts 57,
            // 64, 61, 66.
            tape.Add(Bell(Hertz(chord.Notes[Ripple[step]]), 0.3f), gain, start + step * BeatSeconds / 2, length: 1.6f);
        }
    }

    /// <summary>
    /// Notes must hold at least four, because Ripple picks indices 0 to 3.
    /// </summary>
    private sealed record Chord(int Bass, int[] Notes);
}
