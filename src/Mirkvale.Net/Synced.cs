namespace Mirkvale.Net;

/// <summary>A field that the server writes and every client follows; see <see cref="NetComponent.Sync{T}"/>.</summary>
public sealed class Synced<T> : ISynced
{
    private readonly NetComponent _component;
    private readonly ulong _bit;
    private readonly Action<T, T>? _changed;
    private T _value;
    private T _beforeReceipt;

    internal Synced(NetComponent component, ulong bit, T initial, Action<T, T>? changed) =>
        (_component, _bit, _value, _beforeReceipt, _changed) = (component, bit, initial, initial, changed);

    /// <summary>A change leaves the server at the end of the frame. Setting it runs no hook.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;

            _value = value;
            _component.MarkChanged(_bit);
        }
    }

    void ISynced.CopyFrom(ISynced original) => _value = ((Synced<T>)original)._value;

    void ISynced.Write(NetWriter writer) => writer.Write(_value);

    bool ISynced.Receive(NetReader reader)
    {
        var received = reader.Read<T>();
        if (!reader.WasFinite() || EqualityComparer<T>.Default.Equals(_value, received))
            return false;

        (_beforeReceipt, _value) = (_value, received);
        return true;
    }

    void ISynced.RunHook() => _changed?.Invoke(_beforeReceipt, _value);
}

internal interface ISynced
{
    void CopyFrom(ISynced original);

    void Write(NetWriter writer);

    /// <summary>Stores the next value and says whether it is news.</summary>
    bool Receive(NetReader reader);

    void RunHook();
}
