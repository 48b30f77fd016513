namespace Mirkvale.Engine.Physics.Simulation;

// What the components' physics steps and the solver do to a pose is spread over the frames until the next step.
internal sealed partial class Body
{
    /// <summary>
    /// A physics step that puts a body further away than this has teleported it, which shows at once.
    /// </summary>
    private const float LongestGlide = 2;

    private Vector3 _drawnFrom;
    private Quaternion _drawnFromRotation;

    public void NoteStepBegins() => (_drawnFrom, _drawnFromRotation) = (_transform.Position, _transform.Rotation);

    public void NoteSolvingBegins()
    {
        if (Vector3.DistanceSquared(_drawnFrom, _position) is not <= LongestGlide * LongestGlide)
            NoteStepBegins();
    }

    public void NoteStepEnds()
    {
        var isCarried = !IsDynamic && Depth > 0;
        if (IsAwake && !isCarried)
            _transform.SetStepMotion(_position - _drawnFrom, _rotation * _drawnFromRotation.Inverted);
        else
            _transform.ClearStepMotion();
    }
}
