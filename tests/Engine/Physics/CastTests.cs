/*
 * Checks ray, sphere and overlap queries against single colliders, rows of them and a terrain.
 * Fixed, Shaped and Ground come from Props and put the colliders into the scene. The expected
 * results follow from plain geometry, mostly distances along the X axis or from the origin. The
 * list queries replace what the given list held, so the tests use one list twice.
 */
using Mirkvale.Engine.Physics;
using static Mirkvale.Tests.Engine.Physics.Props;

namespace Mirkvale.Tests.Engine.Physics;

public sealed class CastTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    /// <summary>
    /// reach is how far the scaled shape extends from its centre towards the ray.
    /// </summary>
    [Theory]
    [InlineData("sphere", 1)]
    [InlineData("capsule", 3)]
    [InlineData("box", 3)]
    public void CastsMeetAShapeWhereItWasJustPutAndScaled(string kind, float reach)
    {
        var collider = Fixed(Shaped(kind));
        _peer.RunSteps();
        // Moved after the step and with no further one, so the casts must take up the new pose by
        // themselves.
        collider.Transform.SetLocalPose(Vector3.Right * 10, Quaternion.Euler(0, 90, 0), new Vector3(2));

        // The direction is three units long, but distances are still in world units: for the box,
        // 10 - 3 = 7.
        Assert.True(Casts.Ray(Vector3.Zero, Vector3.Right * 3, float.PositiveInfinity, LayerMask.All, out var ray));
        Assert.True(Casts.Sphere(Vector3.Zero, 0.5f, Vector3.Right, 20, LayerMask.All, out var sphere));
        Assert.Equal(10 - reach, ray.Distance, 0.002f);
        // The sphere's centre stops its radius of 0.5 short of the surface, while its contact
        // point is on the surface.
        Assert.Equal(9.5f - reach, sphere.Distance, 0.002f);
        Near.Equal(Vector3.Left, ray.Normal);
        Near.Equal(Vector3.Right * (10 - reach), sphere.Point);
        Near.Equal(sphere.Point, collider.ClosestPoint(Vector3.Zero));

        // The misses: a line that ends 0.1 before the surface, a ray that passes just above the
        // shape, a mask without the collider's layer, and an origin that is not a number.
        Assert.False(Casts.Line(Vector3.Zero, Vector3.Right * (9.9f - reach), LayerMask.All, out _));
        Assert.False(Casts.Ray(Vector3.Up * 1.01f, Vector3.Right, 20, LayerMask.All, out _));
        Assert.False(Casts.Ray(Vector3.Zero, Vector3.Right, 20, ~LayerMask.Of(0), out _));
        Assert.False(Casts.Ray(Vector3.NaN, Vector3.Right, 20, LayerMask.All, out _));
    }

    [Fact]
    public void ASphereReportsWhatItStartsInAndARayDoesNot()
    {
        // Created from far to near, so the expected order can only come from the distance.
        Collider far = Fixed(new BoxCollider { IsTrigger = true }, Vector3.Right * 6);
        Collider near = Fixed(new SphereCollider(), Vector3.Right * 3, layer: 13);
        Collider around = Fixed(new SphereCollider());
        List<Hit> hits = [];

        Casts.SphereAll(Vector3.Zero, 0.2f, Vector3.Right, 10, LayerMask.All, hits);
        Assert.Equal([around, near, far], hits.Select(hit => hit.Collider));
        Assert.Equal(0, hits[0].Distance);

        Casts.RayAll(Vector3.Zero, Vector3.Right, 10, LayerMask.All, hits);
        // The ray leaves out the collider around its origin, which the sphere reported at distance
        // 0. The trigger is found by both.
        Assert.Equal([near, far], hits.Select(hit => hit.Collider));
    }

    [Fact]
    public void ASphereCastStopsOneRadiusFromTheTerrain()
    {
        var ground = Ground(Hills);
        for (var i = 0; i < 200; i++)
        {
            var (origin, radius) = (Vector3.Up * 12 + Rng.InsideUnitSphere() * 5, Rng.Real(0.05f, 2));
            // The random part is at most 0.7 long, so the direction keeps pointing down and cannot
            // become zero.
            var direction = (Vector3.Down + Rng.InsideUnitSphere() * 0.7f).Normalized;
            Assert.True(Casts.Sphere(origin, radius, direction, 100, LayerMask.All, out var hit));

            var center = origin + direction * hit.Distance;
            // At the stop, the nearest ground must be exactly one radius from the sphere's centre:
            // closer would be inside the terrain, farther would be too early.
            Assert.Equal(radius, Vector3.Distance(center, ground.ClosestPoint(center)), 0.002f);
            Near.Equal(center, hit.Point + hit.Normal * radius, 0.002f);
        }
    }

    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(1.1f, 3)]
    public void OverlapsTestShapesAndNotTheirBounds(float reach, int found)
    {
        // The first three shapes come within 1 unit of the origin, between the two reaches.
        Fixed(new SphereCollider(), Vector3.Left * 1.5f);
        Fixed(new CapsuleCollider { Height = 8 }, Vector3.Right * 1.5f).Transform.Rotate(new Vector3(45, 0, 0));
        Fixed(new MeshCollider { Mesh = Plain }, Vector3.Down);
        // With a radius of 0.5, this sphere's bounds begin at 0.95 and overlap the box of 1.1. Its
        // centre is 0.35 past the box's corner on each axis, about 0.61 away, so the shape itself
        // does not touch and must not be counted.
        Fixed(new SphereCollider(), new Vector3(1.45f, 1.45f, -1.45f));
        List<Collider> colliders = [];

        Casts.OverlapSphere(Vector3.Zero, reach, LayerMask.All, colliders);
        Assert.Equal(found, colliders.Count);
        Casts.OverlapBox(Vector3.Zero, new Vector3(reach), Quaternion.Identity, LayerMask.All, colliders);
        Assert.Equal(found, colliders.Count);
    }
}
