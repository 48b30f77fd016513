/*
 * Builds the features that stay in one place on the sea floor, each from a Feature whose root
 * MapLife has already placed and turned. Urchins and nests are also built on a headless peer,
 * whereas weeds, burrows and shells are made only where the map is seen. StrewShells is the
 * exception in shape: it takes the cells of the finished map and fills them all at once.
 */
using Mirkvale.Content.Maps.Life.Models;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.World;
using Mirkvale.Game.World.Tools;
using Mirkvale.Net;

namespace Mirkvale.Content.Maps.Life;

/// <summary>Things that are rooted to the sea floor.</summary>
internal static class Fixtures
{
    /// <summary>The share of a predator's health that one touch costs.</summary>
    private const float Sting = 0.06f;

    private const int WeedLinks = 4;
    private const int ShellsPerCell = 5;

    private static readonly string[] ShellColours = ["#ffe8d0", "#ffb0a0", "#c8b8f0"];

    /// <summary>
    /// The model and the collider never meet on one peer: Show draws nothing when headless, and a
    /// peer that sees the map returns before the trigger is added.
    /// </summary>
    public static void Urchin(Feature urchin)
    {
        urchin.Show(Trinkets.Urchin);

        // Only the server may hurt: a client that did so too could die of a touch that the server never saw.
        if (Feature.IsSeen)
            return;

        urchin.Root.Add(new SphereCollider { Radius = urchin.Plan.Size * 0.45f, IsTrigger = true });
        urchin.Root.Add(
            new OnCollideDealDamage { ActsAsTrigger = true, DamageMultiplier = Sting, ForceMultiplier = 3 });
    }

    public static void Nest(Feature nest)
    {
        nest.Show(Trinkets.Nest);
        nest.Root.Add<NetObject>();
        // The enum is reached through its namespace because plain Nest, in an expression here,
        // means this method.
        nest.Root.Add(new Nest
        {
            Type = Game.World.Nest.NestType.medium,
            Entrance = nest.Root.AddChild("entrance", Vector3.Up).Add<NestEntrance>(),
        });
    }

    /// <summary>A jointed weed that bends aside when something brushes it.</summary>
    public static void Bladderweed(Feature weed)
    {
        // The list of bodies runs from the root upwards: first a kinematic holdfast that pins the
        // weed, then one body for each link.
        var (kelp, length) = (weed.Root.Add<KelpPhysics>(), weed.Plan.Size);
        weed.Root.Add<PlantFixScript>();
        kelp.Rigidbodies.Add(weed.Root.AddChild("Holdfast").Add(new Rigidbody { IsKinematic = true }));
        for (var i = 0; i < WeedLinks; i++)
        {
            // Links are a length apart, with centres at 0.5, 1.5, 2.5 and 3.5 lengths. As each is
            // scaled by that length, the anchor half a unit down falls on its lower end, where it
            // meets the link below.
            var link = weed.Root.AddChild("Link", Vector3.Up * (i + 0.5f) * length);
            // Each link is turned 70 degrees further than the last, so the hinges face different
            // ways and the weed as a whole can bend in more than one direction.
            link.Transform.SetLocalPose(
                link.Transform.LocalPosition, Quaternion.Euler(0, i * 70, 0), new Vector3(length));
            var material = Trinkets.WeedLink.NewMaterial();
            material.Colour = weed.Plan.Colour;
            link.Add(new MeshRenderer
            {
                Mesh = Trinkets.WeedLink.Mesh,
                SharedMaterial = material,
                DrawDistance = Feature.DrawDistance
            });
            var body = link.Add(new Rigidbody { Mass = 0.05f, Drag = 3, AngularDrag = 3 });
            link.Add(new CapsuleCollider { Radius = 0.12f, Height = 0.7f, Direction = 1 });
            link.Add<OnVisibleCollider>();
            // Joins the link to the last body in the list, which is still the one below it. The
            // link's own body must be added only afterwards, or it would be hinged to itself.
            link.Add(new HingeJoint
            {
                ConnectedBody = kelp.Rigidbodies[^1],
                Anchor = Vector3.Down / 2,
                Axis = Vector3.Right,
                UseSpring = true,
                Spring = 4,
                Damper = 0.5f,
            });
            kelp.Rigidbodies.Add(body);
        }
    }

    /// <summary>A mound whose tenant, a hopping shell, can pass through its wall at the mouth.</summary>
    public static void Burrow(Feature burrow)
    {
        burrow.Show(Trinkets.Mound);
        // In units of the plan's size, the wall is a ball of radius 0.25 and the opening is
        // centred 0.3 up with radius 0.12. The opening thus spans 0.18 to 0.42 and cuts through
        // the wall's top, which lets the tenant be within it on both sides.
        var wall = burrow.Root.AddChild("Wall").Add(new SphereCollider { Radius = burrow.Plan.Size * 0.25f });
        var mouth = burrow.Root.AddChild("Mouth", Vector3.Up * burrow.Plan.Size * 0.3f);
        var opening = mouth.Add(new SphereCollider { Radius = burrow.Plan.Size * 0.12f, IsTrigger = true });
        mouth.Add(new CaveEntrance { Terrain = wall });

        // The tenant starts in the middle of the opening, so it is already within the trigger and
        // not stuck in the wall.
        var tenant = burrow.Root.AddChild("Tenant", mouth.Transform.LocalPosition);
        Feature.Show(tenant, Trinkets.Shell, 0.6f);
        tenant.Add(new Rigidbody { Mass = 0.05f, Drag = 2, AngularDrag = 2 });
        tenant.Add(new SphereCollider { Radius = 0.2f });
        // It must get the same opening and wall as were made above, as these are the pair between
        // which it passes.
        tenant.Add(new ResolveHoleCollision { entranceTriggers = [opening], terrainColliders = [wall] });
        tenant.Add<RandomJump>();
    }

    /// <summary>
    /// Gives every undivided cell a generator that draws on one shared template. The cells must
    /// have been built before, since the leaves are looked up here, and inactive ones are included
    /// so that cells switched off at the time get shells as well.
    /// </summary>
    public static void StrewShells(MapQuadTree cell)
    {
        var kinds = SceneObject.Template("Shells");
        var shell = kinds.AddChild("Shell");
        // No material is set here, as RandomMaterial holds the choice of colours.
        shell.Add(new MeshRenderer { Mesh = Trinkets.Shell.Mesh, CastsShadows = false, DrawDistance = 20 });
        shell.Add(new RandomMaterial { Materials = [.. ShellColours.Select(ShellMaterial)] });
        shell.Add(new RandomDisable { Chance = 20 });
        foreach (var leaf in cell.SceneObject.GetAllInChildren<MapQuadTree>(includeInactive: true)
            .Where(part => !part.IsDivided))
        {
            leaf.SceneObject.Add(new EnviromentGenerator
            {
                root = kinds,
                MapQuadRoot = leaf,
                Amount = ShellsPerCell,
                Range = MathF.Min(leaf._size.X, leaf._size.Y),
                Scale = 1.3f,
                Gen = true,
            });
        }
    }

    /// <summary>
    /// Makes a separate material for each colour, so that tinting one leaves the others as they
    /// are.
    /// </summary>
    private static Material ShellMaterial(string colour)
    {
        var material = Trinkets.Shell.NewMaterial();
        material.Colour = Colour.Hex(colour);
        return material;
    }
}
