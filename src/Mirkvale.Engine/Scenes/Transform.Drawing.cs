namespace Mirkvale.Engine.Scenes;

// The rules always see the pose of the last physics step. What is drawn lags behind it by the part of that step's
// motion that the frame has not reached yet, so a pose written during a frame shows at once.
public sealed partial class Transform
{
    private Vector3 _stepShift;
    private Quaternion _stepTurn;
    private bool _hasStepMotion;

    /// <summary>
    /// Where the object shows this frame. Cameras, labels and effects follow this, not <see cref="Position"/>.
    /// </summary>
    public Vector3 DrawnPosition => DrawnPose.Position;

    public Quaternion DrawnRotation => DrawnPose.Rotation;

    public Matrix4x4 DrawnMatrix
    {
        get
        {
            var (position, rotation) = DrawnPose;
            return Compose(position, rotation, WorldScale);
        }
    }

    private (Vector3 Position, Quaternion Rotation) DrawnPose
    {
        get
        {
            var mover = this;
            while (mover is { _hasStepMotion: false })
                mover = mover.Parent;
            if (mover is null)
                return (Position, Rotation);

            var lag = 1 - SceneObject.Peer.Clock.StepProgress;
            var back = Quaternion.Blend(Quaternion.Identity, mover._stepTurn.Inverted, lag);
            return (mover.Position - mover._stepShift * lag + back * (Position - mover.Position), back * Rotation);
        }
    }

    /// <summary>Records, in world space, how far the last physics step moved and turned the object.</summary>
    public void SetStepMotion(Vector3 shift, Quaternion turn) =>
        (_stepShift, _stepTurn, _hasStepMotion) = (shift, turn, true);

    /// <summary>Draws the object with its parent again, or exactly where it is.</summary>
    public void ClearStepMotion() => _hasStepMotion = false;
}
