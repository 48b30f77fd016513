/*
 * Walks a list of candidates that it does not copy, filtering and casting to T as it goes, so each
 * walk or count sees the components' state at that moment. Through the interfaces the struct
 * enumerator is boxed.
 */
using System.Collections;

namespace Mirkvale.Engine.Scenes;

/// <summary>A live view of the scene's components of one class. A <c>foreach</c> over it allocates nothing.</summary>
public readonly struct ComponentQuery<T> : IEnumerable<T> where T : Component
{
    private readonly List<Component> _candidates;
    private readonly bool _includeInactive;

    internal ComponentQuery(List<Component> candidates, bool includeInactive) =>
        (_candidates, _includeInactive) = (candidates, includeInactive);

    /// <summary>
    /// Costs a full walk on each read, because the list may still hold destroyed components.
    /// </summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var _ in this)
                count++;
            return count;
        }
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Passes over components that are added during the walk.</summary>
    public struct Enumerator(ComponentQuery<T> query) : IEnumerator<T>
    {
        /// <summary>
        /// New components are appended, so this starting length hides them: with 5 entries and 2
        /// added midway, the walk ends after index 4.
        /// </summary>
        private readonly int _count = query._candidates.Count;
        private int _index = -1;

        public readonly T Current => (T)query._candidates[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // The present length matters too, as a sweep may have shortened the list since the
            // walk began.
            while (++_index < Math.Min(_count, query._candidates.Count))
            {
                var component = query._candidates[_index];
                if (!component.IsDestroyed && (query._includeInactive || component.SceneObject.WouldBeActive))
                    return true;
            }

            return false;
        }

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
