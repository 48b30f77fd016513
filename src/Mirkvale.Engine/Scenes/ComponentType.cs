using System.Collections.Concurrent;
using System.Reflection;

namespace Mirkvale.Engine.Scenes;

/// <summary>What reflection tells about a component class, worked out once.</summary>
internal sealed class ComponentType
{
    private static readonly ConcurrentDictionary<Type, ComponentType> Known = new();

    private readonly Type _type;

    private ComponentType(Type type)
    {
        _type = type;
        Steps = (Overrides("OnPhysicsStep") ? Steps.PhysicsStep : Steps.None)
            | (Overrides("OnFrame") ? Steps.Frame : Steps.None)
            | (Overrides("OnAfterFrame") ? Steps.AfterFrame : Steps.None);
        Hooks = Enum.GetValues<PhysicsHooks>().Where(hook => Overrides($"On{hook}"))
            .Aggregate(PhysicsHooks.None, (all, hook) => all | hook);
        Lineage = type == typeof(Component) ? [] : [type, .. Of(type.BaseType!).Lineage];
    }

    /// <summary>Only the steps that the class overrides cost anything per frame.</summary>
    public Steps Steps { get; }

    public PhysicsHooks Hooks { get; }

    /// <summary>The class and its bases below <see cref="Component"/>.</summary>
    public Type[] Lineage { get; }

    public static ComponentType Of(Type type) => Known.GetOrAdd(type, static t => new ComponentType(t));

    public bool Overrides(string hook) =>
        _type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic).Any(method =>
            method.Name == hook
            && method.DeclaringType != typeof(Component)
            && method.GetBaseDefinition().DeclaringType == typeof(Component));
}
