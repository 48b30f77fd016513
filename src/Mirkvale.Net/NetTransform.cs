using Mirkvale.Engine.Physics;
using Mirkvale.Net.Wire;

namespace Mirkvale.Net;

/// <summary>
/// Moves the clients' copies of an object that the server drives, a little in the past, along the server's snapshots.
/// An object that a client owns it leaves alone, apart from teleports. It sits beside the <see cref="NetObject"/>.
/// </summary>
public sealed class NetTransform : NetComponent
{
    /// <summary>Seconds of slack for a lost snapshot and for jitter.</summary>
    private const double Slack = 0.1;

    private readonly PosePath _path = new();
    private Transform? _homeParent;
    private Rigidbody? _body;
    private PackedPose _lastSent;
    private bool _isMoving;
    private int _unconfirmedTeleports;
    private double _delay;

    /// <summary>Raised on every peer after a teleport, with the network time at which the server made it.</summary>
    public event Action<double>? Teleported;

    /// <summary>1 takes part in each of the 20 snapshots a second; a slow and plentiful thing can skip some.</summary>
    public int SnapshotStride { get; set; } = 1;

    /// <summary>
    /// On the server: the owner has not heard of the last teleport yet, so the poses it sends are stale.
    /// </summary>
    public bool IsOwnerBehind => _unconfirmedTeleports > 0;

    /// <summary>Before cameras and labels follow the object.</summary>
    protected override int StepOrder => -1000;

    private double WantedDelay => NetTime.RoundTrip / 2 + SnapshotStride * PoseSender.Interval + Slack;

    /// <summary>Whether a pose is finite, and stays so when lengths are taken of it.</summary>
    public static bool IsSound(Vector3 position, Quaternion rotation) =>
        float.IsFinite(position.LengthSquared()) && rotation.IsFinite();

    /// <summary>Puts the object somewhere else without a journey; from the server, on every client too.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        if (!IsSound(position, rotation))
            return;

        Jump(position, rotation, NetTime.Now);
        if (!IsServer)
            return;

        _unconfirmedTeleports += Identity.HasOwner ? 1 : 0;
        RpcTeleport(position, rotation, NetTime.Now);
    }

    /// <summary>The channel for the pose in this snapshot, or null when clients have it already.</summary>
    internal Channel? Sample(long snapshot, out PackedPose pose)
    {
        pose = _lastSent;
        if (!IsRunning || (snapshot + Identity.NetId) % SnapshotStride != 0)
            return null;

        var (position, rotation) = (Transform.DrawnPosition, Transform.DrawnRotation);
        if (IsSound(position, rotation))
            pose = PackedPose.Of(position, rotation);

        // No later snapshot makes up for the loss of the one that says where the object came to rest.
        var wasMoving = _isMoving;
        (_isMoving, _lastSent) = (pose != _lastSent, pose);
        return _isMoving ? Channel.Unreliable : wasMoving ? Channel.Reliable : null;
    }

    internal void Receive(double time, PackedPose pose) => _path.Add(time, pose.Position, pose.Rotation);

    protected internal override void OnStartServer()
    {
        _lastSent = PackedPose.Of(Transform.Position, Transform.Rotation);
        if (!Identity.HasOwner)
            NetServer.Current.Poses.Add(this);
    }

    protected internal override void OnStopServer() => NetServer.Current.Poses.Remove(this);

    protected internal override void OnStartClient()
    {
        (_homeParent, _body, _delay) = (Transform.Parent, Get<Rigidbody>(), WantedDelay);
        _path.Restart(0, Transform.Position, Transform.Rotation);
    }

    protected override void OnAfterFrame()
    {
        // A copy that something has taken hold of, such as a mouth, goes with that.
        if (!IsClient || Identity.HasOwner || Transform.Parent != _homeParent)
            return;

        var most = ServerClock.Slew * Time.RealDelta;
        _delay += Math.Clamp(WantedDelay - _delay, -most, most);
        var (position, rotation, velocity) = _path.Advance(NetTime.Now - _delay);
        if (Transform.Position != position || Transform.Rotation != rotation)
            Transform.SetPose(position, rotation);
        Transform.ClearStepMotion();

        // The copy's own physics goes on between frames, and must not gather speed that the path keeps taking back.
        if (_body.OrNull() is { IsKinematic: false } body && body.Velocity != velocity)
            body.Velocity = velocity;
    }

    [ClientCall]
    private void RpcTeleport(Vector3 position, Quaternion rotation, double time)
    {
        if (Remote().Sent(position, rotation, time))
            return;

        Jump(position, rotation, time);
        if (IsOwned)
            CmdConfirmTeleport();
    }

    [Command]
    private void CmdConfirmTeleport()
    {
        if (Remote().Sent())
            return;

        _unconfirmedTeleports = Math.Max(0, _unconfirmedTeleports - 1);
    }

    private void Jump(Vector3 position, Quaternion rotation, double time)
    {
        Transform.SetPose(position, rotation.Unit);
        Transform.ClearStepMotion();
        _path.Restart(time, position, rotation.Unit);
        _lastSent = PackedPose.Of(position, rotation);
        Teleported?.Invoke(time);
    }
}
