using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.BodyParts;

// Lengths here are in units of the creature's scale.
public partial class AutoTailSwim
{
    private const float DegreesPerSlap = 45;

    /// <summary>The tail bones, first to last.</summary>
    public List<Transform> _children { get; set; } = [];

    /// <summary>For each bone, the distance from the one before.</summary>
    public List<float> _distances { get; set; } = [];

    /// <summary>The wave runs up and down, as a whale's does.</summary>
    public bool FlipToHorizontal { get; set; }

    /// <summary>Radians of the wave per unit of length.</summary>
    public float Stretch { get; set; } = 3;

    /// <summary>How far the wave swings at <see cref="Lenght"/>.</summary>
    public float Width { get; set; } = 0.4f;

    public float Lenght { get; set; } = 3;

    public float DistanceOffset { get; set; } = 0.3f;

    public float LastTailDistance { get; set; } = 0.4f;

    /// <summary>Where the wave starts, in the body's space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>A fixed bend of the tail, in Euler degrees.</summary>
    public Vector3 Bend { get; set; }

    /// <summary>Euler degrees from looking down the tail to a bone's own axes.</summary>
    public Vector3 DefaultRotationOffset { get; set; } = new(-90, 90, 0);

    private void PoseBones(LivingEntity creature)
    {
        var tipHeading = _lastingRotation * Quaternion.Euler(Bend + Vector3.Up * DegreesPerSlap * _slap);
        var boneAxes = Quaternion.Euler(DefaultRotationOffset);
        var distance = DistanceOffset;
        for (var i = 0; i < _children.Count; i++)
        {
            distance += _distances[i] + (i == _children.Count - 1 ? LastTailDistance : 0);
            var toWave = GetSinPos(creature, distance, tipHeading) - _children[i].Position;
            if (toWave.LengthSquared() >= 1e-10f)
                _children[i].Rotation = Quaternion.Look(toWave, creature.Upward) * boneAxes;
        }
    }

    private Vector3 GetSinPos(LivingEntity creature, float distance, Quaternion tipHeading)
    {
        var (scale, body) = (creature.Scale, creature.Transform.Rotation);
        var heading = Quaternion.Blend(body, tipHeading, (distance + ExtraTurn / scale) / Lenght);
        var swing = MathF.Sin(distance * Stretch - progress - bonusProgrss) * Width * _swimmingStrenght * distance / Lenght;
        var along = FlipToHorizontal ? new Vector3(0, swing, -distance) : new Vector3(swing, 0, -distance);
        return creature.Position + (body * Offset + heading * along) * scale;
    }
}
