using Mirkvale.Net;

namespace Mirkvale.Game.Match;

/// <summary>
/// Carries the pose of an object that a client owns: the owner reports it every frame, the server relays it, and the
/// other clients show it a little in the past.
/// </summary>
public sealed class BufferedTransformSync : NetComponent
{
    private const int MaxFrames = 10;
    private const float ShortestDelay = 0.15f;
    private const float LongestDelay = 0.35f;

    /// <summary>
    /// The share of the way to the last relayed pose that is made good each frame, once relays run out.
    /// </summary>
    private const float CatchUp = 0.15f;

    private readonly List<TransformFrame> buffer = new(MaxFrames);
    private float sendTimer;
    private Vector3 latestPos;
    private Quaternion latestRot;
    private bool _hasOwnersPose;
    private float _teleportedAt;
    private NetTransform? _netTransform;

    /// <summary>Seconds between relays, rounded up to whole physics steps.</summary>
    public float sendInterval { get; set; } = 0.033f;

    /// <summary>Before cameras and labels follow the object.</summary>
    protected override int StepOrder => -1000;

    [Command]
    public void CmdSendToServer(Vector3 position, Quaternion rotation)
    {
        if (Remote().Sent(position, rotation))
            return;

        if (!NetTransform.IsSound(position, rotation) || _netTransform is { IsOwnerBehind: true })
            return;

        (latestPos, latestRot, _hasOwnersPose) = (position, rotation.Unit, true);
        Transform.SetPose(latestPos, latestRot);
    }

    [ClientCall(Channel = Channel.Unreliable)]
    public void RpcSyncTransform(Vector3 position, Quaternion rotation, float timestamp)
    {
        if (Remote().Sent(position, rotation, timestamp))
            return;

        // A relay that was overtaken on its way would pull the object back.
        var isLate = timestamp < (buffer.Count > 0 ? buffer[^1].timestamp : _teleportedAt);
        if (IsOwned || isLate)
            return;

        if (buffer.Count == MaxFrames)
            buffer.RemoveAt(0);
        buffer.Add(new TransformFrame(position, rotation, timestamp));
    }

    protected override void OnCreated()
    {
        _netTransform = Get<NetTransform>();
        _netTransform?.Teleported += OnTeleported;
    }

    protected override void OnFrame()
    {
        // The drawn pose moves with every frame; the other would reach the server in jerks of one physics step.
        if (IsOwned)
            CmdSendToServer(Transform.DrawnPosition, Transform.DrawnRotation);
    }

    protected override void OnPhysicsStep()
    {
        if (!IsServer || !_hasOwnersPose)
            return;

        sendTimer += Time.Delta;
        if (sendTimer < sendInterval)
            return;

        RpcSyncTransform(latestPos, latestRot, (float)NetTime.Now);
        sendTimer = 0;
    }

    protected override void OnAfterFrame()
    {
        if (!IsClient || IsOwned || buffer.Count == 0)
            return;

        var render = (float)NetTime.Now - Scalar.Clamp((float)NetTime.RoundTrip / 2, ShortestDelay, LongestDelay);
        while (buffer.Count > 1 && render > buffer[1].timestamp)
            buffer.RemoveAt(0);

        var from = buffer[0];
        if (buffer.Count == 1)
            ShowBetween(new TransformFrame(Transform.Position, Transform.Rotation, render), from, CatchUp);
        else if (render >= from.timestamp)
            ShowBetween(from, buffer[1], Scalar.Progress(from.timestamp, buffer[1].timestamp, render));
    }

    private void ShowBetween(TransformFrame from, TransformFrame to, float t)
    {
        Transform.SetPose(
            Vector3.Blend(from.position, to.position, t), Quaternion.BlendArc(from.rotation, to.rotation, t));
        Transform.ClearStepMotion();
    }

    /// <summary>Forgets the old place, so that nobody sees the object travel from there.</summary>
    private void OnTeleported(double time)
    {
        (latestPos, latestRot, _teleportedAt) = (Transform.Position, Transform.Rotation, (float)time);
        buffer.Clear();
    }

    /// <param name="timestamp">Seconds of network time.</param>
    public readonly record struct TransformFrame(Vector3 position, Quaternion rotation, float timestamp);
}
