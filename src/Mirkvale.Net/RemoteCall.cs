using Mirkvale.Net.Wire;

namespace Mirkvale.Net;

/// <summary>
/// A call on its way out. <c>Sent</c> is false only when the call has just arrived and its body is to run; a call that
/// has nowhere to go, as in offline play, is dropped and counts as sent.
/// </summary>
public readonly struct RemoteCall
{
    private readonly CallInfo? _call;
    private readonly NetObject? _target;
    private readonly NetWriter? _message;

    internal RemoteCall(CallInfo call, NetObject? target = null, NetWriter? message = null) =>
        (_call, _target, _message) = (call, target, message);

    public bool Sent() => Send(0);

    public bool Sent<T1>(T1 a) => With(0, a).Send(1);

    public bool Sent<T1, T2>(T1 a, T2 b) => With(0, a).With(1, b).Send(2);

    public bool Sent<T1, T2, T3>(T1 a, T2 b, T3 c) => With(0, a).With(1, b).With(2, c).Send(3);

    public bool Sent<T1, T2, T3, T4>(T1 a, T2 b, T3 c, T4 d) => With(0, a).With(1, b).With(2, c).With(3, d).Send(4);

    public bool Sent<T1, T2, T3, T4, T5>(T1 a, T2 b, T3 c, T4 d, T5 e) =>
        With(0, a).With(1, b).With(2, c).With(3, d).With(4, e).Send(5);

    private RemoteCall With<T>(int place, T argument)
    {
        if (_call is not null && (place >= _call.Parameters.Length || _call.Parameters[place] != typeof(T)))
            throw Mismatch();

        _message?.Write(argument);
        return this;
    }

    private bool Send(int argumentCount)
    {
        if (_call is null)
            return false;
        if (argumentCount != _call.Parameters.Length)
            throw Mismatch();

        if (_message is not null)
            _target!.Role!.SendCall(_call, _target, _message);
        return true;
    }

    private InvalidOperationException Mismatch() => new($"{_call!.Name} must send exactly its own parameters.");
}
