using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Rigging;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>A fin, fluke or flipper on a trunk, or a pair of them.</summary>
public sealed record Fin(FinPlace On, FinShape Shape, float Size)
{
    /// <summary>How far along the trunk its root starts and ends; of no use to a tail.</summary>
    public Vector2 At { get; init; }

    /// <summary>The height of a paired fin's root.</summary>
    public float? Height { get; init; }

    /// <summary>Degrees that a paired fin hangs below level.</summary>
    public float? Droop { get; init; }

    /// <summary>Stretches the outline along the root: more sweep for a fin, more span for a tail.</summary>
    public float Spread { get; init; } = 1;

    /// <summary>Thick and smooth instead of a web on rays; the plan decides when this is left out.</summary>
    public bool? Fleshy { get; init; }

    /// <summary>How deeply the web is cut between the rays, as a share of their length.</summary>
    public float Notch { get; init; }

    public Colour? Colour { get; init; }

    /// <summary>A band along the free edge.</summary>
    public Colour? Edge { get; init; }

    /// <summary>The part farthest from the body.</summary>
    public Colour? Tip { get; init; }

    internal bool IsTail => On is FinPlace.Tail or FinPlace.Fluke;

    internal Colour ColourOn(Coat coat) => Colour ?? coat.Fins ?? coat.Back;

    /// <summary>
    /// Adds the fin. A pair gets bones: "LeftFin" and "RightFin" on the chest, "LeftHipFin" and so on behind.
    /// </summary>
    public void AddTo(Trunk trunk, bool fleshy)
    {
        var blade = new FinBlade(this, trunk, Fleshy ?? fleshy);
        if (On is not (FinPlace.Chest or FinPlace.Hip))
        {
            blade.Add(side: 1, bone: null);
            return;
        }

        var body = trunk.Body;
        foreach (var side in (int[])[-1, 1])
        {
            var root = blade.PointAt(0.5f, 0) * new Vector3(side, 1, 1);
            var name = Bone.Sided(side, On == FinPlace.Chest ? "Fin" : "HipFin");
            var bone = body.Skeleton.Add(name, trunk.BoneAt(At.X), root);
            body.Landmarks = body.Landmarks with { SideFins = [.. body.Landmarks.SideFins, bone] };
            blade.Add(side, bone);
        }
    }
}

public enum FinPlace
{
    Back,
    Belly,
    Chest,
    Hip,
    Tail,

    /// <summary>A tail that lies level.</summary>
    Fluke,
}
