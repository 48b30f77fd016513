/*
 * Builds the features that act on swimmers or on the water: currents, zones of other fog and
 * light, bubble vents, rifts and the salmon's route. Each method receives a feature whose root
 * already exists, reads its plan, and adds colliders and behaviours to that root or to children of
 * it. Current and Rift add their visible parts only where Feature.IsSeen holds, after the parts
 * that act.
 */
using Mirkvale.Content.Effects;
using Mirkvale.Content.Maps.Life.Models;
using Mirkvale.Content.Match;
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Helpers;
using Mirkvale.Game.World;

namespace Mirkvale.Content.Maps.Life;

/// <summary>Features of the water itself.</summary>
internal static class Waters
{
    /// <summary>At this intensity the fast streaks live exactly as long as the current is.</summary>
    private const float CurrentIntensity = 10f / 3;

    /// <summary>Enough to carry a fish faster than it cruises.</summary>
    private const float CurrentPower = 1.6f;

    private const float ZoneHeight = 80;
    private const float RunSpeed = 4;

    public static void Current(Feature current)
    {
        // The two ends must differ, since the direction of the flow comes from their difference.
        var (from, to) = (current.PointAt(current.Plan.At), current.PointAt(current.Plan.To));
        var length = Vector3.Distance(from, to);
        current.Root.Transform.SetPose((from + to) / 2, Quaternion.Look(to - from));
        // Direction 2 lays the capsule along the local z axis, which the pose has just turned to
        // point from one end to the other.
        current.Root.Add(
            new CapsuleCollider { Radius = current.Plan.Size, Height = length, Direction = 2, IsTrigger = true });
        var flow = current.Root.Add(new Flow { Intensity = CurrentIntensity, Power = CurrentPower });
        if (Feature.IsSeen)
            (flow.p, flow.p2, flow.p3) = (Stream(), Stream(), Stream());

        ParticleSystem Stream() => current.AddEffect(EffectContent.Current).Require<ParticleSystem>();
    }

    public static void Zone(Feature zone)
    {
        // Size is a radius, so it is doubled for the width; the height is the same for every zone.
        zone.Root.Transform.LocalScale = new Vector3(zone.Plan.Size * 2, ZoneHeight, zone.Plan.Size * 2);
        zone.Root.Add(
            new WaterZoneChange { FogColor = zone.Plan.Colour, Lightness = zone.Plan.Lightness, Reflections = 0.2f });
    }

    public static void Bubbles(Feature vent) => vent.AddEffect(EffectContent.BubbleVent);

    /// <summary>A glowing whirl that lets out at another place.</summary>
    public static void Rift(Feature rift)
    {
        var exit = rift.Root.AddChild("Exit").Transform;
        // Set as a world position, so the exit lies at the target although it is a child of the
        // rift.
        exit.Position = rift.PointAt(rift.Plan.To);
        rift.Root.Add(new SphereCollider { Radius = rift.Plan.Size, IsTrigger = true });
        rift.Root.Add(new TeleportZone { teleportTo = exit });
        rift.Root.Add<ReduceVelocityOnEnter>();
        rift.Root.Add<Killzone>();
        if (!Feature.IsSeen)
            return;

        // The face alone turns to the camera, so the whirl can spin about its own z axis without
        // disturbing that.
        var face = rift.Root.AddChild("Face").Add<RotateTowardsMainCamera>().SceneObject;
        Feature.Show(face, Trinkets.Whirl, rift.Plan.Size * 2.4f, rift.Plan.Colour).SceneObject
            .Add(new Spinner { Turn = new Vector3(0, 0, 110) });
        var ping = Feature.Show(face, Trinkets.Ring, 1, rift.Plan.Colour).SceneObject;
        ping.Add(new RadarScript { projector = ping.Transform });
        // Pulse puts the scale back to 1 once it passes this. For a size of 2 that is 7, when the
        // ring of radius 0.5 reaches 3.5 units out.
        ping.Add(new Pulse { Largest = rift.Plan.Size * 3.5f });
    }

    /// <summary>Leads the salmon from flag to flag and back, and over the shallows where the feature stands.</summary>
    public static void SalmonRun(Feature run)
    {
        // Needs at least three flags; a missing one throws here.
        var (first, middle, last) = (Over(0), Over(1), Over(2));
        Vector3[] stops = [first, middle, last, middle, first];
        var path = run.Root.AddChild("Path");
        // The spline's points are worked out in world space, so the path sits at the origin,
        // unturned, to make local and world positions agree.
        path.Transform.SetPose(Vector3.Zero, Quaternion.Identity);
        // Each leg adds two control points at its thirds and then its end, which makes a cubic
        // curve that runs straight and at an even pace. Four legs and the start give 13 points.
        var legs = stops.Zip(
            stops.Skip(1), (from, to) => new[] { Vector3.Lerp(from, to, 1f / 3), Vector3.Lerp(from, to, 2f / 3), to });
        // Speed is a share of the route per second: with 100 units between the first and last flag
        // it is 4 / 200 = 0.02, or 50 seconds there and back. A middle flag off the straight line
        // lengthens the route, and the salmon then swim faster than RunSpeed.
        path.Add(new NPCMigration
        {
            Bezier = path.Add(new BezierSpline { points = [first, .. legs.SelectMany(leg => leg)] }),
            Speed = RunSpeed / (2 * Vector3.Distance(first, last)),
            FollowDistance = 10,
        });
        run.Root.Add(new SphereCollider { Radius = run.Plan.Size, IsTrigger = true });
        run.Root.Add<NPCDirection>();

        Vector3 Over(int flag) => FlagSites.MiddleOf(run.Seascape.Flags[flag]);
    }
}
