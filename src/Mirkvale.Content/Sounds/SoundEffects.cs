/*
 * Synthesises the game's sound effects from layered waves. Each property hands a recipe to Once,
 * Loop or Chime, which run it on a blank tape seeded from the clip's name and scale the result to
 * its peak. Within a recipe the order matters: Reverberate echoes only what was laid before it,
 * and noise and bubbles draw from the tape's one random source in turn, so a new random layer
 * changes those after it.
 */
using Mirkvale.Engine.Audio;
using static Mirkvale.Content.Sounds.Waves;

namespace Mirkvale.Content.Sounds;

/// <summary>Every sound effect. Each is also filed under "Audio/" and its name.</summary>
public static class SoundEffects
{
    private const float LoopOverlap = 0.5f;

    /// <summary>A loop of tail beats.</summary>
    public static AudioClip Swim { get; } = Loop("Swim", 2.5f, peak: 0.25f, tape => tape
        .Add(Rush(tape.Random, t => 330 + 130 * Cycle(t, 0.5f), 0.9f, t => 0.65f + 0.35f * Cycle(t, 0.5f)))
        .AddBubbles(22, 0, 2.8f, 450, 1300, 0.3f));

    /// <summary>A lunge and a snap of jaws.</summary>
    public static AudioClip Attack { get; } = Once("Attack", 0.5f, peak: 0.7f, tape => tape
        .Add(Rush(tape.Random, t => 300 + 7000 * t, 0.7f, t => Swell(t, 0.07f, 0.03f, 0.11f)), 0.5f, length: 0.11f)
        .Add(Crack(tape, 1900, 0.014f), 1.2f, 0.09f)
        .Add(Thump(260, 80, 0.07f), 1, 0.09f)
        .AddBubbles(7, 0.12f, 0.32f, 600, 1500, 0.2f));

    /// <summary>
    /// Two crunches 0.08 seconds apart, with a thump just before the second and a low bubble at the
    /// end.
    /// </summary>
    public static AudioClip Eat { get; } = Once("Eat", 0.45f, peak: 0.55f, tape => tape
        .Add(Crack(tape, 1200, 0.018f), 0.6f)
        .Add(Crack(tape, 850, 0.022f), 0.5f, 0.08f)
        .Add(Thump(330, 130, 0.05f), 0.7f, 0.07f)
        .Add(Bubble(260), 0.8f, 0.17f));

    public static AudioClip MantisPunch { get; } = Once("MantisPunch", 0.8f, peak: 0.8f, tape => tape
        .Add(Crack(tape, 3400, 0.007f), 1.6f)
        .Add(Crack(tape, 2300, 0.012f), 1.1f, 0.025f)
        .Add(Thump(420, 60, 0.09f), 1, 0.02f)
        .AddBubbles(26, 0.04f, 0.4f, 1200, 3200, 0.12f)
        .Reverberate(0.7f, 0.35f));

    /// <summary>
    /// The thump falls from 190 Hz towards 55; after 0.09 seconds it is near 73 Hz and about a
    /// third as loud.
    /// </summary>
    public static AudioClip Hit { get; } = Once("Hit", 0.5f, peak: 0.7f, tape => tape
        .Add(Thump(190, 55, 0.09f))
        .Add(Crack(tape, 650, 0.04f), 0.8f)
        .AddBubbles(5, 0.04f, 0.25f, 400, 900, 0.15f));

    /// <summary>
    /// The noise begins at 3500 Hz and sinks towards 900, while the bubbles go on for up to a
    /// second.
    /// </summary>
    public static AudioClip Splash { get; } = Once("Splash", 1.3f, peak: 0.6f, tape => tape
        .Add(Rush(tape.Random, t => 900 + 2600 * MathF.Exp(-3 * t), 1.1f, t => Strike(t, 0.03f, 0.24f)))
        .Add(Thump(170, 70, 0.1f), 0.7f)
        .AddBubbles(45, 0.08f, 1, 500, 2600, 0.16f));

    /// <summary>A startled, trembling chirp.</summary>
    public static AudioClip Scared { get; } = Once("Scared", 0.7f, peak: 0.4f, tape => tape
        .Add(Tone(t => 620 + 1500 * t + 60 * Cycle(t, 0.045f), t => Swell(t, 0.02f, 0.15f, 0.3f)))
        .AddBubbles(8, 0.1f, 0.4f, 800, 1900, 0.3f)
        .Reverberate(0.6f, 0.4f));

    /// <summary>
    /// The lowest bubble, at 300 Hz, lasts 0.3 seconds, so one that starts at 0.85 still ends
    /// within the clip.
    /// </summary>
    public static AudioClip Bubbles { get; } = Once("Bubbles", 1.2f, peak: 0.4f, tape => tape
        .AddBubbles(30, 0, 0.85f, 300, 1400, 1)
        .Reverberate(0.6f, 0.3f));

    /// <summary>A loop for whatever is electric.</summary>
    public static AudioClip Electricity { get; } = Loop("Electricity", 1.5f, peak: 0.35f, tape => tape
        .Add(Rush(tape.Random, _ => 2600, 0.8f, t => MathF.Pow(Noise.Plane(t * 35, 0.5f), 3) * (1 + Cycle(t, 0.01f))), 2)
        .Add(Pad(100, 0.02f, _ => 0.25f)));

