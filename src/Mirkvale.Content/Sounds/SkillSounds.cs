/*
 * Maps each casting sound to a clip. Rush and Gurgle borrow clips from SoundEffects, and the
 * others are built here with its Once and Chime helpers. Those are not in SoundEffects.All, so
 * they are reached through Of instead of a resource path.
 */
using Mirkvale.Content.Skills;
using Mirkvale.Engine.Audio;
using static Mirkvale.Content.Sounds.SoundEffects;
using static Mirkvale.Content.Sounds.Waves;

namespace Mirkvale.Content.Sounds;

/// <summary>What the casting of a skill sounds like.</summary>
public static class SkillSounds
{
    /// <summary>
    /// Reverberate ends each chain so that all the layers ring in the hall. In the slash, the noise
    /// drops from 4200 Hz towards 600.
    /// </summary>
    private static readonly Dictionary<SkillSound, AudioClip> Clips = new()
    {
        [SkillSound.Rush] = SkillCast,
        [SkillSound.Gurgle] = Bubbles,
        [SkillSound.Chime] = Chime("SkillChime", 0.06f, [76, 81, 85, 88]),
        [SkillSound.Slash] = Once("SkillSlash", 0.6f, peak: 0.55f, tape => tape
            .Add(Rush(tape.Random, t => 600 + 3600 * MathF.Exp(-9 * t), 0.35f, t => Strike(t, 0.03f, 0.08f)))
            .Reverberate(0.5f, 0.3f)),
        [SkillSound.Boom] = Once("SkillBoom", 1.4f, peak: 0.7f, tape => tape
            .Add(Thump(240, 40, 0.25f))
            .Add(Bell(1150, 0.12f), 0.25f)
            .Reverberate(1.3f, 0.6f)),
        [SkillSound.Roar] = Once("SkillRoar", 1.3f, peak: 0.55f, tape => tape
            .Add(Pad(98, 1.5f, t => Swell(t, 0.12f, 0.4f, 0.8f)))
            .Add(Rush(tape.Random, t => 220 + 500 * t, 0.6f, t => Swell(t, 0.12f, 0.4f, 0.8f)), length: 0.8f)
            .Reverberate(1, 0.4f)),
        [SkillSound.Clang] = Once("SkillClang", 1.2f, peak: 0.5f, tape => tape
            .Add(Bell(620, 0.18f))
            .Add(Bell(1690, 0.1f), 0.6f)
            .Reverberate(1, 0.4f)),
        [SkillSound.Zap] = Once("SkillZap", 0.7f, peak: 0.5f, tape => tape
            .Add(Thump(2400, 140, 0.08f))
            .Add(Rush(tape.Random, _ => 3200, 0.8f, t => Strike(t, 0.002f, 0.12f) * MathF.Sin(400 * t)))
            .Reverberate(0.5f, 0.3f)),
    };

    /// <summary>
    /// Throws for a sound without an entry, so a new SkillSound needs one above.
    /// </summary>
    public static AudioClip Of(SkillSound sound) => Clips[sound];
}
