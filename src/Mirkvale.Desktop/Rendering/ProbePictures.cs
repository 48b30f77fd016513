using System.Runtime.InteropServices;
using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>
/// The pictures of the scene's reflection probes. One is taken when something glossy is drawn in a probe's box after it
/// was asked for, a few faces a frame, and freed when its probe goes.
/// </summary>
internal sealed class ProbePictures(FrameStatistics statistics) : IDisposable
{
    /// <summary>A face costs the device a few milliseconds, mostly for the plants in it.</summary>
    private const int FacesPerFrame = 1;

    /// <summary>A face is a few dozen pixels wide: anything finer than that is wasted on it.</summary>
    private const float FaceDetail = 0.25f;

    /// <summary>A reflection is faint, and what lies farther off is lost in its murk.</summary>
    private const float FaceReach = 40;

    /// <summary>
    /// How far below the surface a picture is taken from at least. What mirrors it swims in the water, and from the air
    /// the whole map is in sight, which would make a face very dear.
    /// </summary>
    private const float LeastDepth = 1;

    private readonly Dictionary<ReflectionProbe, Picture> _pictures = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Bounds Box, Picture Picture)> _boxes = [];
    private readonly List<Picture> _wanted = [];
    private readonly List<ReflectionProbe> _gone = [];
    private long _frame;

    public int Count => _pictures.Count;

    /// <summary>
    /// Takes note of the probes in the scene, frees the pictures of those that have gone, and takes the next few faces
    /// that were wanted, with <paramref name="paint"/> drawing a view of the scene into a canvas.
    /// </summary>
    public void BeginFrame(PaintFace paint)
    {
        _frame++;
        _boxes.Clear();
        if (QualityLevel.Current.Reflects)
            NoteProbes();
        FreeGone();

        for (var faces = 0; faces < FacesPerFrame && _wanted.Count > 0;)
        {
            var picture = _wanted[0];
            if (picture.IsFree || picture.Probe.Revision == picture.Revision)
            {
                _wanted.RemoveAt(0);
                continue;
            }

            TakeFace(picture, paint);
            faces++;
        }
    }

    /// <summary>
    /// The picture that something glossy at <paramref name="point"/> mirrors, and its intensity. A probe without a
    /// picture yet is put in line for one.
    /// </summary>
    public (CubeTarget Target, float Intensity)? Around(Vector3 point)
    {
        foreach (var (box, picture) in CollectionsMarshal.AsSpan(_boxes))
        {
            if (!box.Contains(point))
                continue;

            if (picture.Revision != picture.Probe.Revision && !_wanted.Contains(picture))
                _wanted.Add(picture);
            return picture is { IsTaken: true, Target: { } target } ? (target, picture.Probe.Intensity) : null;
        }

        return null;
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values)
            picture.Free();
        _pictures.Clear();
        _wanted.Clear();
    }

    private void TakeFace(Picture picture, PaintFace paint)
    {
        var probe = picture.Probe;
        var size = Math.Max(probe.Resolution, 1);
        if (picture.Target is not { } target || target.Size != size)
        {
            picture.Target?.Dispose();
            (picture.Target, picture.NextFace) = (target = new CubeTarget(size), 0);
        }

        // A picture asked for again halfway through is started again, so that all its faces are of one moment.
        if (picture.NextFace == 0 || picture.Taking != probe.Revision)
            (picture.Taking, picture.NextFace) = (probe.Revision, 0);

        var eye = probe.Transform.DrawnPosition;
        if (Atmosphere.Current is { } water)
            eye.Y = MathF.Min(eye.Y, water.WaterLevel - LeastDepth);
        var view = ProbeFaces.Of(picture.NextFace, eye, probe.Sees);
        paint(view, target.Face(picture.NextFace), FaceDetail, FaceReach);
        statistics.AddProbeFace();
        if (++picture.NextFace == ProbeFaces.Count)
            (picture.NextFace, picture.Revision, picture.IsTaken) = (0, picture.Taking, true);
    }

    private void NoteProbes()
    {
        foreach (var probe in Scene.All<ReflectionProbe>())
        {
            if (!probe.Enabled || probe.Revision == 0)
                continue;

            if (!_pictures.TryGetValue(probe, out var picture))
                _pictures.Add(probe, picture = new Picture(probe));
            picture.SeenIn = _frame;
            _boxes.Add((probe.Box, picture));
        }
    }

    private void FreeGone()
    {
        foreach (var (probe, picture) in _pictures)
        {
            if (picture.SeenIn != _frame)
                _gone.Add(probe);
        }

        foreach (var probe in _gone)
        {
            _pictures.Remove(probe, out var picture);
            picture!.Free();
        }

        _gone.Clear();
    }

    /// <summary>Draws the scene as <paramref name="view"/> sees it into <paramref name="canvas"/>.</summary>
    /// <param name="detail">Multiplies the distances at which detail is dropped.</param>
    /// <param name="reach">Nothing farther off is drawn.</param>
    public delegate void PaintFace(in View view, Canvas canvas, float detail, float reach);

    private sealed class Picture(ReflectionProbe probe)
    {
        public ReflectionProbe Probe { get; } = probe;

        public CubeTarget? Target { get; set; }

        /// <summary>The probe's revision that the faces show.</summary>
        public int Revision { get; set; }

        /// <summary>The probe's revision that the faces are being drawn for.</summary>
        public int Taking { get; set; }

        /// <summary>Whether all six faces have been drawn once.</summary>
        public bool IsTaken { get; set; }

        public int NextFace { get; set; }

        public long SeenIn { get; set; }

        public bool IsFree { get; private set; }

        public void Free()
        {
            Target?.Dispose();
            (Target, IsFree) = (null, true);
        }
    }
}
