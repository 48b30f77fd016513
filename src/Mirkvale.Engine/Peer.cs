namespace Mirkvale.Engine;

/// <summary>
/// One running copy of the game, server or client. A peer runs on one thread at a time and is ambient there, so
/// everything that reads as a static (<see cref="Time"/>, <see cref="Scene"/>, a manager's <c>Instance</c>) is the
/// current peer's, and one thread can step several peers in turn.
/// </summary>
public sealed partial class Peer : IDisposable
{
    [ThreadStatic]
    private static Peer? _current;

    private readonly List<IDisposable> _owned = [];
    private object?[] _slots = [];

    public Peer(PeerOptions options)
    {
        Name = options.Name;
        IsHeadless = options.IsHeadless;
        Random = new RandomSource(options.Seed);
        Log = new Logger(options.LogSink, options.RethrowFaults);
        Graph = new SceneGraph(this);
        Scheduler = new Scheduler(Clock, Log);
    }

    public static Peer Current => _current ?? throw new InvalidOperationException("No peer is current on this thread.");

    public string Name { get; }

    /// <summary>True on a dedicated server: nothing is drawn or heard, so work that only shows can be skipped.</summary>
    public bool IsHeadless { get; }

    public Clock Clock { get; } = new();

    public RandomSource Random { get; }

    public Logger Log { get; }

    public ResourceLibrary Resources { get; } = new();

    /// <summary>The code that the program should end with, once <see cref="Quit"/> has been called.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>True while the peer destroys its objects for the last time.</summary>
    public bool IsShuttingDown { get; private set; }

    internal SceneGraph Graph { get; }

    internal Scheduler Scheduler { get; }

    /// <summary>Makes this the current peer until the returned scope is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(_current);
        _current = this;
        return scope;
    }

    /// <summary>
    /// This peer's one <typeparamref name="T"/>, made on first use and disposed with the peer. This is where anything
    /// lives that would otherwise be a mutable static.
    /// </summary>
    public T State<T>() where T : class, new() => Service<T>() ?? CreateState<T>();

    /// <summary>What the host gave to <see cref="Provide"/>, or null.</summary>
    public T? Service<T>() where T : class
    {
        var slot = Slot<T>.Index;
        return slot < _slots.Length ? (T?)_slots[slot] : null;
    }

    /// <summary>Hands the peer something that only its host can choose: a transport, a store, a setting.</summary>
    public void Provide<T>(T service) where T : class
    {
        var slot = Slot<T>.Index;
        if (slot >= _slots.Length)
            Array.Resize(ref _slots, slot + 16);
        _slots[slot] = service;
    }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    public void Dispose()
    {
        if (IsShuttingDown)
            return;

        IsShuttingDown = true;
        using var scope = Enter();
        Graph.DestroyEverything();
        for (var i = _owned.Count - 1; i >= 0; i--)
            _owned[i].Dispose();
    }

    private T CreateState<T>() where T : class, new()
    {
        using var scope = Enter();
        var state = new T();
        Provide(state);
        if (state is IDisposable disposable)
            _owned.Add(disposable);
        return state;
    }

    public readonly struct Scope(Peer? outer) : IDisposable
    {
        public void Dispose() => _current = outer;
    }

    private static class Slot<T>
    {
        public static readonly int Index = SlotNumbers.Next();
    }

    private static class SlotNumbers
    {
        private static int _last = -1;

        public static int Next() => Interlocked.Increment(ref _last);
    }
}
