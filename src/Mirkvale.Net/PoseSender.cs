/*
 * Broadcasts the poses of registered objects, at most once per snapshot number, and reads such
 * messages back on the receiving end. Send samples each NetTransform, and Append gathers the
 * results in one message per channel, which Flush sends when it is nearly full or the snapshot
 * ends. Receive hands each pose to the NetTransform of the object with that id.
 */
using Mirkvale.Net.Transports;
using Mirkvale.Net.Wire;

namespace Mirkvale.Net;

/// <summary>Takes the snapshots of everything that the server drives, and packs them into few messages.</summary>
internal sealed class PoseSender
{
    public const double Interval = 0.05;

    /// <summary>Leaves room for one more pose and the framing.</summary>
    private const int FullAt = ILink.MaxUnreliableBytes - 32;

    /// <summary>Keeps rounding from moving a snapshot to the frame after its own.</summary>
    private const double Tolerance = 1e-3;

    private readonly List<NetTransform> _driven = [];
    private readonly NetWriter[] _messages = [new(), new()];
    private long _snapshot;

    public static void Receive(NetReader body, NetWorld world)
    {
        var time = body.ReadDouble();
        if (!body.WasFinite())
            return;

        while (body.Remaining > 0)
        {
            // The pose is read even when no object has the id, so that the next pair starts at the
            // right byte.
            var (target, pose) = (world.Find(body.ReadVarUInt32()), PackedPose.Read(body));
            target?.Get<NetTransform>()?.Receive(time, pose);
        }
    }

    public void Add(NetTransform driven) => _driven.Add(driven);

    public void Remove(NetTransform driven) => _driven.Remove(driven);

    public void Send(NetServer server)
    {
        // At 0.9995 this gives 1.0005 / 0.05, cut to 20 instead of 19. After a long frame the
        // number jumps, and the snapshots between are not made up.
        var due = (long)((NetTime.Now + Tolerance) / Interval);
        if (due == _snapshot)
            return;

        _snapshot = due;
        foreach (var driven in _driven)
        {
            if (driven.Sample(_snapshot, out var pose) is { } channel)
                Append(server, channel, driven.Identity.NetId, pose);
        }

        Flush(server, Channel.Reliable);
        Flush(server, Channel.Unreliable);
    }

    private void Append(NetServer server, Channel channel, uint netId, PackedPose pose)
    {
        var message = _messages[(int)channel];
        if (message.Length == 0)
        {
            // A snapshot split over several messages repeats kind and time in each, so each can be
            // read alone.
            message.WriteByte((byte)MessageKind.Poses);
            message.WriteDouble(NetTime.Now);
        }

        message.WriteVarUInt(netId);
        pose.Write(message);
        if (message.Length >= FullAt)
            Flush(server, channel);
    }

    private void Flush(NetServer server, Channel channel)
    {
        var message = _messages[(int)channel];
        if (message.Length > 0)
            server.Broadcast(message, channel);
        message.Clear();
    }
}
