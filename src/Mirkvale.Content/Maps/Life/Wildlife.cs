/*
 * Adds animals that serve as scenery: shoals, crawlers, spiders, worms and eels. Each method
 * builds children under the feature's root, tints them with the plan's colour and leaves the
 * movement to components. A shoal is a few turning rings of instanced fish, placed by InRing;
 * crawlers and spiders share AddCrawler; an eel is a chain of nested segments driven from its
 * tail.
 */
using Mirkvale.Content.Foods;
using Mirkvale.Content.Maps.Life.Models;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.World.Ambient;

namespace Mirkvale.Content.Maps.Life;

/// <summary>Animals that are only scenery.</summary>
internal static class Wildlife
{
    private const int ShoalRings = 3;
    private const float FishPerUnitOfRadius = 9;
    private const float ShoalSpeed = 1.5f;
    private const int CrawlerCount = 8;
    private const int WormCount = 10;
    private const int EelSegments = 9;

    /// <summary>Fish that mill in rings. Each ring is one draw and turns as a whole, at a pace of its own.</summary>
    public static void Shoal(Feature shoal)
    {
        var material = Critters.Minnow.NewMaterial();
        material.Colour = shoal.Plan.Colour;
        material.Set(Shaders.Wriggle, 0.09f);
        // The seed comes from the map's name and the shoal's place, so a shoal looks the same each
        // time while others differ. Adding or reordering draws below changes all that follow.
        var random = new RandomSource(RandomSource.SeedOf($"{shoal.Seascape.Name} {shoal.Plan.At}"));
        for (var i = 0; i < ShoalRings; i++)
        {
            // A size of 5 gives radii of 5, 3.9 and 2.8, with the widest ring lowest.
            var radius = shoal.Plan.Size * (1 - 0.22f * i);
            var ring = shoal.Root.AddChild("Ring", Vector3.Up * (i - 1) * 0.6f);
            ring.Transform.LocalEulerAngles = new Vector3(random.Real(-9, 9), random.Real(0, 360), random.Real(-9, 9));
            // Speed over radius gives radians a second, so fish in each ring swim at the same 1.5
            // units a second: a radius of 5 turns at 0.3 radians, about 17 degrees, and smaller
            // rings turn faster.
            ring.Add(new Spinner { Turn = Vector3.Up * float.RadiansToDegrees(ShoalSpeed / radius) });
            // Collected into an array once, so that the renderer's callback returns the same fish
            // and draws no new random numbers. A radius of 5 holds 45.
            MeshInstance[] fish =
                [.. Enumerable.Range(0, (int)(radius * FishPerUnitOfRadius)).Select(_ => InRing(radius, random))];
            // The bounds allow for more than the ring with its scatter, which is 2 × radius + 1.6
            // across.
            ring.Add(new InstancedRenderer
            {
                Mesh = Critters.Minnow.Mesh,
                SharedMaterial = material,
                Instances = new InstanceSet(Bounds.Around(Vector3.Zero, new Vector3(radius * 2 + 3)), () => fish),
                CastsShadows = false,
                DrawDistance = Feature.DrawDistance,
            });
        }
    }

    public static void Crawlers(Feature crawlers)
    {
        for (var i = 0; i < CrawlerCount; i++)
            AddCrawler(crawlers, Critters.Slater, speed: 0.6f);
    }

    public static void Spiders(Feature spiders)
    {
        AddCrawler(spiders, Critters.Spider, speed: 2);
        spiders.Root.Add(new SpookingControler { Ratio = 1 });
    }

    public static void Worms(Feature worms)
    {
        for (var i = 0; i < WormCount; i++)
        {
            var worm = worms.Root.AddChild("Worm");
            var model = Feature.Show(worm, Critters.Worm, worms.Plan.Size, worms.Plan.Colour);
            // Only the model is tipped, so that its z axis points up; the worm object that carries
            // the script keeps its own rotation.
            model.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
            model.SharedMaterial!.Set(Shaders.Wriggle, 0.1f);
            // White is the plan's default colour, so worms change colour only where the plan has
            // not chosen another. Every second worm gets DoHotSpawn.
            worm.Add(new SpookyWormScript
            {
                DoColorChange = worms.Plan.Colour == Colour.White,
                DoHotSpawn = i % 2 == 0,
                DistanceToAppear = 7,
                DistanceToDisappear = 16,
            });
        }
    }

    /// <summary>It stands in the sand with its tail, and sways.</summary>
    public static void Eel(Feature eel)
    {
        // Turns the root's forward axis upwards, so that segments added along forward stack up
        // from the sand.
        eel.Root.Transform.Rotate(new Vector3(-90, 0, 0));
        eel.Root.Transform.LocalScale = new Vector3(eel.Plan.Size);
        var material = Critters.EelSegment.NewMaterial();
        material.Colour = eel.Plan.Colour;
        var segment = eel.Root;
        for (var i = 1; i <= EelSegments; i++)
        {
            // Each segment is a child of the last, so a bend in one carries all those above it.
            // The first has no offset, and the ninth gets the head.
            segment = segment.AddChild("Segment", Vector3.Forward * (i == 1 ? 0 : Critters.EelSegmentLength));
            var mesh = (i == EelSegments ? Critters.EelHead : Critters.EelSegment).Mesh;
            segment.Add(
                new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastsShadows = false, DrawDistance = 25 });
        }

        // The first segment is the tail. Taking child 0 relies on the root having had no children
        // before the loop.
        var tail = eel.Root.Transform.Children[0].SceneObject;
        // Starting from the eel's x position puts neighbours out of step with each other.
        tail.Add(new SinusFollowMovement { frequency = 0.7f, width = 24, Progress = eel.Plan.At.X, visualize = true });
        // Undulator looks for the wave on its own object, so both belong on the tail.
        tail.Add<Undulator>();
    }

    private static MeshInstance InRing(float radius, RandomSource random)
    {
        // A fish starts at the left, facing +z, and is then carried round by a random angle. The
        // ring's positive turn about y moves a point on the left towards +z, so the fish swim head
        // first; placing them on the right would make them swim backwards.
        var turn = Quaternion.Euler(0, random.Real(0, 360), 0);
        return new MeshInstance(
            turn * (Vector3.Left * radius + random.InsideUnitSphere() * 0.8f),
            turn * Quaternion.Euler(random.Real(-8, 8), random.Real(-6, 6), 0),
            new Vector3(random.Real(0.45f, 0.7f)),
            Colour.White.Shaded(random.Real(0.8f, 1)));
    }

    /// <summary>
    /// Crawlers and spiders differ here only in model and speed. The height offset grows with the
    /// plan's size, to suit the scaled body.
    /// </summary>
    private static void AddCrawler(Feature feature, FoodModel model, float speed)
    {
        var crawler = feature.Root.AddChild(model.Mesh.Name, Vector3.Up * 0.3f);
        Feature.Show(crawler, model, feature.Plan.Size, feature.Plan.Colour);
        crawler.Add(new MoveOnLayer
        {
            Layer = Layers.GroundMask,
            Speed = speed,
            Step = 2,
            HeightOffset = feature.Plan.Size * 0.15f,
            SpawnAtGround = true,
            DistanceToAppear = 8,
            DistanceToDisappear = 20,
        });
    }
}
