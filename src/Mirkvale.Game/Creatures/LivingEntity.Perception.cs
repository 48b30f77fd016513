using Mirkvale.Engine.Physics;
using Mirkvale.Game.Fish;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.SeaLife;
using Mirkvale.Game.World;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    public event Action<ActiveThing>? OnConfront;

    public ViewRadius? View { get; set; }

    /// <summary>How far it sees, and so how far it flees.</summary>
    public float GroupRange { get; set; } = 7;

    /// <summary>Whether it adopts a nest that it comes across.</summary>
    public bool FindNests { get; set; }

    public Nest? Nest { get => field.OrNull(); set; }

    /// <summary>
    /// What it perceives, nearest first. An entry may have been destroyed since, and ending a hunt shortens the list.
    /// </summary>
    public IReadOnlyList<ActiveThing> ThingsInView => View?.thingsIn ?? (IReadOnlyList<ActiveThing>)[];

    /// <summary>Reacts to a body that has come into view.</summary>
    public virtual void Confront(ActiveThing other)
    {
        if (!other.Dead && state == State.SeekingFood && (Canibalistic || !IsSameSpecies(other)))
        {
            StartHunting(other);
        }
        else if (other is Nest nest && FindNests)
        {
            Adopt(nest);
        }
        else
        {
            if (other is Predator predator && other != _hunt && ShouldGetScared(predator))
                TakeFright(predator);
            OnConfront?.Invoke(other);
        }
    }

    /// <summary>Forgets a body that has left its view.</summary>
    public virtual void Miss(ActiveThing other)
    {
        if (TargetToEscape == other)
            TargetToEscape = null;
        if (TargetToEat == other)
            StopHunting(other);
    }

    /// <summary>Whether nothing blocks the line to a body.</summary>
    public bool CheckVisibilityRaycast(IEatable thing) => !IsBlocked(thing.Position - Position, DistanceTo(thing));

    /// <summary>Whether an obstacle lies within a distance along a direction.</summary>
    public bool IsBlocked(Vector3 direction, float distance) =>
        Casts.Ray(Position, direction.Normalized, distance, Manager.BlockLayer, out _);

    /// <summary>The nearest perceived body that a test accepts. Pass a static lambda: this runs every frame.</summary>
    public ActiveThing? FirstInView(Func<LivingEntity, ActiveThing, bool> accepts)
    {
        var things = ThingsInView;
        for (var i = 0; i < things.Count; i++)
        {
            if (things[i] is { IsDestroyed: false, IsHidden: false } thing && accepts(this, thing))
                return thing;
        }

        return null;
    }

    /// <summary>Sets the hungry predators close by on this creature.</summary>
    public void BaitNearbyPredators()
    {
        var range = Scale * (Gameplay.Diff == Gameplay.Difficult.Hard ? 13 : 8);
        foreach (var predator in ThingsInView.OfType<Predator>().ToList())
        {
            if (predator.Exists() && (Canibalistic || !IsSameSpecies(predator)) && DistanceTo(predator) < range
                && predator.state == State.SeekingFood && predator.CanEatThisTing(this))
            {
                predator.StartHunting(this);
            }
        }
    }

    private void SetPerceiving(bool isOn)
    {
        if (IsServerAI)
            View?.Enabled = isOn;
    }

    private void Adopt(Nest nest)
    {
        if (Nest is not null)
            return;

        Nest = nest;
        if (nest.OwnerType is null || nest.OwnerType == GetType())
        {
            nest.Owners.Add(this);
            Home = nest.Position;
        }
    }
}
