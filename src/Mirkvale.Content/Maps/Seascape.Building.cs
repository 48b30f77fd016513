/*
 * Turns the map into scene objects: atmosphere, sun, a ground collider, four walls and, for peers
 * that draw, the scenery. The collision mesh and the dressing are lazy values, so Build waits for
 * whatever Prepare has not already worked out. ModelSolids makes the collision mesh, joining a
 * grid of ground corners with the hulls of the props.
 */
using Mirkvale.Content.Maps.Land;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Content.Maps;

public sealed partial class Seascape
{
    private const int GroundLayer = 8;
    private const float WallThickness = 20;
    private const float WallHeight = 200;

    /// <summary>
    /// Builds it into the current scene and returns its root. A headless peer gets nothing that is only seen.
    /// </summary>
    public SceneObject Build()
    {
        var root = new SceneObject("Seascape") { Layer = GroundLayer };
        root.Add(Plan.Water.CreateAtmosphere());
        AddSun(root);
        root.AddChild("Ground").Add(new MeshCollider { Mesh = _solids.Value });
        AddWalls(root.AddChild("Walls"));
        // The value is read only inside this test, so Build does not cause a headless peer to
        // model the scenery.
        if (!Peer.Current.IsHeadless)
            _dressing.Value.AddTo(root.AddChild("Scenery"));
        return root;
    }

    /// <summary>Does the slow part of <see cref="Build"/> beforehand, on any thread.</summary>
    public void Prepare() => Parallel.Invoke(() => _ = _solids.Value, () => _ = _dressing.Value);

    private void AddSun(SceneObject root)
    {
        var sun = root.AddChild("Sun");
        sun.Transform.Rotation = Quaternion.Look(Plan.Water.SunDirection);
        sun.Add(new Light { Kind = LightKind.Sun, Colour = Plan.Water.SunColour, Intensity = Plan.Water.SunIntensity });
        // The Light above is added on headless peers too; only its LightInstance is held back.
        if (!Peer.Current.IsHeadless)
            sun.Add<LightInstance>();
    }

    private void AddWalls(SceneObject walls)
    {
        foreach (var outward in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            var thickness = new Vector2(WallThickness);
            // Half the thickness is added to the centre, so the inner face lies on the arena's
            // edge: a width of 120 puts the centre at 70 and the face at 60. Lengthways a wall
            // runs 20 past each end, which closes the corners.
            walls.Add(new BoxCollider
            {
                Center = (outward * (Size + thickness) / 2).AtHeight(0),
                Size = Vector2.Lerp(Size + 2 * thickness, thickness, Vector2.Abs(outward)).AtHeight(WallHeight),
            });
        }
    }

    private CollisionMesh ModelSolids()
    {
        var (reachX, reachZ) = ((int)(Size.X / 2) + 2, (int)(Size.Y / 2) + 2);
        var (points, indices, stride) = (new List<Vector3>(), new List<int>(), 2 * reachZ + 1);
        for (var x = -reachX; x <= reachX; x++)
        {
            for (var z = -reachZ; z <= reachZ; z++)
            {
                // Read before the point is added, so corner is the index it will get and opposite
                // is its neighbour one back in both x and z. With a stride of 5, corner 6 makes
                // the triangles 0, 1, 6 and 0, 6, 5.
                var (corner, opposite) = (points.Count, points.Count - stride - 1);
                points.Add(Ground.Corner(x, z));
                if (x > -reachX && z > -reachZ)
                    indices.AddRange(opposite, opposite + 1, corner, opposite, corner, corner - 1);
            }
        }

        foreach (var hull in Props.Select(prop => prop.Hull))
        {
            // Hull indices count from the hull's own first point, so this offset must be taken
            // before its points are appended.
            var first = points.Count;
            points.AddRange(hull.Positions);
            indices.AddRange(Ground.Unburied(hull).Select(index => first + index));
        }

        return new CollisionMesh([.. points], [.. indices]);
    }
}
