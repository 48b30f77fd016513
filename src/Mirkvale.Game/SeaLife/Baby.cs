/*
 * Extends FishCtr for the young: it keeps the species census, schools with its kin and replaces
 * itself with an adult. OnCreated hooks GrowUpAt to OnLevel, so reaching AdultLevel spawns
 * AdultFish's kind in this one's place and hands over pose, speed and, for the local player,
 * control. AdultFish drives the census, the kinship tests and the growing up, so without it the
 * creature is not counted and stays young.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Player;
using Mirkvale.Game.World;

namespace Mirkvale.Game.SeaLife;

/// <summary>A young creature that schools with its adult species, and turns into one of them at a level.</summary>
public class Baby : FishCtr
{
    private const float SurvivalGrowth = 1.5f;

    private bool _adulted;

    public int AdultLevel { get; set; } = 3;

    /// <summary>The template of its species, as one of which it is counted. Set it before the first frame.</summary>
    public LivingEntity? AdultFish
    {
        get;
        set
        {
            // Moves the count from the old species to the new; null is skipped, and setting the
            // same one again nets to zero.
            Count(field, -1);
            field = value;
            Count(field, 1);
        }
    }

    public override void Grow(float amount) =>
        base.Grow(Gameplay.GM == Gameplay.Mode.Survival ? amount * SurvivalGrowth : amount);

    /// <summary>
    /// With no AdultFish the test is null == false, which fails, so it is scared of nothing.
    /// </summary>
    public override bool ShouldGetScared(LivingEntity? other) =>
        other is not null && AdultFish?.IsSameSpecies(other) == false && base.ShouldGetScared(other);

    public override void Confront(ActiveThing other)
    {
        var isAdultKin = AdultFish?.IsSameSpecies(other) == true;
        if (!isAdultKin)
            base.Confront(other);
        if (Group is null && (isAdultKin || (other is Baby baby && baby.AdultFish == AdultFish)))
            SchoolOnContact((LivingEntity)other);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        OnLevel += GrowUpAt;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!IsMyPlayer)
            mSpd *= 0.5f;
        // A level of 0 in the species' settings counts as none given, and the baby's own
        // AdultLevel stands.
        if (AdultFish?.SurvivalSettings.AdultLevel is { } level and not 0)
            AdultLevel = level;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Chance(50) && state is not (State.Escaping or State.Killing))
            state = State.SeekingFood;
    }

    /// <summary>Unlike other creatures, it keeps its routines running.</summary>
    protected override void OnDisabled()
    {
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Undoes the setter's +1, or the census would keep counting a creature that is gone.
        Count(AdultFish, -1);
    }

    protected override void SeekFoodLongDistance()
    {
    }

    protected override void StayWithGroup()
    {
        if (Group is not { } school || school.Leader == this)
            return;

        // At 1.5 from the centre it swims; at 2.5 it sprints too. Within 1 it steers only if it
        // lags behind.
        var distance = Vector3.Distance(Position, Center);
        if (distance > 1)
            IsSwimming = true;
        if (distance > 2)
            IsSprinting = true;
        if (distance > 1 || LagsBehind(Center, school.Direction))
            SteerTowards(Center + school.Direction - Position, 15);
    }

    private static void Count(LivingEntity? species, int change)
    {
        if (species is not null)
            CreatureCensus.Current.Count(species.SceneObject.Name, change);
    }

    private void GrowUpAt(int level)
    {
        if (_adulted || level < AdultLevel || AdultFish is null)
            return;

        // Set before the spawn, so that a further level-up cannot bring out a second adult.
        _adulted = true;
        SceneObject.Destroy();
        var adult = NpcGenerator.SpawnFinal(AdultFish, Position, withEgg: false);
        (adult.Transform.Rotation, adult.TargetRotation) = (Transform.Rotation, TargetRotation);
        (adult.Body.Velocity, adult.Scale) = (Body.Velocity, Scale);
        // A new creature waits to enter play, where it could be neither steered nor seen.
        adult.playerStatus = playerStatus;
        if (!IsMyPlayer)
            return;

        ForgetMourners();
        PlayerController.Instance?.DestroyComponent();
        adult.SceneObject.Add<PlayerController>();
        adult.Level = AdultLevel;
    }
}
