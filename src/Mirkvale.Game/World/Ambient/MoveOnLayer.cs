/*
 * Moves towards one surface point at a time and, once close, probes a fan of rays for the next.
 * Position and rotation steer the probes, so each point follows from the last pose. Left behind by
 * the camera, it is moved near it and starts its search afresh.
 */
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.World.Ambient;

/// <summary>Crawls from point to point over the surfaces of some layers.</summary>
public sealed class MoveOnLayer : AmbientMover
{
    private readonly List<Hit> _hits = [];
    private Node _nextPoint;
    private TrailRenderer? _trailRenderer;

    /// <summary>Lengthens the probes for as long as they find nothing.</summary>
    private float dist = 1;

    public LayerMask Layer { get; set; }

    /// <summary>How far it keeps above the surface.</summary>
    public float HeightOffset { get; set; } = 0.1f;

    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 10;

    /// <summary>The length of a probe.</summary>
    public float Step { get; set; } = 3;

    protected override void OnFirstFrame()
    {
        _nextPoint = new Node(Transform.Position, Vector3.Up);
        ChooseNextPoint();
        _trailRenderer = GetInChildren<TrailRenderer>();
    }

    protected override void OnFrame()
    {
        var here = Transform.Position;
        // The distance is squared: at speed 10 a point counts as reached within 1 unit, at speed
        // 40 within 2.
        if (Vector3.DistanceSquared(here, _nextPoint.pos) < Speed * 0.1f)
            ChooseNextPoint();

        var heading = Quaternion.Look((_nextPoint.pos - here).Normalized, _nextPoint.Normal);
        Transform.Position = Vector3.MoveTowards(here, _nextPoint.pos, Speed * Time.Delta);
        var turned = Quaternion.TurnTowards(Transform.Rotation, heading, 10 * Time.Delta);
        Transform.Rotation = Quaternion.Blend(turned, heading, 10 * Time.Delta);
        if (FindsItselfLeftBehind())
            Respawn();
    }

    private void ChooseNextPoint()
    {
        // Blending less than halfway to a random rotation varies the path while favouring the
        // present heading.
        var fan = Quaternion.Blend(Transform.Rotation, Rng.Rotation(), 0.45f);
        foreach (var direction in HQBoidHelper.directions)
        {
            if (Probe(fan * direction) is { } hit)
            {
                (_nextPoint, dist) = (new Node(hit.Point + hit.Normal * HeightOffset, hit.Normal), 1);
                return;
            }

            // A hundred misses double the reach, from 3 units to 6 at the default Step. If the
            // whole fan misses, the old point stays and the longer reach carries over to the next
            // try.
            dist += 0.01f;
        }
    }

    private Hit? Probe(Vector3 direction)
    {
        Casts.RayAll(Transform.Position, direction, Step * dist, Layer, _hits);
        Hit? nearest = null;
        foreach (var hit in _hits)
        {
            // Comparing with null gives false, so the negation lets the first solid hit through.
            if (!hit.Collider.IsTrigger && !(nearest?.Distance <= hit.Distance))
                nearest = hit;
        }

        return nearest;
    }

    private void Respawn()
    {
        Transform.Position = GetNicePosition();
        _trailRenderer?.Clear();
        // So near a point counts as reached in the next frame, which makes it probe from the new
        // place.
        _nextPoint = new Node(Transform.Position + Transform.Forward * 0.001f, Vector3.Up);
        TurnAnyWay();
    }

    private readonly record struct Node(Vector3 pos, Vector3 Normal);
}
