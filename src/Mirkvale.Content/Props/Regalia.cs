/*
 * Models a king's crown and scepter; Crown hands back its lathe unsculpted, so that Scepter can
 * shrink one and set it on its own head, and other callers can pick the metal.
 */
using Mirkvale.Content.Bodies;
using Mirkvale.Content.Bodies.Parts;

namespace Mirkvale.Content.Props;

/// <summary>What a king carries.</summary>
internal static class Regalia
{
    public static readonly Colour Gold = Colour.Hex("#ffb018f0");

    private static readonly Colour Ruby = Colour.Hex("#ff2050a0");

    /// <summary>Stands on the origin.</summary>
    public static Lathe Crown(Colour metal)
    {
        // Sets both the waves of the cosine and the sides, two to a wave, so that vertices land on
        // crest and trough in turn: the rim alternates between heights 0.66 and 0.32.
        const int Points = 6;
        Vector2[] outline =
            [new(0.4f, 0), new(0.42f, 0.1f), new(0.36f, 0.14f), new(0.44f, 0.32f), new(0.3f, 0.16f), new(0, 0.3f)];
        return new Lathe(
            outline, (_, along) => along > 0.9f ? Ruby : metal.Shaded(along is > 0.3f and < 0.5f ? 0.7f : 1))
        {
            Ripple = (round, along) => along is > 0.5f and < 0.7f
                ? new Vector2(0.05f, 0.17f) * (1 + MathF.Cos(round * Points * MathF.Tau))
                : default,
            Sides = Points * 2,
        };
    }

    /// <summary>Held at the origin, pointing up.</summary>
    public static void Scepter(Sculpture sculpture)
    {
        new Lathe(
            Gold, new(0, -0.36f), new(0.06f, -0.3f), new(0.03f, -0.24f), new(0.03f, 0.4f), new(0.065f, 0.44f),
            new(0.03f, 0.48f), new(0.06f, 0.56f)).Sculpt(sculpture);
        // Scaled first and raised afterwards; the other way round, the height of 0.54 would shrink
        // to 0.15.
        var cup = Matrix4x4.CreateScale(0.27f) * Matrix4x4.CreateTranslation(0, 0.54f, 0);
        (Crown(Gold) with { Placement = cup }).Sculpt(sculpture);
        new Lathe(Ruby, new(0, 0.56f), new(0.115f, 0.72f), new(0.08f, 0.82f), new(0, 0.9f)) { Sides = 6 }
            .Sculpt(sculpture);
    }
}
