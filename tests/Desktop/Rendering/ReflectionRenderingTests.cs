/*
 * Draws a small scene into a hidden window and reads its pixels and counters to see when a
 * reflection probe takes its picture. The constructor builds the scene, and Run draws some frames
 * and returns the last picture with the total of probe faces. The one test goes through its states
 * in a fixed order: no request, one request, two at once, low quality, high quality again, and the
 * probe destroyed. Later steps rest on the counts and settings left by earlier ones.
 */
using Mirkvale.Desktop;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Tests.Desktop.Rendering;

/// <summary>A mirror before a camera under water, and something red behind the camera, up and to the left.</summary>
[Collection(DisplayFactAttribute.Collection)]
public sealed class ReflectionRenderingTests : IDisposable
{
    private const int Size = 64;

    /// <summary>Enough for the probe to be noticed, drawn a few faces a frame, and mirrored.</summary>
    private const int FramesToTake = 9;

    private static readonly Vector3 Eye = new(0, -10, 0);

    /// <summary>
    /// Field initialisers run in this order before the constructor's body, so the peer is there
    /// when the window opens, and both are there when the scene is built.
    /// </summary>
    private readonly TestPeer _peer = new();
    private readonly GameWindow _window = GameWindow.Open(hidden: true);
    private readonly ReflectionProbe _probe;

    public ReflectionRenderingTests()
    {
        new SceneObject("Camera").Add<Camera>().Transform.Position = Eye;
        var mirror = new Material("Mirror", Shaders.Lit) { Colour = new Colour(0.5f, 0.5f, 0.5f), TwoSided = true };
        mirror.Set(Shaders.Gloss, 1);
        AddSheet(mirror, from: new Vector3(-6, -6, 4), across: new Vector3(12, 0, 0), up: new Vector3(0, 12, 0));
        // Corners are relative to the eye: this sheet spans x from 0 to -8 and y from 0 to 8,
        // three units behind it.
        AddSheet(
            new Material("Red", Shaders.Unlit) { Colour = new Colour(1, 0, 0), TwoSided = true },
            from: new Vector3(0, 0, -3), across: new Vector3(-8, 0, 0), up: new Vector3(0, 8, 0));
        _probe = new SceneObject("Probe").Add(new ReflectionProbe { Size = new Vector3(40), Intensity = 20 });
        _probe.Transform.Position = Eye;
    }

    public void Dispose()
    {
        _window.Dispose();
        _peer.Dispose();
    }

    [DisplayFact]
    public void AProbesPictureIsTakenOnceForEachRequestTheRightWayRoundAndFreedWithItsProbe()
    {
        // Nothing has been asked of the probe yet, which gives the baseline: no faces drawn and no
        // red in the mirror.
        var (blank, facesBefore) = Run(FramesToTake);
        Assert.Equal(0, facesBefore);
        Assert.False(IsRed(blank[Size / 4, Size / 4]));

        _probe.Render();
        var (taken, faces) = Run(FramesToTake);
        Assert.Equal(6, faces);
        // A mirror ahead shows what is behind on the same side, so the red belongs in the upper
        // left. A picture turned or flipped would put it in one of the three corners checked next.
        Assert.True(IsRed(taken[Size / 4, Size / 4]));
        Assert.All(
            [taken[Size * 3 / 4, Size / 4], taken[Size / 4, Size * 3 / 4], taken[Size * 3 / 4, Size * 3 / 4]],
            corner => Assert.False(IsRed(corner)));

        // Two requests before a frame is drawn count as one, so six faces follow and not twelve.
        _probe.Render();
        _probe.Render();
        Assert.Equal(6, Run(FramesToTake).Faces);

        var copies = _window.GpuCopies;
        Display.Current.Quality = 2;
        var (plain, facesWhilePlain) = Run(FramesToTake);
        // Exactly one copy fewer: at quality 2 the probe's picture is let go and nothing else.
        Assert.Equal((0, copies - 1), (facesWhilePlain, _window.GpuCopies));
        Assert.False(IsRed(plain[Size / 4, Size / 4]));

        Display.Current.Quality = 3;
        // The return to quality 3 brings the picture back without a new request, so destroying the
        // probe next has a copy to free.
        Assert.Equal(6, Run(FramesToTake).Faces);
        _probe.SceneObject.Destroy();
        var (gone, _) = Run(FramesToTake);
        Assert.Equal(copies - 1, _window.GpuCopies);
        Assert.False(IsRed(gone[Size / 4, Size / 4]));
        Assert.Empty(_peer.Complaints);
    }

    /// <summary>
    /// Grey has equal red and green and so does not count; red must lead by more than 0.2.
    /// </summary>
    private static bool IsRed(Colour colour) => colour.R > colour.G + 0.2f;

    private static void AddSheet(Material material, Vector3 from, Vector3 across, Vector3 up)
    {
        var builder = new MeshBuilder();
        builder.Surface(1, 1, (u, v) => new Vertex(from + across * v + up * u, Colour.White));
        new SceneObject(material.Name).Add(
                new MeshRenderer { Mesh = new Mesh(material.Name, builder.Build()), SharedMaterial = material })
            .Transform.Position = Eye;
    }

    /// <summary>The last frame's picture, and the probe faces drawn in all of them.</summary>
    private (Picture Last, int Faces) Run(int frames)
    {
        // The first frame is drawn before the loop, so there is a picture to return even if frames
        // is below 1; for 9, the loop adds eight.
        var (picture, faces) = (_window.Capture(_peer.Peer, Size, Size), 0);
        faces += _window.Statistics.ProbeFaces;
        for (var i = 1; i < frames; i++)
        {
            picture = _window.Capture(_peer.Peer, Size, Size);
            faces += _window.Statistics.ProbeFaces;
        }

        return (picture, faces);
    }
}
