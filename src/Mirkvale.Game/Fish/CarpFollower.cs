/*
 * Confront fills the empty friend slots from fish that come into contact, and Miss empties them.
 * RandomMovement calls KeepCompany while the fish is idle or seeking food, and each species there
 * mixes FollowFriends and FollowCarp in its own order and strength. Both end in FollowBoidLike,
 * which turns the heading through Veer. A shared error of heading, co, makes a whole species drift
 * alike.
 */
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>
/// A small fish that tags along with two friends, of its own kind or carps, and with one carp besides.
/// </summary>
public abstract class CarpFollower : FishCtr
{
    private const float SecondsBetweenSearches = 5;

    private float _lastTimeSearchedForCarp;

    /// <summary>Each friend is followed in 20 times this percentage of the frames.</summary>
    public float groupIntensity { get; set; }

    public FishCtr? _friend { get => field.OrNull(); private set; }

    public FishCtr? _friend2 { get => field.OrNull(); private set; }

    public Carp? _carpFriend { get => field.OrNull(); private set; }

    protected float FollowingChance => groupIntensity * 20;

    /// <summary>An error of heading that the whole species shares.</summary>
    private Vector3 co
    {
        // Until the first roll in RandomMovement the species has a tiny, nonzero error.
        get => Peer.Current.State<Jitters>().GetValueOrDefault(GetType(), new Vector3(0.001f, 0, 0));
        set => Peer.Current.State<Jitters>()[GetType()] = value;
    }

    public override void Confront(ActiveThing other)
    {
        base.Confront(other);
        if (other is not FishCtr fish || !(fish is Carp || IsSameSpecies(fish)))
            return;

        // Each empty slot rolls for itself, so one carp can fill all three in a single call.
        if (_friend is null && Chance(50))
            _friend = fish;
        if (_friend2 is null && Chance(50))
            _friend2 = fish;
        if (_carpFriend is null && fish is Carp carp && Chance(50))
            _carpFriend = carp;
    }

    public override void Miss(ActiveThing other)
    {
        if (other == _friend)
            _friend = null;
        if (other == _friend2)
            _friend2 = null;
        // A carp lost from view is remembered half the time, while friends are dropped at once.
        if (other == _carpFriend && Chance(50))
            _carpFriend = null;
    }

    /// <summary>Closes up from afar, backs off from too near, and falls in with the other's heading.</summary>
    public void FollowBoidLike(LivingEntity? e, float strenght)
    {
        if (!e.Exists())
            return;

        var offset = e.Position - Position;
        // Distance is measured in body scales: at scale 0.5, a friend 1 away is 2 lengths off and
        // is closed in on. Between 0.2 and 0.4 lengths only the heading is matched.
        var lengths = offset.Length() / Scale;
        if (lengths > 0.4f)
        {
            Veer(offset, strenght);
            IsSprinting = lengths > 3.5f && Energy > 0.9f;
        }
        else if (lengths < 0.2f)
        {
            Veer(-offset, strenght);
        }

        Veer(0.5f * e.Forward, strenght);
        // Swimming stops once the other is no longer clearly ahead, so the follower glides instead
        // of overshooting.
        IsSwimming = Vector3.Dot(Forward, offset) >= 0.25f;
    }

    public void SeekCarpLongDistance()
    {
        if (Time.Now - _lastTimeSearchedForCarp <= SecondsBetweenSearches)
            return;

        _lastTimeSearchedForCarp = Time.Now;
        // Up to three random picks, possibly the same thing twice; the last carp among them wins,
        // and a pick of anything else changes nothing.
        for (var pick = 0; pick < 3 && ThingsInView.Count > 0; pick++)
            _carpFriend = Rng.Pick(ThingsInView) as Carp ?? _carpFriend;
    }

    protected abstract void KeepCompany();

    protected override void RandomMovement(float action)
    {
        base.RandomMovement(action);
        if (state is State.SeekingFood or State.Idle)
            KeepCompany();
        // The new error is at most 0.1 long. Against the half unit of the other's heading in
        // FollowBoidLike, that bends the course by up to about 11 degrees.
        if (Chance(0.1f))
            co = Rng.InsideUnitSphere() / 10;
    }

    protected void FollowFriends()
    {
        if (Chance(FollowingChance))
            FollowBoidLike(_friend, 0.4f);
        if (Chance(FollowingChance))
            FollowBoidLike(_friend2, 0.4f);
    }

    protected void FollowCarp(float chance, float strength)
    {
        // A call without a carp only searches; following starts with a later call.
        if (_carpFriend is null)
            SeekCarpLongDistance();
        else if (Chance(chance))
            FollowBoidLike(_carpFriend, strength);
    }

    /// <summary>
    /// Only half the strength is blended in, so 0.4 turns a fifth of the way.
    /// </summary>
    private void Veer(Vector3 way, float strength) => BlendHeading(Quaternion.Look(way + co), strength * 0.5f);

    private sealed class Jitters : Dictionary<Type, Vector3>;
}

public sealed class NeonTetra : CarpFollower
{
    protected override void KeepCompany()
    {
        // The carp comes first, so the friends' blends, made later, have the last say on heading
        // and swimming. Tigerbarb does it the other way round.
        FollowCarp(FollowingChance, strength: 0.4f);
        FollowFriends();
    }
}

public sealed class Tigerbarb : CarpFollower
{
    protected override FinSpringStyle FinSpring { get; } = new(DampingRatio: 0.7f, Frequency: 10);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Each fish draws its own sociability, from 0 to a 40% chance of following each friend.
        groupIntensity = 2 * Rng.Value();
    }

    protected override void KeepCompany()
    {
        FollowFriends();
        FollowCarp(chance: 5, strength: 0.9f);
    }
}
