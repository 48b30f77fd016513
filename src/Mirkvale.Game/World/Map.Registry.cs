/*
 * Hands out ids that are indexes into a fixed table of 16000 slots. Both Add overloads go through
 * Register and both Remove overloads through TryFree; ActiveThings is kept in step for the second
 * kind only. The id -1 means that a thing holds no slot.
 */
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.World;

public sealed partial class Map
{
    private const int Slots = 16000;

    private readonly Component?[] _things = new Component?[Slots];

    /// <summary>Each registered object, at the index of its id.</summary>
    public IReadOnlyList<Component?> Things => _things;

    public List<ActiveThing> ActiveThings { get; } = [];

    /// <summary>Gives an object the lowest free slot, or destroys it when there is none.</summary>
    public void Add(Thing thing) => thing.ID = Register(thing);

    /// <inheritdoc cref="Add(Thing)"/>
    public void Add(ActiveThing thing)
    {
        thing.ID = Register(thing);
        if (thing.ID != -1)
            ActiveThings.Add(thing);
    }

    public void Remove(Thing thing)
    {
        if (TryFree(thing.ID))
            thing.ID = -1;
    }

    public void Remove(ActiveThing thing)
    {
        if (!TryFree(thing.ID))
            return;

        thing.ID = -1;
        ActiveThings.Remove(thing);
    }

    private int Register(Component thing)
    {
        // A slot whose holder was destroyed counts as free, so its id can pass on without a
        // Remove.
        var slot = Array.FindIndex(_things, static held => !held.Exists());
        if (slot == -1)
            thing.SceneObject.Destroy();
        else
            _things[slot] = thing;
        return slot;
    }

    private bool TryFree(int id)
    {
        // The id -1 is caught here, so removing a thing twice logs an error and changes nothing.
        if (id is < 0 or >= Slots)
        {
            Log.Error($"removing thing with wrong id: {id}");
            return false;
        }

        _things[id] = null;
        return true;
    }
}
