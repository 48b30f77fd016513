using Mirkvale.Content.Bodies.Rigging;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>A level fan of toes or claws at the end of a leg.</summary>
public sealed record Toes(int Count, float Length, float Radius)
{
    /// <summary>Degrees from the first to the last.</summary>
    public float Spread { get; init; } = 90;

    /// <summary>The radius of a tip as a share of that of a root; above 1 for pads.</summary>
    public float Taper { get; init; } = 0.5f;

    public Colour? Colour { get; init; }

    /// <summary>The colour of the skin between them, if there is any.</summary>
    public Colour? Web { get; init; }

    internal void AddTo(BodyBuilder body, Vector3 ankle, Vector3 heading, Bone foot, Colour skin)
    {
        var ahead = (heading with { Y = 0 }).Normalized * Length;
        var toe = new Tube([], Tube.Taper(Radius, Radius * Taper))
        {
            Weights = _ => foot.Weights,
            Tint = along => Engine.Maths.Colour.Blend(skin, Colour ?? skin, along * 2),
            Sides = 5,
            Rings = 4,
            IsFine = true,
        };
        for (var i = 0; i < Count; i++)
            (toe with { Path = [ankle, ankle + Reach((float)i / (Count - 1))] }).AddTo(body);
        if (Web is not { } web)
            return;

        var breadth = Vector3.Distance(Reach(0), Reach(1)) * 0.55f;
        (toe with
        {
            Path = [ankle, ankle + ahead * 0.85f],
            Radius = Tube.Taper(Radius, breadth),
            Tint = _ => web,
            Flatness = 0.1f,
            Sides = 6,
            IsFine = false,
        }).AddTo(body);

        Vector3 Reach(float across) => Quaternion.AngleAxis((across - 0.5f) * Spread, Vector3.Up) * ahead;
    }
}
