/*
 * Lets a chick walk on land through a Waddler and follow a friend. Confront remembers the chick it
 * meets, RandomMovement now and then steers to it while standing, and OnAttemptToSwim hands the
 * actual motion to the Waddler.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

/// <summary>A chick, which on land toddles after the first other chick that it has met.</summary>
public sealed class BabyPenguin : Baby
{
    private const float CloseToFriend = 0.7f;

    private static readonly Waddler.Gait Gait =
        new() { Walk = 0.18f, Run = 0.5f, Reach = 1, Rest = 0.5f, Slack = 1, Restless = false, Roams = false };

    public BabyPenguin() => Stander = Waddler = new Waddler(this, Gait);

    public BabyPenguin? Friend { get => field.OrNull(); private set; }

    public bool Standing => Waddler.Standing;

    public Waddler Waddler { get; }

    public override void Confront(ActiveThing other)
    {
        base.Confront(other);
        // The getter reads a destroyed friend as null, so the next chick it meets takes the place;
        // meeting anything else leaves it null.
        Friend ??= other as BabyPenguin;
    }

    protected override void RandomMovement(float action)
    {
        base.RandomMovement(action);
        if (!Standing || !Chance(20) || Friend is not { } friend)
            return;

        IsSwimming = DistanceTo(friend) > CloseToFriend;
        if (IsSwimming)
            SteerTowards(friend.Position - Position, 90);
        else
            state = State.Idle;
    }

    protected override void OnAttemptToSwim() => Waddler.Drive();
}
