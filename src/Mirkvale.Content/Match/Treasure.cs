/*
 * Puts a chest on the floor of each flag's clearing and of both bases, and rings it with worms
 * where the peer is not headless. Add drops each point to the ground through OnFloor and takes the
 * chest from the Trinkets templates, which must be installed by then. The worms share one mesh
 * from SculptWorm, while AddWorm gives each its own object and material.
 */
using Mirkvale.Content.Maps;
using Mirkvale.Content.Maps.Land;
using Mirkvale.Content.Maps.Plans;
using Mirkvale.Content.Maps.Shapes;
using Mirkvale.Content.Props;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.BodyParts;

namespace Mirkvale.Content.Match;

/// <summary>A pirate crab's chest in each clearing, with a few worms living round it.</summary>
internal static class Treasure
{
    private const int Worms = 5;
    private const float WormRing = 1.5f;

    /// <summary>How far out a chest stands, as a share of the clearing's radius.</summary>
    private const float ChestReach = 0.35f;

    private static readonly Mesh Worm = new(nameof(Worm), Bounds.Around(Vector3.Zero, new Vector3(3)), SculptWorm);

    public static void Add(Seascape seascape)
    {
        foreach (var site in seascape.Flags.Append(seascape.RedBase).Append(seascape.BlueBase))
        {
            var place = site.Centre + Vector3.Right * site.Radius * ChestReach;
            Trinkets.Named("Chest").Instantiate(OnFloor(seascape, place), Quaternion.Look(Vector3.Left));
            // Checked after the chest is placed, so a headless peer has the same chests and lacks
            // only the worms.
            if (Peer.Current.IsHeadless)
                continue;

            // Steps of 137 degrees spread the worms without a random number: 0, 137, 274, 51 and
            // 188.
            for (var i = 0; i < Worms; i++)
                AddWorm(OnFloor(seascape, place + Quaternion.Euler(0, i * 137, 0) * Vector3.Forward * WormRing));
        }
    }

    private static Vector3 OnFloor(Seascape seascape, Vector3 point) =>
        point with { Y = seascape.HeightAt(point.Place) };

    /// <summary>A ringed stalk with a crown of feelers, which sways the more the higher up.</summary>
    private static MeshGeometry SculptWorm()
    {
        var worm = new Sculptor(seed: 1, Detail.Fine, new Colouring(Colour.Hex("#d8485c"), Colour.Hex("#ffd9a0")));
        var neck = Vector3.Up * 0.8f;
        // At t = 0, 1/16 and 2/16 the cosine is 1, -1 and 1, so the radius swings between 0.062
        // and 0.038, which makes the rings.
        worm.Tube(6, 16, t => neck * t, t => 0.05f + 0.012f * float.CosPi(16 * t), worm.Tones(0.2f, 0.7f));
        for (var i = 0; i < 9; i++)
            worm.Rod(neck, neck * 1.25f + Sculptor.Spiral(i) * 0.18f, 0.025f, 0.004f, worm.Tones(0.7f, 1), 3);
        var geometry = worm.Finish();
        // The squared height goes into u: 0 at the foot, which stays put, 0.16 halfway up the
        // stalk and 0.64 at the neck.
        return geometry with { Uvs = [.. geometry.Positions.Select(point => new Vector2(point.Y * point.Y, 0))] };
    }

    private static void AddWorm(Vector3 position)
    {
        var skin = new Material(Worm.Name, Shaders.Flora);
        skin.Set(Shaders.Sway, 0.25f);
        var worm = new SceneObject(Worm.Name) { Transform = { Position = position } };
        worm.Add(new MeshRenderer { Mesh = Worm, SharedMaterial = skin, CastsShadows = false, DrawDistance = 30 });
        worm.Add<WormTentacleScript>();
    }
}
