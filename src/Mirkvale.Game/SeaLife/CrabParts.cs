using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>Marks a bone of a crab as a claw, which then does the biting.</summary>
public sealed class CrabHand : Component
{
    protected override void OnFirstFrame() => GetInParents<Crab>()?.AddHand(this);
}

/// <summary>A trigger on a crab that knows what is inside it.</summary>
public sealed class CrabDamager : Component
{
    public Crab? c { get; set; }

    public List<ActiveThing> thingsIn { get; } = new(10);

    protected override void OnFirstFrame() => c?.Damager = this;

    protected override void OnTriggerEnter(Collider other)
    {
        thingsIn.RemoveAll(static thing => thing.IsDestroyed);
        if (OtherThing(other) is { } thing && !thingsIn.Contains(thing))
            thingsIn.Add(thing);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (OtherThing(other) is { } thing)
            thingsIn.Remove(thing);
    }

    private ActiveThing? OtherThing(Collider other) =>
        other.AttachedBody?.Get<ActiveThing>() is { } thing && thing != c ? thing : null;
}
