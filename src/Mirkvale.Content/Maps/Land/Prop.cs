using Mirkvale.Content.Maps.Plans;
using Mirkvale.Content.Maps.Shapes;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Land;

/// <summary>A boulder or a landmark, modelled where it stands.</summary>
internal sealed class Prop
{
    /// <summary>Keeps a plumb line off the poles and seams of a shape, where it would meet several triangles.</summary>
    private static readonly Vector3 OffAxis = new(0.013f, 0, 0.007f);

    private readonly Lazy<MeshGeometry> _fine;

    public Prop(Action<Sculptor> shape, Matrix4x4 placement, int seed, Colouring colours)
    {
        Hull = Model(Detail.Medium);
        Bounds = Bounds.Of(Hull.Positions);
        _fine = new Lazy<MeshGeometry>(() => Model(Detail.Fine));

        MeshGeometry Model(Detail detail)
        {
            var sculptor = new Sculptor(seed, detail, colours);
            sculptor.Within(placement, () => shape(sculptor));
            return sculptor.Finish();
        }
    }

    /// <summary>Absent for a boulder.</summary>
    public LandmarkPlan? Landmark { get; init; }

    /// <summary>Ice, bone and embers give off a little light, and take no baked shade.</summary>
    public bool IsLuminous => Landmark?.Colours?.Tips.A < 1;

    /// <summary>What is collided with, and drawn from afar.</summary>
    public MeshGeometry Hull { get; }

    public MeshGeometry Fine => _fine.Value;

    public Bounds Bounds { get; }

    /// <summary>Whether a ball is inside it or may be touching it.</summary>
    public bool Obstructs(Vector3 centre, float radius) =>
        Bounds.Grown(radius).Contains(centre)
        && (Facet.AllOf(Hull).Any(facet => facet.Bounds.Grown(radius).Contains(centre))
            || Encloses(centre + OffAxis));

    private bool Encloses(Vector3 point) =>
        Facet.AllOf(Hull).Sum(facet => facet.Over(point) is null ? 0 : MathF.Sign(facet.Facing.Y)) > 0;
}
