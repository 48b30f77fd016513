namespace Mirkvale.Net;

public abstract partial class NetComponent
{
    private const int MaxFields = 64;

    [NotCopied]
    private readonly List<ISynced> _fields = [];

    /// <summary>
    /// One bit for each field that the server has yet to send, or whose hook a client has yet to run.
    /// </summary>
    [NotCopied]
    private ulong _changed;

    /// <summary>The full state: every field, in the order of declaration.</summary>
    public void WriteState(NetWriter writer) => WriteFields(writer, ulong.MaxValue);

    /// <summary>The mask of the fields that changed since the last update, then those fields.</summary>
    public void WriteChanges(NetWriter writer)
    {
        writer.WriteVarUInt(_changed);
        WriteFields(writer, _changed);
        _changed = 0;
    }

    internal void ReadState(NetReader reader) => ReadFields(reader, ulong.MaxValue);

    internal void ReadChanges(NetReader reader) => ReadFields(reader, reader.ReadVarUInt());

    internal void RunHooks()
    {
        for (var i = 0; i < _fields.Count; i++)
        {
            if (Has(_changed, i))
                Guard.Run(_fields[i], static field => field.RunHook());
        }

        _changed = 0;
    }

    internal void MarkChanged(ulong bit)
    {
        if (_identity is not { NetId: not 0, Role: NetServer server })
            return;

        if (_changed == 0)
            server.NoteChanged(this);
        _changed |= bit;
    }

    /// <summary>Declares a synchronised field. Call it in the constructor, in wire order.</summary>
    /// <param name="changed">Runs on a client, with the old and the new value, when a different value arrives.</param>
    protected Synced<T> Sync<T>(T initial, Action<T, T>? changed = null)
    {
        if (_fields.Count == MaxFields)
            throw new InvalidOperationException($"A component has {MaxFields} synchronised fields at most.");

        var synced = new Synced<T>(this, 1UL << _fields.Count, initial, changed);
        _fields.Add(synced);
        return synced;
    }

    protected override void OnCopied(Component original)
    {
        for (var i = 0; i < _fields.Count; i++)
            _fields[i].CopyFrom(((NetComponent)original)._fields[i]);
    }

    private static bool Has(ulong mask, int index) => (mask & (1UL << index)) != 0;

    private void WriteFields(NetWriter writer, ulong mask)
    {
        for (var i = 0; i < _fields.Count; i++)
        {
            if (Has(mask, i))
                _fields[i].Write(writer);
        }
    }

    private void ReadFields(NetReader reader, ulong mask)
    {
        for (var i = 0; i < _fields.Count; i++)
        {
            if (Has(mask, i) && _fields[i].Receive(reader))
                _changed |= 1UL << i;
        }
    }
}
