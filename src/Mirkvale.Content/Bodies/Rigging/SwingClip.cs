using Mirkvale.Engine.Animation;

namespace Mirkvale.Content.Bodies.Rigging;

/// <summary>A looping clip that only one species plays, written out in its data file.</summary>
public sealed record SwingClip(string Name, float Seconds, IReadOnlyList<BoneSwing> Swings)
{
    public AnimationClip Build(Skeleton skeleton) => Motions.Loop(
        Name,
        Seconds,
        Swings.Select(swing => Motions.Swing(skeleton[swing.Bone], swing.Turn, swing.Lag, swing.About, swing.Beats)));
}

/// <summary>The arguments of <see cref="Motions.Swing"/>.</summary>
public sealed record BoneSwing(string Bone)
{
    public Vector3 Turn { get; init; }

    public Vector3 About { get; init; }

    public float Lag { get; init; }

    public int Beats { get; init; } = 1;
}
