/*
 * Turns an outline round an axis to make a bell, paints it, and hangs threads and arms beneath.
 * Two bones at the same centre split the motion: the skin and the threads follow the bell bone,
 * while the arms hang from its parent, the chest. Assemble adds bones first, then parts, then the
 * clips, which need the threads and arms that it got back.
 */
using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>A glowing, pulsing bell that leans into its way, with threads at its rim and arms in its middle.</summary>
public sealed record JellyfishPlan : BodyPlan
{
    /// <summary>
    /// The ripple of the rim, the painted rays and lamps and the 36 sides, three to a scallop, all
    /// derive from this count, so they stay in step when it changes.
    /// </summary>
    private const int Scallops = 12;

    /// <summary>From the middle of the underside, over the rim, to the top.</summary>
    private static readonly Vector2[] Outline =
    [
        new(0, 0.25f), new(0.8f, 0.08f), new(1.02f, -0.14f), new(1, 0.05f), new(0.98f, 0.28f), new(0.88f, 0.54f),
        new(0.68f, 0.79f), new(0.38f, 0.95f), new(0, 1),
    ];

    public required float Radius { get; init; }

    public required Colour Top { get; init; }

    public required Colour Rim { get; init; }

    public required Colour Rays { get; init; }

    /// <summary>The bell sits on their ring, and leans as it does.</summary>
    public required Arms Threads { get; init; }

    public required Arms Arms { get; init; }

    protected override void Assemble(BodyBuilder body)
    {
        var center = Threads.Center;
        var chest = body.Skeleton.Add(Bone.Chest, null, center);
        var bell = body.Skeleton.Add("Bell", chest, center);
        new Lathe(Outline, (_, along) => Colour.White with { A = 0.72f + 0.2f * along })
        {
            Placement = Transform.Compose(center, Quaternion.Euler(Threads.Pitch - 90, 0, 0), new Vector3(Radius)),
            Ripple = (round, along) =>
                along == 0.25f ? new Vector2(0.04f, -0.06f) * MathF.Cos(round * Scallops * MathF.Tau) : default,
            Swatch = body.Atlas.Add(8, 3, Paint),
            Weights = _ => bell.Weights,
            Sides = Scallops * 3,
        }.AddTo(body);
        var (threads, arms) = (Threads.AddTo(body, "Thread", bell), Arms.AddTo(body, "Arm", chest));
        body.Clips.AddRange(
            Loop("Idle", 1.9f, Pulsing(1)),
            Loop("Swim", 1, Pulsing(1.4f)),
            Once("OpenMouth", SwimClips.OpenMouthSeconds, [.. threads.Gape(40), .. arms.Gape(40)]));
        // This is a new object, not a copy made using "with", so landmarks that are not named here
        // take their defaults.
        body.Landmarks = new Landmarks
        {
            Mouth = center + Vector3.Forward * Radius * 0.6f,
            MouthRadius = Radius,
            Capsules = [new BodyCapsule(center, Radius * 0.9f, Radius * 2)],
        };

        // Effort scales the bell and the threads but not the chest's bob or the arms: at 1.4 the
        // bell's first stretch is 0.154 instead of 0.11.
        BoneTrack[] Pulsing(float effort) =>
        [
            Throb(bell, new BoneOffset(Stretch: new Vector3(0.11f, -0.11f, 0.08f) * effort)),
            Throb(chest, new BoneOffset(Shift: Vector3.Up * 0.05f), lag: 0.5f),
            .. threads.Beat(10 * effort),
            .. arms.Writhe(11),
        ];
    }

    private Colour Paint(Vector2 uv)
    {
        var fromRay = MathF.Abs(Scalar.Repeat(uv.X * Scallops, 1) - 0.5f);
        // The sine makes a ray widest, 0.2, at a height of 0.7 and closes it to a point at 0.45
        // and 0.95. The reversed SmoothStep below fills it inwards: at 0.7 the ray's colour starts
        // at 0.2 from its middle and is full at 0.15.
        var rayWidth = 0.2f * MathF.Sin(Scalar.Progress(0.45f, 0.95f, uv.Y) * MathF.PI);
        var colour = Colour.Blend(Rim, Top, Scalar.SmoothStep(0.28f, 0.7f, uv.Y));
        colour = Colour.Blend(colour, Rays, Scalar.SmoothStep(0, -0.05f, fromRay - rayWidth));
        var fromLamp = float.Hypot(fromRay, (uv.Y - 0.38f) * 5);
        return Colour.Blend(colour, Colour.White, Scalar.SmoothStep(0.17f, 0.1f, fromLamp));
    }
}
