using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Parts;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>Smooth skin, and a level fluke that beats up and down.</summary>
public record WhalePlan : SwimmerPlan
{
    protected override Stroke Stroke =>
        new(SpineBones: 5, Seconds: 1.4f, RootTurn: 4, TipTurn: 19, Waves: 0.4f, FinTurn: 9, IsUpAndDown: true);

    protected override bool HasFleshyFins => true;
}

/// <summary>A whale whose blend shapes are a calf, a stocky race and a slender one, in that order.</summary>
public sealed record DolphinPlan : WhalePlan
{
    public required RaceTints Races { get; init; }

    protected override void Complete(Trunk trunk, SwimClips clips)
    {
        base.Complete(trunk, clips);
        trunk.Body.Races = Races;
        trunk.Body.AddShape("Calf", point => Reshaped(point, beak: 0.75f, head: 1.18f, girth: 1));
        trunk.Body.AddShape("Stocky", point => Reshaped(point, beak: 0.5f, head: 1, girth: 1.12f));
        trunk.Body.AddShape("Slender", point => Reshaped(point, beak: 1.15f, head: 1, girth: 0.88f));
    }

    private Vector3 Reshaped(Vector3 point, float beak, float head, float girth)
    {
        var swell = girth * float.Lerp(1, head, Scalar.SmoothStep(Neck * 2, Neck, Profile.Along(point.Z)));
        var alongBeak = MathF.Max(0, point.Z - Profile.Z(Mouth.Corner));
        return new Vector3(point.X * swell, point.Y * swell, point.Z + alongBeak * (beak - 1));
    }
}
