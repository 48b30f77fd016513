/*
 * Gives each remote call of a component class a one-byte number, and finds the call by number or
 * the number by name. Of builds a table once per class and keeps it for later callers.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Mirkvale.Net.Wire;

/// <summary>The commands and client calls of a class and its bases, numbered in the order of their names.</summary>
internal sealed class CallTable
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, CallTable> Known = new();
    /// <summary>
    /// Classes with a common base share its CallInfo objects, so an inherited call is compiled
    /// once.
    /// </summary>
    private static readonly ConcurrentDictionary<MethodInfo, CallInfo> KnownCalls = new();

    private readonly CallInfo[] _calls;
    private readonly Dictionary<string, byte> _indices;

    private CallTable(Type type)
    {
        // Ordinal order depends on neither culture nor the order of reflection, so both ends
        // number alike: Ask gets 0 and Fire 1.
        _calls = [.. CallsOf(type).OrderBy(call => call.Name, StringComparer.Ordinal)];
        // Building the table throws if two calls share a name, overloads included, or if an index
        // goes past 255.
        _indices = _calls.Index().ToDictionary(entry => entry.Item.Name, entry => checked((byte)entry.Index));
    }

    public CallInfo this[byte index] =>
        index < _calls.Length ? _calls[index] : throw new MalformedDataException($"There is no call {index}.");

    public static CallTable Of(Type type) => Known.GetOrAdd(type, static t => new CallTable(t));

    public byte IndexOf(string name) => _indices.TryGetValue(name, out var index)
        ? index
        : throw new InvalidOperationException($"{name} is marked neither as a command nor as a client call.");

    /// <summary>
    /// Walks up to NetComponent one class at a time, because GetMethods on a derived class leaves
    /// out the private methods of its bases.
    /// </summary>
    private static IEnumerable<CallInfo> CallsOf(Type type) => type == typeof(NetComponent)
        ? []
        : type.GetMethods(Declared)
            .Where(method => method.IsDefined(typeof(RemoteCallAttribute), inherit: false))
            .Select(method => KnownCalls.GetOrAdd(method, static m => new CallInfo(m)))
            .Concat(CallsOf(type.BaseType!));
}
