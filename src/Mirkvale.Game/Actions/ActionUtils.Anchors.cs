using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Actions;

public static partial class ActionUtils
{
    private const float HitRayLength = 20;

    /// <summary>The share of its offset at which a grip is anchored, so that the teeth sink in.</summary>
    private const float GripDepth = 0.35f;

    /// <summary>Where a joint between a creature's mouth and a body is anchored.</summary>
    public static HitResult GetHitResult(LivingEntity bitter, IEatable bittenThing)
    {
        var mouth = bitter.MouthPosition;
        var anchor = bitter.Transform.InverseTransformDirection(mouth - bitter.Position) / bitter.Scale;

        // From as far behind the mouth as the prey is before it, so that a mouth already inside finds the skin too.
        var toPrey = bittenThing.Position - mouth;
        List<Hit> hits = [];
        Casts.RayAll(mouth - toPrey, toPrey.Normalized, HitRayLength, Layers.HitShapeMask, hits);
        foreach (var hit in hits)
        {
            if (!IsNiceHit(bittenThing, hit))
                continue;

            var shape = hit.Collider.Transform;
            var skin = shape.InverseTransformDirection(hit.Point - shape.Position) * 0.9f / bittenThing.GetScale;
            return new HitResult(niceHit: true, anchor, skin * GripDepth, hit.Body);
        }

        var guess = GuessSkin(bittenThing, (bitter.Position + mouth) / 2);
        return new HitResult(niceHit: false, anchor, guess * GripDepth, bittenThing.GetRigidbody);
    }

    /// <summary>Whether a ray met the prey's own body.</summary>
    public static bool IsNiceHit(IEatable bittenThing, in Hit hit) =>
        hit.Body is { } body && body == bittenThing.GetRigidbody;

    /// <summary>A point in the prey's own space, turned a little towards the nearer flank.</summary>
    private static Vector3 GuessSkin(IEatable prey, Vector3 towards)
    {
        var offset = prey.Transform.InverseTransformDirection(towards - prey.Position) / prey.GetScale;
        var flank = Vector3.Right * (offset.X > 0 ? 0.3f : -0.3f);
        return (offset.Normalized + flank).Normalized * offset.Length();
    }

    /// <param name="niceHit">Whether the anchor comes from a point on the prey's skin rather than from a guess.</param>
    /// <param name="anchor">In the biter's space.</param>
    /// <param name="connectedAnchor">In the prey's space.</param>
    public readonly record struct HitResult(
        bool niceHit, Vector3 anchor, Vector3 connectedAnchor, Rigidbody? rigidbody);
}
