using System.Runtime.InteropServices;
using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>A corner of a particle, trail or line, in world space.</summary>
internal readonly record struct LooseVertex(Vector3 Position, Vector2 Uv, Colour Colour);

/// <summary>Turns particles, trails and lines into triangles that face one view.</summary>
internal sealed class LooseGeometry(StreamBuffer<LooseVertex> vertices)
{
    /// <summary>
    /// A particle fades out as it comes within its own width and this of the eye, before it fills the picture.
    /// </summary>
    private const float NearFade = 0.5f;

    /// <summary>
    /// A particle is drawn no larger than this share of the picture's height, however near the eye: nearer, it would
    /// only lay a blur over the picture, and the effects of a crowd close by would cover it many times over.
    /// </summary>
    private const float LargestShare = 0.5f;

    /// <summary>
    /// A particle at least this share of the picture's height is large: drawn at a smaller size, it loses nothing.
    /// </summary>
    private const float LargeShare = 0.1f;

    private readonly List<TrailPoint> _linePoints = [];
    private readonly List<LooseVertex> _large = [];

    /// <returns>How many of the vertices added come before those of large particles, which come last.</returns>
    public int Add(Renderer renderer, in View view, in Volume volume)
    {
        var first = vertices.Count;
        switch (renderer)
        {
            case ParticleSystem system:
                _large.Clear();
                foreach (ref readonly var particle in system.Particles)
                {
                    var reach = particle.Size + particle.Velocity.Length() * system.Settings.Stretch;
                    if (volume.Touches(particle.Position, reach))
                        AddParticle(particle, system.Settings, view);
                }

                var small = vertices.Count - first;
                vertices.AddRange(CollectionsMarshal.AsSpan(_large));
                return small;
            case TrailRenderer trail:
                AddRibbon(trail.Points, view.Eye);
                break;
            case LineRenderer line:
                AddRibbon(PointsOf(line), view.Eye);
                break;
        }

        return vertices.Count - first;
    }

    /// <summary>The particle's half width and half height, as vectors.</summary>
    private static (Vector3 Right, Vector3 Up) Axes(in Particle particle, ParticleSettings settings, in View view)
    {
        var half = particle.Size / 2;
        var toEye = (view.Eye - particle.Position).Normalized;
        var streak = particle.Velocity.ProjectedOnPlane(toEye) * (settings.Stretch / 2);
        if (streak.Normalized is var along && along != Vector3.Zero)
            return (Vector3.Cross(toEye, along) * half, along * half + streak);

        var (right, up) = settings.LiesFlat
            ? (Vector3.Right, Vector3.Forward)
            : (view.Rotation * Vector3.Right, view.Rotation * Vector3.Up);
        var (sin, cos) = MathF.SinCos(particle.Angle * Scalar.DegToRad);
        return ((right * cos + up * sin) * half, (up * cos - right * sin) * half);
    }

    private void AddParticle(in Particle particle, ParticleSettings settings, in View view)
    {
        var middle = particle.Position;
        var distance = Vector3.Distance(middle, view.Eye);
        var room = settings.LiesFlat ? 1 : Scalar.Progress(NearFade / 2, particle.Size + NearFade, distance);
        var colour = particle.Colour with { A = particle.Colour.A * room };
        var (right, up) = Axes(particle, settings, view);
        var height = view.HeightAt(distance);
        var (largest, longest) = (height * (LargestShare / 2), MathF.Max(right.Length(), up.Length()));
        if (longest > largest)
            (right, up) = (right * (largest / longest), up * (largest / longest));

        // A streak is as large as it is wide.
        var isLarge = !settings.LiesFlat && MathF.Min(right.Length(), up.Length()) >= height * (LargeShare / 2);
        AddQuad(
            isLarge ? _large : null,
            new(middle - right + up, new(0, 0), colour), new(middle - right - up, new(0, 1), colour),
            new(middle + right + up, new(1, 0), colour), new(middle + right - up, new(1, 1), colour));
    }

    private ReadOnlySpan<TrailPoint> PointsOf(LineRenderer line)
    {
        _linePoints.Clear();
        for (var i = 0; i < line.Points.Length; i++)
        {
            var share = Scalar.Ratio(i, line.Points.Length - 1);
            var width = Scalar.Blend(line.StartWidth, line.EndWidth, share);
            var colour = Colour.Blend(line.StartColour, line.EndColour, share);
            _linePoints.Add(new TrailPoint(line.Points[i], 0, width, colour));
        }

        return CollectionsMarshal.AsSpan(_linePoints);
    }

    private void AddRibbon(ReadOnlySpan<TrailPoint> points, Vector3 eye)
    {
        var (lastTop, lastBottom) = (default(LooseVertex), default(LooseVertex));
        for (var i = 0; i < points.Length; i++)
        {
            var (position, _, width, colour) = points[i];
            var along = points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var side = Vector3.Cross(along, eye - position).Normalized * (width / 2);
            var u = Scalar.Ratio(i, points.Length - 1);
            LooseVertex top = new(position + side, new(u, 0), colour), bottom = new(position - side, new(u, 1), colour);
            if (i > 0)
                AddQuad(into: null, lastTop, lastBottom, top, bottom);
            (lastTop, lastBottom) = (top, bottom);
        }
    }

    /// <param name="into">Where the corners go, if not straight to the vertices.</param>
    private void AddQuad(
        List<LooseVertex>? into, in LooseVertex topLeft, in LooseVertex bottomLeft, in LooseVertex topRight,
        in LooseVertex bottomRight)
    {
        ReadOnlySpan<LooseVertex> corners = [topLeft, bottomLeft, topRight, topRight, bottomLeft, bottomRight];
        if (into is null)
            vertices.AddRange(corners);
        else
            into.AddRange(corners);
    }
}
