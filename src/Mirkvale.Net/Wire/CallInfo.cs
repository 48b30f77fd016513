/*
 * Describes a remotely callable method and turns it into a delegate that reads its arguments from
 * a packet and calls it. The constructor takes the travel rules from the method's attribute; Run
 * uses the delegate, which is compiled on the first run and then kept.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Mirkvale.Net.Wire;

/// <summary>One command or client call: how it travels, and how it is run when it arrives.</summary>
internal sealed class CallInfo
{
    private readonly Lazy<Action<NetComponent, NetReader>> _run;

    public CallInfo(MethodInfo method)
    {
        var attribute = method.GetCustomAttribute<RemoteCallAttribute>()!;
        Name = method.Name;
        Channel = attribute.Channel;
        IsCommand = attribute is CommandAttribute;
        IncludesOwner = attribute is ClientCallAttribute { IncludeOwner: true };
        Parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];
        _run = new(() => Compile(method));
    }

    public string Name { get; }

    public Channel Channel { get; }

    public bool IsCommand { get; }

    public bool IncludesOwner { get; }

    public Type[] Parameters { get; }

    /// <summary>Reads the arguments and, unless one of them is not finite, calls the method.</summary>
    public void Run(NetComponent target, NetReader reader) => _run.Value(target, reader);

    private Action<NetComponent, NetReader> Compile(MethodInfo method)
    {
        var target = Expression.Parameter(typeof(NetComponent));
        var reader = Expression.Parameter(typeof(NetReader));
        var arguments = Array.ConvertAll(Parameters, Expression.Variable);
        // One typed read for each parameter, in the order of declaration, which must therefore be
        // the order in which the arguments were written.
        var reads = arguments.Select(argument =>
            Expression.Assign(argument, Expression.Call(reader, nameof(NetReader.Read), [argument.Type])));
        // For parameters (int, float) the delegate does a = Read<int>(), b = Read<float>(), then
        // calls the method only if Finish returns true. The target is cast to the declaring class,
        // so a component of another class throws.
        var call = Expression.IfThen(
            Expression.Call(reader, nameof(NetReader.Finish), []),
            Expression.Call(Expression.Convert(target, method.DeclaringType!), method, arguments));
        var body = Expression.Block(arguments, [.. reads, call]);
        return Expression.Lambda<Action<NetComponent, NetReader>>(body, target, reader).Compile();
    }
}
