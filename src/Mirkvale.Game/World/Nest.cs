using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.World;

/// <summary>A home that creatures adopt.</summary>
public sealed class Nest : ActiveThing
{
    public enum NestType
    {
        small = 1,
        medium = 2,
        large = 3,
    }

    /// <summary>Every nest that has started on this map.</summary>
    public static List<Nest> TotalNests => Peer.Current.State<Register>().All;

    /// <summary>The nests that each creature class owns.</summary>
    public static Dictionary<Type, List<Nest>> AllNests => Peer.Current.State<Register>().ByOwner;

    public List<LivingEntity> Owners { get; } = [];

    public NestType Type { get; set; } = NestType.small;

    public NestEntrance? Entrance { get; set; }

    /// <summary>From the nest to its entrance.</summary>
    public float distance => Entrance.Exists() ? Vector3.Distance(Position, Entrance.Transform.Position) : 5;

    /// <summary>Null while any species may adopt it.</summary>
    public Type? OwnerType
    {
        get;
        set
        {
            if (field is not null)
                AllNests.GetValueOrDefault(field)?.Remove(this);
            if (value is not null && !AllNests.TryAdd(value, [this]))
                AllNests[value].Add(this);
            field = value;
        }
    }

    public static void ForgetAll()
    {
        TotalNests.Clear();
        AllNests.Clear();
    }

    /// <summary>The last owner to leave frees the nest for any species.</summary>
    public void Leave(LivingEntity owner)
    {
        Owners.Remove(owner);
        if (Owners.Count == 0)
            OwnerType = null;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        TotalNests.Add(this);
    }

    private sealed class Register
    {
        public List<Nest> All { get; } = [];

        public Dictionary<Type, List<Nest>> ByOwner { get; } = [];
    }
}
