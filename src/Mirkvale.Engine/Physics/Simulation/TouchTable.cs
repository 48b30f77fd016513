/*
 * Keeps touches in a dense list, with a dictionary from pair key to list index. During a step the
 * pair examiner calls Note for what it finds; Report then sends the events and marks the surviving
 * entries Unconfirmed. A later Note lifts such an entry to Staying, and one left Unconfirmed ends
 * only if either shape was stirring.
 */
using System.Runtime.InteropServices;

namespace Mirkvale.Engine.Physics.Simulation;

/// <summary>Two shapes that overlap or collide; the normal and the velocity are as the first sees them.</summary>
internal readonly record struct Touch(
    Shape First, Shape Second, bool IsTrigger,
    Vector3 Point = default, Vector3 Normal = default, Vector3 Velocity = default)
{
    public (int, int, bool) Key => (First.Id, Second.Id, IsTrigger);
}

/// <summary>
/// Remembers what touches what from step to step, and turns the changes into enter, stay and exit events.
/// </summary>
internal sealed class TouchTable
{
    private readonly Dictionary<(int, int, bool), int> _places = [];
    private readonly List<Entry> _entries = [];

    private enum Stage
    {
        Entering,
        Staying,
        Unconfirmed,
    }

    public void Note(in Touch touch)
    {
        // For a new key this slot holds 0 until the index is written below; nothing may be added
        // to the dictionary in between.
        ref var place = ref CollectionsMarshal.GetValueRefOrAddDefault(_places, touch.Key, out var isKnown);
        if (isKnown)
        {
            _entries[place] = new Entry(touch, Stage.Staying);
            return;
        }

        place = _entries.Count;
        _entries.Add(new Entry(touch, Stage.Entering));
    }

    /// <summary>Tells the components about the step's touches, and forgets those that have ended.</summary>
    public void Report()
    {
        for (var i = 0; i < _entries.Count;)
        {
            var (touch, stage) = _entries[i];
            // Pairs of two quiet shapes are not examined, so a missing Note proves nothing there:
            // two sleepers in contact keep getting stay events.
            if (stage == Stage.Unconfirmed && (touch.First.IsStirring || touch.Second.IsStirring))
            {
                // The last entry moves into this place, so i must not advance.
                RemoveAt(i);
                End(touch);
                continue;
            }

            CollectionsMarshal.AsSpan(_entries)[i++].Stage = Stage.Unconfirmed;
            if (stage == Stage.Entering)
                Tell(touch, touch.IsTrigger ? PhysicsHooks.TriggerEnter : PhysicsHooks.CollisionEnter);
            else
                Tell(touch, touch.IsTrigger ? PhysicsHooks.TriggerStay : PhysicsHooks.CollisionStay);
        }
    }

    private static void End(in Touch touch)
    {
        if (!touch.IsTrigger)
        {
            // A sleeper may have been resting on what has just gone.
            touch.First.Body?.Wake();
            touch.Second.Body?.Wake();
        }

        Tell(touch, touch.IsTrigger ? PhysicsHooks.TriggerExit : PhysicsHooks.CollisionExit);
    }

    private static void Tell(in Touch touch, PhysicsHooks hook)
    {
        if ((touch.First.Hooks & hook) != 0)
            Tell(touch.First, hook, new Collision(touch.Second.Collider, touch.Point, touch.Normal, touch.Velocity));
        if ((touch.Second.Hooks & hook) != 0)
            Tell(touch.Second, hook, new Collision(touch.First.Collider, touch.Point, -touch.Normal, -touch.Velocity));
    }

    private static void Tell(Shape listener, PhysicsHooks hook, in Collision collision)
    {
        // Checked for each listener, since an earlier handler may have destroyed either collider.
        if (listener.Collider.IsDestroyed || collision.Collider.IsDestroyed)
            return;

        var own = listener.Collider.SceneObject;
        var carrier = listener.Collider.AttachedBody?.SceneObject;
        own.Tell(hook, collision);
        if (carrier != own)
            carrier?.Tell(hook, collision);
    }

    private void RemoveAt(int place)
    {
        // Order matters when the entry is itself the last: with three entries and place 2, both
        // lines use the same key, and removing second leaves no stale index.
        _places[_entries[^1].Touch.Key] = place;
        _places.Remove(_entries[place].Touch.Key);
        _entries[place] = _entries[^1];
        _entries.RemoveAt(_entries.Count - 1);
    }

    private record struct Entry(Touch Touch, Stage Stage);
}
