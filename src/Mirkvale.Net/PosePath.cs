namespace Mirkvale.Net;

/// <summary>The snapshots that a copy has yet to pass, and the one behind it.</summary>
internal sealed class PosePath
{
    private const int Capacity = 32;

    private readonly List<Point> _points = [];
    private double _restartedAt;
    private double _reached;

    /// <summary>Begins anew at a pose. Snapshots from before <paramref name="time"/> no longer count.</summary>
    public void Restart(double time, Vector3 position, Quaternion rotation)
    {
        _restartedAt = time;
        _points.RemoveAll(point => point.Time <= time);
        _points.Insert(0, new Point(time, position, rotation));
    }

    public void Add(double time, Vector3 position, Quaternion rotation)
    {
        if (_points.Count == 0 || time < _restartedAt)
            return;

        var place = _points.Count;
        while (place > 0 && _points[place - 1].Time > time)
            place--;
        if (place == 0)
            return;

        // A copy that has been waiting at the last snapshot sets off from there now, instead of leaping ahead.
        if (place == _points.Count && _points[^1].Time < _reached && _reached < time)
            _points[^1] = _points[^1] with { Time = _reached };

        _points.Insert(place, new Point(time, position, rotation));
        if (_points.Count > Capacity)
            _points.RemoveAt(0);
    }

    /// <summary>The pose and velocity at a time, holding still beyond either end.</summary>
    public (Vector3 Position, Quaternion Rotation, Vector3 Velocity) Advance(double time)
    {
        _reached = time;
        while (_points.Count > 1 && _points[1].Time <= time)
            _points.RemoveAt(0);

        var from = _points[0];
        if (_points.Count == 1 || time <= from.Time)
            return (from.Position, from.Rotation, Vector3.Zero);

        var to = _points[1];
        var span = to.Time - from.Time;
        var t = (float)((time - from.Time) / span);
        return (
            Vector3.Blend(from.Position, to.Position, t),
            Quaternion.BlendArc(from.Rotation, to.Rotation, t),
            (to.Position - from.Position) / (float)span);
    }

    private readonly record struct Point(double Time, Vector3 Position, Quaternion Rotation);
}
