namespace Mirkvale.Content.Skills;

/// <summary>What a skill's icon and effects are put together from.</summary>
/// <param name="Emblem">The figure on its icon.</param>
/// <param name="Mote">The figure of its particles.</param>
/// <param name="Aura">What stays on the target while the effect lasts. Such a skill also shows a buff icon.</param>
public sealed record SkillLook(
    Emblem Emblem, Colour Colour, Emblem Mote, SkillSound Sound, Cast Cast, Flight? Flight = null, Aura? Aura = null)
{
    /// <summary>The colour of the hottest parts.</summary>
    public Colour Pale => Colour.Blend(Colour, Colour.White, 0.55f);
}

public enum Cast
{
    Gather,
    Nova,
    Billow,
}

public enum Flight
{
    Bolt,
    Orb,
    Cloud,
    Waves,
}

public enum Aura
{
    Halo,
    Rising,
    Sinking,
    Shell,
    Crackle,
    Streaks,
    Haze,
}

public enum SkillSound
{
    Rush,
    Slash,
    Boom,
    Roar,
    Chime,
    Clang,
    Gurgle,
    Zap,
}

public enum Emblem
{
    Blast,
    BrokenShield,
    Bubble,
    Bubbles,
    Chevrons,
    Claws,
    Cross,
    Drop,
    Fangs,
    Fish,
    Flame,
    Lance,
    Lightning,
    NoLightning,
    Note,
    Shield,
    Shoal,
    Snowflake,
    Sonar,
    Splat,
    Star,
    Tide,
    Urchin,
    Whirl,
}
