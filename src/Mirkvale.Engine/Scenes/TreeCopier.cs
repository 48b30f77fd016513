using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Mirkvale.Engine.Scenes;

/// <summary>
/// Marks a field that a copy leaves as its constructor made it: a handle, a cache, anything run-time.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Marks a plain class whose instances belong to one component and are copied with it, not shared.</summary>
public interface IOwnedData;

/// <summary>
/// Fills the components of a copied tree from their originals. Every writable field is copied, and of the read-only
/// ones the items of a <see cref="List{T}"/>. References into the original tree, also as the targets of delegates, are
/// turned to the copy; lists, <see cref="IOwnedData"/> and arrays are duplicated; everything else is shared. So keep a
/// dictionary or other mutable helper in a read-only field, where each copy has its own.
/// </summary>
internal sealed class TreeCopier
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    private readonly Dictionary<object, object> _twins = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Transform> _copies = [];
    private readonly List<Component> _originals = [];

    /// <summary>
    /// A peer's idle copiers. Copies are made all through play, and each reuses the tables of an earlier one. A copy
    /// made while another is under way, from a component's copying step, takes a copier of its own.
    /// </summary>
    internal sealed class Pool
    {
        private readonly Stack<TreeCopier> _idle = [];

        public TreeCopier Rent() => _idle.TryPop(out var copier) ? copier : new TreeCopier();

        public void Return(TreeCopier copier)
        {
            copier.Clear();
            _idle.Push(copier);
        }
    }

    public void Pair(object original, object copy)
    {
        _twins.Add(original, copy);
        if (original is Component component)
            _originals.Add(component);
        else if (copy is Transform transform)
            _copies.Add(transform);
    }

    public bool IsCopy(Transform transform) => _copies.Contains(transform);

    private void Clear()
    {
        _twins.Clear();
        _copies.Clear();
        _originals.Clear();
    }

    public void CopyFields()
    {
        // By index: a component's own copying step may make copies of its own, with another copier.
        for (var i = 0; i < _originals.Count; i++)
        {
            var original = _originals[i];
            ((Component)CopyFields(original, _twins[original])).OnCopied(original);
        }
    }

    private static FieldInfo[] FindCopiedFields(Type type)
    {
        if (type == typeof(Component) || type == typeof(object))
            return [];

        var own = type.GetFields(Declared).Where(field =>
            !field.IsDefined(typeof(NotCopiedAttribute))
            && (!field.IsInitOnly || IsList(field.FieldType) || IsInitProperty(field)));
        return [.. FindCopiedFields(type.BaseType!), .. own];
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>The compiler backs an <c>init</c> property with a read-only field named "&lt;Name&gt;…".</summary>
    private static bool IsInitProperty(FieldInfo field) =>
        field.Name.StartsWith('<')
        && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)?.SetMethod is not null;

    private object CopyFields(object original, object copy)
    {
        foreach (var field in CopiedFields.GetOrAdd(original.GetType(), FindCopiedFields))
            field.SetValue(copy, Translate(field.GetValue(original)));
        return copy;
    }

    private object? Translate(object? value) => value switch
    {
        null or ValueType or string => value,
        _ when _twins.TryGetValue(value, out var twin) => twin,
        Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Retarget)]),
        Array array => TranslateItems((Array)array.Clone()),
        IList list when IsList(list.GetType()) =>
            TranslateItems((IList)Activator.CreateInstance(list.GetType(), list)!),
        IOwnedData => CopyFields(value, _twins[value] = Activator.CreateInstance(value.GetType(), nonPublic: true)!),
        _ => value,
    };

    private IList TranslateItems(IList items)
    {
        if (items is Array { Rank: > 1 } || items is [ValueType, ..])
            return items;

        for (var i = 0; i < items.Count; i++)
            items[i] = Translate(items[i]);
        return items;
    }

    private Delegate Retarget(Delegate handler) =>
        handler.Target is { } target && _twins.TryGetValue(target, out var twin)
            ? handler.Method.CreateDelegate(handler.GetType(), twin)
            : handler;
}
