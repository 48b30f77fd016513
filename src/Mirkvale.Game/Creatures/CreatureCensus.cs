namespace Mirkvale.Game.Creatures;

/// <summary>One peer's creatures, whatever their state, from their creation to their destruction.</summary>
internal sealed class CreatureCensus
{
    private readonly Dictionary<LivingEntity, string> _countedAs = [];

    public static CreatureCensus Current => Peer.Current.State<CreatureCensus>();

    public Dictionary<string, int> AmountsByName { get; } = [];

    public Dictionary<Type, HashSet<LivingEntity>> ByClass { get; } = [];

    public void Count(string name, int change) => AmountsByName[name] = AmountsByName.GetValueOrDefault(name) + change;

    public void Add(LivingEntity creature)
    {
        // Joining a room renames the object, so the name that it was counted under is kept.
        var name = _countedAs[creature] = creature.SceneObject.Name;
        Count(name, 1);
        if (!ByClass.TryGetValue(creature.GetType(), out var kin))
            ByClass[creature.GetType()] = kin = [];
        kin.Add(creature);
    }

    public void Remove(LivingEntity creature)
    {
        if (!_countedAs.Remove(creature, out var name))
            return;

        Count(name, -1);
        ByClass[creature.GetType()].Remove(creature);
    }
}