    /// <summary>A loop for whatever has propellers.</summary>
    public static AudioClip Motor { get; } = Loop("Motor", 1.5f, peak: 0.3f, tape => tape
        .Add(Pad(120, 0.5f, t => 0.8f + 0.2f * Cycle(t, 0.05f)), 0.4f)
        .Add(Rush(tape.Random, _ => 520, 0.5f, t => 0.6f + 0.4f * Cycle(t, 0.05f)), 0.6f));

    /// <summary>
    /// The bubble has all but died away by the end, so the clip can be this short.
    /// </summary>
    public static AudioClip Click { get; } = Once("Click", 0.14f, peak: 0.35f, tape => tape
        .Add(Bubble(700))
        .Add(Thump(1500, 900, 0.006f), 0.4f));

    public static AudioClip FlagCaptured { get; } = Chime("FlagCaptured", 0.15f, [62, 69, 74, 78, 81]);

    public static AudioClip LevelUp { get; } = Chime("LevelUp", 0.07f, [74, 76, 78, 81, 83, 86]);

    /// <summary>
    /// Noise and tone both climb and are silent after half a second; the rest of the clip is left
    /// to the hall.
    /// </summary>
    public static AudioClip SkillCast { get; } = Once("SkillCast", 1.1f, peak: 0.5f, tape => tape
        .Add(Rush(tape.Random, t => 300 + 4200 * t, 0.3f, t => Swell(t, 0.2f, 0.25f, 0.5f)), length: 0.5f)
        .Add(Tone(t => 220 + 1300 * t, t => Swell(t, 0.15f, 0.3f, 0.5f)), 0.4f)
        .Reverberate(1, 0.5f));

    public static AudioClip SkillImpact { get; } = Once("SkillImpact", 1.3f, peak: 0.8f, tape => tape
        .Add(Thump(170, 45, 0.2f))
        .Add(Rush(tape.Random, t => 150 + 1500 * MathF.Exp(-9 * t), 1, t => Strike(t, 0.004f, 0.18f)), 0.9f)
        .AddBubbles(24, 0.05f, 0.7f, 350, 1500, 0.12f)
        .Reverberate(1.1f, 0.35f));

    /// <summary>A loop of the open water: a slow swell and far-off bubbles.</summary>
    public static AudioClip Ambience { get; } = Loop("Ambience", 20, peak: 0.25f, tape => tape
        .AddBubbles(46, 0, 20, 260, 1100, 0.3f)
        .Reverberate(2.5f, 1.6f)
        .Add(Rush(tape.Random, t => 110 + 25 * Cycle(t, 10), 1.2f, t => 0.8f + 0.2f * Cycle(t, 20f / 3)))
        .Add(Rush(tape.Random, t => 380 + 110 * Cycle(t, 20f / 3), 0.7f, t => 0.6f + 0.4f * Cycle(t, 5)), 0.3f));

    /// <summary>
    /// Must stay below the clips, since static properties are set in written order and a later one
    /// would still be null here. SoundContent registers what this lists.
    /// </summary>
    public static IReadOnlyList<AudioClip> All { get; } =
    [
        Swim, Attack, Eat, MantisPunch, Hit, Splash, Scared, Bubbles, Electricity, Motor, Click, FlagCaptured, LevelUp,
        SkillCast, SkillImpact, Ambience,
    ];

    /// <summary>
    /// Swings between -1 and 1. In a loop the period should go into the loop's length a whole
    /// number of times, as 0.5 does into 2.5 seconds, so that the swing matches at the seam.
    /// </summary>
    private static float Cycle(float time, float period) => MathF.Sin(MathF.Tau * time / period);

    private static Wave Crack(Tape tape, float hertz, float decay) =>
        Rush(tape.Random, _ => hertz, 0.8f, time => Strike(time, 0.001f, decay));

    /// <summary>
    /// The notes start one gap apart and ring over each other: five notes at 0.15 start the last at
    /// 0.6 seconds.
    /// </summary>
    internal static AudioClip Chime(string name, float gap, int[] notes) => Once(name, 2.2f, peak: 0.5f, tape =>
    {
        for (var i = 0; i < notes.Length; i++)
            tape.Add(Bell(Hertz(notes[i]), 0.3f), start: i * gap);
        return tape.Reverberate(1.6f, 0.6f);
    });

    /// <summary>
    /// Gains in a recipe count only against each other, since the whole is scaled to the peak
    /// afterwards. That is why a layer may have a gain of 1.6.
    /// </summary>
    internal static AudioClip Once(string name, float seconds, float peak, Func<Tape, Tape> record) =>
        new(name, seconds, () => Tape.Normalised(record(Blank(name, seconds)).Samples, peak));

    /// <summary>
    /// Records half a second more than asked, which Looped then blends into the start: Swim fills 3
    /// seconds of tape for a 2.5-second clip. Steady tones should fit whole turns into the loop, as
    /// Electricity's 100 Hz does with 150.
    /// </summary>
    private static AudioClip Loop(string name, float seconds, float peak, Func<Tape, Tape> record) =>
        new(name, seconds, () => Tape.Normalised(record(Blank(name, seconds + LoopOverlap)).Looped(LoopOverlap), peak));

    /// <summary>
    /// The name picks the seed, so renaming an effect can change its noise and where its bubbles
    /// fall.
    /// </summary>
    private static Tape Blank(string name, float seconds) => new(seconds, RandomSource.SeedOf(name));
}
