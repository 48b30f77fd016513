/*
 * Searches for a crevice in the physics step, by short rays cast around the eel, and stores the
 * find as Home and a resting heading. From then on, idling or seeking food means holding that
 * place, while the other states move as the base does. Hunting is cut off by distance from Home.
 * Now and then the crevice is forgotten and the search begins again.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>Noses along the bottom until it finds a crevice, settles there facing out, and never chases far from it.</summary>
public sealed class MorayEel : Predator
{
    private const float Territory = 10;
    private const int TurnsPerFrame = 5;

    public bool FoundFavorite { get; private set; }

    public Quaternion FavoriteRotation { get; private set; } = Quaternion.Identity;

    public override bool ShouldGetScared(LivingEntity? other) => !Invisible && base.ShouldGetScared(other);

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        // A crevice has ground within 1 on both sides, and above or below as well.
        if (FoundFavorite || !(Touches(Upward) || Touches(-Upward)) || !Touches(Transform.Right) || !Touches(-Transform.Right))
            return;

        (FoundFavorite, Home) = (true, Position);
        // Half a turn of pitch points the nose back the way it came, and half a turn of roll puts
        // its back upwards again.
        FavoriteRotation = Quaternion.Euler(Rotation.X + 180, Rotation.Y, 180);

        bool Touches(Vector3 direction) => Casts.Ray(Position, direction, 1, Layers.GroundMask, out _);
    }

    protected override void RandomMovement(float action)
    {
        if (state is not (State.SeekingFood or State.Idle))
        {
            base.RandomMovement(action);
        }
        else if (FoundFavorite)
        {
            KeepToCrevice();
        }
        else
        {
            BlendHeading(Quaternion.Euler(TargetRotation.EulerAngles with { X = 30 }), 0.1f);
            IsSwimming = true;
        }
    }

    protected override void EatTarget()
    {
        base.EatTarget();
        if (TargetToEat is { } target && Vector3.Distance(target.Position, Home) > Territory)
            StopHunting(target);
    }

    protected override void RotateToTargetFree()
    {
        // Repeats the base's turn, so that the body follows its heading faster.
        for (var i = 0; i < TurnsPerFrame; i++)
            base.RotateToTargetFree();
    }

    private void KeepToCrevice()
    {
        var toHome = Home - Position;
        var ahead = Vector3.Dot(Forward, toHome);
        // Home 2 behind gives an ahead of -2 and a GoVector of (0, 0, -1), so the eel backs in
        // without turning round.
        GoVector = (Vector3.Forward * ahead).Normalized;

        var isAway = !Invisible && toHome.Length() > 0.3f && MathF.Abs(ahead) > 0.95f;
        IsSwimming = isAway;
        BlendHeading(isAway ? Quaternion.Look(toHome) : FavoriteRotation, 0.5f);
        // Home is not changed here, so the hunt is still measured from the old crevice until
        // another is found.
        if (!Invisible && Chance(0.02f))
            FoundFavorite = false;
    }
}
