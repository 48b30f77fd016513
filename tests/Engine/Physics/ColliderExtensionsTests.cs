/*
 * Checks the volume, area, random point and containment helpers of colliders against values worked
 * out by hand or by sampling. Props.Fixed places most colliders in the scene, because the measures
 * depend on the transform's scale and containment is asked in world space. RandomPoint and
 * GetLocalMinMax answer in the collider's local space, so the tests convert with TransformPoint
 * before they call IsPointInside.
 */
using Mirkvale.Engine.Physics;
using static Mirkvale.Tests.Engine.Physics.Props;

namespace Mirkvale.Tests.Engine.Physics;

public sealed class ColliderExtensionsTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void VolumesAndAreasFollowTheScale()
    {
        // At scale (2, 1, 1) the unit box has volume 2 and area 2 * (2 + 2 + 1) = 10. The
        // tetrahedron's volume doubles from 1/6 to 1/3, and its faces measure 1 + 1 + 0.5 + 1.5 =
        // 4.
        var (box, sphere, mesh) = (Fixed(new BoxCollider()), Fixed(new SphereCollider()), Fixed(Tetrahedron()));
        box.Transform.LocalScale = mesh.Transform.LocalScale = new Vector3(2, 1, 1);
        Assert.Equal((2, 10), (box.ComputeVolume(), box.ComputeArea()));
        Assert.Equal(1 / 3f, mesh.ComputeVolume(), 1e-5f);
        Assert.Equal(4, mesh.ComputeArea(), 1e-5f);
        Assert.Equal(0.5235988f, sphere.ComputeVolume(), 1e-5f);
        Assert.Equal(MathF.PI, sphere.ComputeArea(), 1e-5f);
        // Caps and side of a capsule add up to 2 * pi * radius * height, so 3 * pi needs a radius
        // times height of 1.5.
        Assert.Equal(3 * MathF.PI, Fixed(new CapsuleCollider()).ComputeArea(), 1e-5f);

        sphere.Transform.LocalScale = new Vector3(2);
        Assert.Equal(4 * MathF.PI, sphere.ComputeArea(), 1e-5f);
    }

    [Fact]
    public void RandomPointsLieInsideTheColliderAndItsLocalBounds()
    {
        var center = new Vector3(3, -2, 1);
        Collider[] colliders =
        [
            new BoxCollider { Center = center }, new SphereCollider { Center = center },
            .. Enumerable.Range(0, 3).Select(axis => new CapsuleCollider { Center = center, Direction = axis }),
        ];
        foreach (var collider in colliders)
        {
            var space = Fixed(collider, Vector3.One).Transform;
            space.Rotation = Rng.Rotation();
            collider.GetLocalMinMax(out var min, out var max);
            Assert.All(Enumerable.Range(0, 200).Select(_ => collider.RandomPoint()), point =>
            {
                Assert.True(collider.IsPointInside(space.TransformPoint(point)));
                Assert.True(new Bounds(min, max).Contains(point));
            });
            // A point just beyond the largest corner of the local bounds must be outside. Without
            // this, an IsPointInside that accepted everything would pass.
            Assert.False(collider.IsPointInside(space.TransformPoint(max + new Vector3(0.01f))));
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(2, 0.6f)]
    public void ACapsuleIsMeasuredByTheShapeThatCollides(int axis, float height)
    {
        // The height of 0.6 is less than twice the default radius of 0.5, so the two caps overlap
        // and no straight part is left between them.
        var capsule = Fixed(new CapsuleCollider { Center = new(1, -2, 0.5f), Height = height, Direction = axis });
        capsule.GetLocalMinMax(out var min, out var max);
        // The capsule sits at the origin, unturned and unscaled, so its world bounds and local
        // bounds must agree.
        Near.Equal(capsule.Bounds.Min, min);
        Near.Equal(capsule.Bounds.Max, max);

        // The share of the bounds that the shape takes up, by sampling.
        const int samples = 4000;
        var (middle, size) = ((min + max) / 2, max - min);
        var inside = Enumerable.Range(0, samples)
            .Count(_ => capsule.IsPointInside(middle + size * Rng.InsideCube(0.5f)));
        var volume = capsule.ComputeVolume();
        Assert.Equal(size.X * size.Y * size.Z * inside / samples, volume, 0.05f * volume);
    }

    [Fact]
    public void AMissingColliderOrAnUnknownAxisIsAnError()
    {
        // Directions 0, 1 and 2 stand for x, y and z; 3 is the first value without an axis.
        var capsule = SceneObject.Template("Capsule").Add(new CapsuleCollider { Direction = 3 });
        Assert.Throws<NotImplementedException>(() => ColliderExtensions.ComputeVolume(null));
        Assert.Throws<NotImplementedException>(() => capsule.ComputeArea());
        Assert.Throws<NotImplementedException>(() => capsule.RandomPoint());
    }

    /// <summary>
    /// All four faces are wound so that the right-hand rule gives an outward normal.
    /// </summary>
    private static MeshCollider Tetrahedron() => new()
    {
        Mesh = new([Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ], [0, 2, 1, 0, 1, 3, 0, 3, 2, 1, 2, 3]),
    };
}
