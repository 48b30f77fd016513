/*
 * Checks the renderer by what comes out of it. A test opens a hidden window, builds a small scene,
 * captures it into a picture and then looks at single pixels, at the number of colours, or at the
 * window's counts of triangles and draw calls. Those counts belong to the latest capture, so a
 * test must read them before it captures again. Many scenes are a camera at the origin and the red
 * square from Sheet, placed by AddSheet. Rows count down from the top, so pixel [60, 36] of a
 * 96-pixel picture lies on that square.
 */
using Mirkvale.Content;
using Mirkvale.Content.Backdrop;
using Mirkvale.Desktop;
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Tests.Desktop.Rendering;

/// <summary>
/// xUnit runs the tests of one collection one after another, so tests that share this collection do
/// not have their windows open at the same time.
/// </summary>
[Collection(DisplayFactAttribute.Collection)]
public sealed class RenderingTests : IDisposable
{
    /// <summary>
    /// Divisible by 8 and by 6, so the sampled fractions are whole pixels: 96 * 5 / 8 = 60, 96 * 3
    /// / 8 = 36 and 96 / 6 = 16.
    /// </summary>
    private const int Size = 96;

    private static readonly Colour Red = new(1, 0, 0);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so scenes do not leak from one test
    /// into the next. Dispose runs after the test body, when the test's window is already closed.
    /// </summary>
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [DisplayFact]
    public void TheReefShowsAtEveryQualityFromBelowAndAboveTheSurface()
    {
        using var window = GameWindow.Open(hidden: true);
        GameContent.Install(_peer.Peer);
        var camera = ReefBackdrop.Build();
        var triangles = new List<int>();
        // The loop counter is the display setting itself, so the capture in the body is drawn at
        // that quality.
        for (Display.Current.Quality = 0; Display.Current.Quality <= 3; Display.Current.Quality++)
        {
            Assert.InRange(CountColours(window.Capture(_peer.Peer, 320, 180)), 150, int.MaxValue);
            triangles.Add(window.Statistics.Triangles);
        }

        // Sorting and dropping duplicates leaves the list as it is only if it rises strictly, so a
        // higher quality has to draw more triangles than the one below it.
        Assert.Equal(triangles.Order().Distinct(), triangles);
        // The camera hangs from a parent, and raising that by 20 takes the eye above the surface.
        // Only 30 colours are asked for there, against 150 below.
        camera.Transform.Parent!.Position += Vector3.Up * 20;
        Assert.InRange(CountColours(window.Capture(_peer.Peer, 320, 180)), 30, int.MaxValue);
        Assert.Empty(_peer.Complaints);
    }

    [DisplayFact]
    public void EveryShaderDrawsAndAnUnknownOneIsAnError()
    {
        using var window = GameWindow.Open(hidden: true);
        new SceneObject("Camera").Add(new Camera { Backdrop = Colour.Black });
        // The lamp stands at the origin like the camera, so it lights the side of the sheet that
        // the camera sees.
        new SceneObject("Lamp").Add(new Light { Kind = LightKind.Lamp });
        var sheet = AddSheet(Sheet(cells: 1), Shaders.Lit);
        var white = PaintedTexture.From("White", 2, 2, _ => Colour.White);
        string[] shaders =
        [
            Shaders.Lit, Shaders.Creature, Shaders.Terrain, Shaders.Flora, Shaders.Unlit, Shaders.Camouflage,
            Shaders.WaterWindow,
        ];
        foreach (var shader in shaders)
        {
            // The white texture leaves the red to the material's colour. A shader that draws
            // nothing over the black backdrop, or drops the colour, fails the check, and its name
            // is the failure message.
            sheet.SharedMaterial = new Material(shader, shader) { MainTexture = white, Colour = Red };
            Assert.True(IsRed(window.Capture(_peer.Peer, Size, Size)[Size * 5 / 8, Size * 3 / 8]), shader);
        }

        // Making a material with an unknown shader raises nothing; the error comes when the
        // material is drawn.
        sheet.SharedMaterial = new Material("Wrong", "Wrong");
        Assert.Throws<InvalidOperationException>(() => window.Capture(_peer.Peer, Size, Size));
    }

    [DisplayFact]
    public void AMeshBeyondSixteenBitIndicesShowsTheRightWayUpOnScreenAndInTextures()
    {
        using var window = GameWindow.Open(hidden: true);
        var main = new SceneObject("Camera").Add(new Camera { Backdrop = Colour.Clear });
        var second = new SceneObject("Second").Add(new Camera { Backdrop = Colour.Clear, Enabled = false });
        var effect = new SceneObject("Effect").Add(
            new UnderwaterEffect { mainCamera = main, underwaterCamera = second });
        // A grid of 300 by 300 cells has 301 * 301 = 90,601 corners, more than the 65,536 that a
        // 16-bit index can tell apart.
        var sheet = AddSheet(Sheet(cells: 300), Shaders.Unlit);

        // The elements are evaluated in order, so the screen is captured before second.Target is
        // read. The second camera is disabled and is given no target by the test, so that has to
        // come from the effect.
        Picture[] pictures = [window.Capture(_peer.Peer, Size, Size), window.Capture(_peer.Peer, second.Target!)];
        foreach (var picture in pictures)
        {
            // [50, 46] is just inside the sheet's corner at the centre of the view, and [72, 24]
            // is well within the sheet. An upside-down picture would move the red to [72, 72] and
            // a mirrored one to [24, 24], which the next check rules out.
            Assert.True(IsRed(picture[Size / 2 + 2, Size / 2 - 2]) && IsRed(picture[Size * 3 / 4, Size / 4]));
            Assert.False(IsRed(picture[Size / 4, Size / 4]) || IsRed(picture[Size * 3 / 4, Size * 3 / 4]));
        }

        var portrait = window.Capture(_peer.Peer, new PortraitTexture(
            "Sheet", Size, () => [new(sheet.Mesh!, sheet.SharedMaterial!, Matrix4x4.Identity)])
        { ViewDirection = Vector3.Forward });
        // The portrait frames the mesh by itself: the sheet that takes one quarter of the camera's
        // view reaches from pixel 6 to pixel 89 here, and the outermost corner stays transparent.
        Assert.True(IsRed(portrait[6, 6]) && IsRed(portrait[Size - 7, Size - 7]));
        Assert.Equal(0, portrait[0, 0].A);

        effect.SceneObject.Destroy();
        // The frame lets the destruction take effect. The camera still refers to the texture
        // afterwards, so the check can see that it was disposed.
        _peer.RunFrames();
        Assert.True(second.Target!.IsDisposed);
    }

    [DisplayFact]
    public void ACasterDarkensTheGroundBelowIt()
    {
        using var window = GameWindow.Open(hidden: true);
        var down = Quaternion.Euler(90, 0, 0);
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.SetPose(Vector3.Down * 4, down);
        // The light sits on the camera's object and so shines straight down, along the view.
        var sun = camera.SceneObject.Add<Light>();
        // The pitch of 90 degrees turns the sheet's depth of 4 into a drop of 4. The ground lies
        // at y = -4 - 4 = -8 and the caster at y = 1 - 4 = -3, above the camera at -4. The caster
        // is thus behind the eye and can change the picture only by its shadow.
        AddSheet(Sheet(cells: 4), Shaders.Terrain).Transform.SetPose(new Vector3(-1, -4, -1), down);
        AddSheet(Sheet(cells: 1), Shaders.Lit).Transform.SetPose(new Vector3(-1, 1, -1), down);

        var shaded = window.Capture(_peer.Peer, Size, Size)[Size / 2, Size / 2];
        sun.CastsShadows = false;
        // Dividing by the same pixel without shadows cancels the surface's own colour and light.
        // Below 0.8 there is a shadow, and above 0.1 it is not plain black.
        Assert.InRange(shaded.R / window.Capture(_peer.Peer, Size, Size)[Size / 2, Size / 2].R, 0.1f, 0.8f);
    }

    [DisplayFact]
    public void AGlowingSurfaceStainsAsAnAlphaBlendDoesAndShinesAsAnAdditiveOneDoes()
    {
        using var window = GameWindow.Open(hidden: true);
        var grey = new Colour(0.5f, 0.5f, 0.5f);
        new SceneObject("Camera").Add(new Camera { Backdrop = grey });
        var sheet = AddSheet(Sheet(cells: 1), Shaders.Unlit);
        var seen = new Dictionary<Blending, Colour>();
        foreach (var blending in (Blending[])[Blending.Alpha, Blending.Additive, Blending.Glowing])
        {
            sheet.SharedMaterial = new Material("Light", Shaders.Unlit)
            {
                Blending = blending,
                Colour = new Colour(0.4f, 0, 0, 0.5f),
            };
            seen[blending] = window.Capture(_peer.Peer, Size, Size)[Size * 5 / 8, Size * 3 / 8];
        }

        // Half of the backdrop and half of the sheet: 0.5 * 0.5 + 0.4 * 0.5 = 0.45.
        Assert.Equal(0.45f, seen[Blending.Alpha].R, 0.02f);
        // Additive less the backdrop is the light that the sheet adds. Glowing must show that much
        // on top of the alpha result.
        Assert.Equal(seen[Blending.Alpha].R + seen[Blending.Additive].R - grey.R, seen[Blending.Glowing].R, 0.02f);
        // The sheet has no green to add, so in this channel glowing only dims the backdrop, as
        // alpha does.
        Assert.Equal(seen[Blending.Alpha].G, seen[Blending.Glowing].G, 0.02f);
    }

    [DisplayFact]
    public void APlantWhollyInTheClearingAroundTheEyeIsNotSentAndOneReachingOutOfItIsThinned()
    {
        using var window = GameWindow.Open(hidden: true);
        var camera = new SceneObject("Camera").Add(new Camera { Backdrop = Colour.Black });
        AddSheet(Sheet(cells: 4), Shaders.Flora);
        var triangles = new Dictionary<float, (int Count, bool IsSeen)>();
        // The sheet lies between 4 units from the eye, at its near corner, and the root of 2² + 2²
        // + 4², about 4.9, at its far one.
        foreach (var clearing in (float[])[0, 6, 10])
        {
            camera.Clearing = clearing;
            var picture = window.Capture(_peer.Peer, Size, Size);
            triangles[clearing] = (window.Statistics.Triangles, IsRed(picture[Size * 5 / 8, Size * 3 / 8]));
        }

        // At 6 the sheet is still sent in full although its pixel is no longer red, so the
        // thinning does not show in the triangle count.
        Assert.Equal(triangles[0].Count, triangles[6].Count);
        // A cell is two triangles, so 2 * 4 * 4 = 32 is the whole sheet.
        Assert.Equal(triangles[0].Count - 2 * 4 * 4, triangles[10].Count);
        Assert.True(triangles[0].IsSeen);
        Assert.False(triangles[6].IsSeen);
        Assert.False(triangles[10].IsSeen);
    }

    [DisplayFact]
    public void AChangedMaterialOrOverrideShowsInTheNextPicture()
    {
        using var window = GameWindow.Open(hidden: true);
        new SceneObject("Camera").Add(new Camera { Backdrop = Colour.Black });
        var right = AddSheet(Sheet(cells: 1), Shaders.Unlit);
        var material = right.SharedMaterial!;
        // Shares the mesh and the material with the right sheet, so a change to the material must
        // show in both, while an override stays with its own renderer.
        var left = new SceneObject("Left").Add(new MeshRenderer { Mesh = right.Mesh, SharedMaterial = material });
        left.Transform.Position = Vector3.Left * 2;
        var (green, blue) = (new Colour(0, 1, 0), new Colour(0, 0, 1));

        Assert.Equal((Red, Red), Look());
        material.Colour = green;
        Assert.Equal((green, green), Look());
        left.Overrides.Set(Shaders.Tint, blue);
        Assert.Equal((green, blue), Look());
        // Clearing uncovers the material's colour again. The material changes at the same time, so
        // a remembered green or blue would be noticed.
        left.Overrides.Clear();
        material.Colour = Red;
        Assert.Equal((Red, Red), Look());

        (Colour Right, Colour Left) Look()
        {
            var picture = window.Capture(_peer.Peer, Size, Size);
            return (Rounded(picture[Size * 5 / 8, Size * 3 / 8]), Rounded(picture[Size * 3 / 8, Size * 3 / 8]));
        }

        // Rounds the channels to 0 or 1, so that colours can be compared exactly despite small
        // drawing errors.
        static Colour Rounded(Colour colour) => Colour.From(Vector4.Round(colour.ToVector()));
    }

    [DisplayFact]
    public void ParticleSystemsThatLookAlikeAreDrawnAtOnceAndOneThatDiffersApart()
    {
        using var window = GameWindow.Open(hidden: true);
        new SceneObject("Camera").Add(new Camera { Backdrop = Colour.Black });
        var settings = new ParticleSettings { Burst = 1, Duration = 0, Lifetime = 9, Size = 1 };
        var shared = new Material("Spot", Shaders.Unlit) { Blending = Blending.Alpha, Colour = Red };
        // The second and third systems get copies of the material, so drawing them together must
        // go by equal content and not by the same object.
        var systems = Enumerable.Range(0, 3).Select(i => new SceneObject($"Spots {i}").Add(new ParticleSystem
        {
            Settings = settings,
            SharedMaterial = i == 0 ? shared : shared.Copy(),
        })).ToList();
        for (var i = 0; i < systems.Count; i++)
            systems[i].Transform.Position = new Vector3(1, 1, 4.2f + 0.2f * i);

        var alike = window.Capture(_peer.Peer, Size, Size);
        var alikeDraws = window.Statistics.DrawCalls;
        // The middle system in depth gets the override. Only one more draw is allowed for it, so
        // the first and third must still be drawn together.
        systems[1].Overrides.Set(Shaders.Tint, new Colour(0, 0, 1));
        window.Capture(_peer.Peer, Size, Size);
        var apartDraws = window.Statistics.DrawCalls;
        foreach (var system in systems)
            system.Enabled = false;
        // With the systems disabled, this capture gives the draws that the rest of the scene
        // takes. The counts read below are from here, which is why the earlier ones were saved.
        window.Capture(_peer.Peer, Size, Size);

        Assert.True(IsRed(alike[Size * 5 / 8, Size * 3 / 8]));
        Assert.Equal(window.Statistics.DrawCalls + 1, alikeDraws);
        Assert.Equal(alikeDraws + 1, apartDraws);
    }

    [DisplayFact]
    public void AParticleNearTheEyeIsDrawnNoTallerThanHalfThePicture()
    {
        using var window = GameWindow.Open(hidden: true);
        new SceneObject("Camera").Add(new Camera { Backdrop = Colour.Black });
        var spot = new SceneObject("Spot").Add(new ParticleSystem
        {
            Settings = new ParticleSettings { Burst = 1, Duration = 0, Lifetime = 9, Size = 12 },
            SharedMaterial = new Material("Spot", Shaders.Unlit) { Colour = Red },
        });
        spot.Transform.Position = Vector3.Forward * 8;

        var picture = window.Capture(_peer.Peer, Size, Size);
        // Half of 96 pixels leaves 24 on either side of the centre. The red points are 12 pixels
        // from it and the others 32, so a particle drawn at its full size would cover those too.
        Assert.True(IsRed(picture[Size / 2, Size * 3 / 8]) && IsRed(picture[Size * 3 / 8, Size / 2]));
        Assert.False(IsRed(picture[Size / 2, Size / 6]) || IsRed(picture[Size / 6, Size / 2]));
    }

    [DisplayFact]
    public void LargeParticlesShowBeforeASolidAndHideBehindItAlsoWhenTheEyeHasTurnedSinceTheLastPicture()
    {
        using var window = GameWindow.Open(hidden: true);
        var camera = new SceneObject("Camera").Add<Camera>();
        AddSheet(Sheet(cells: 1), Shaders.Unlit);
        // The half-transparent blue spot at depth 3 is before the sheet at depth 4. The green one
        // at depth 6 is behind it and shows past the sheet's left edge at x = 0.
        Spot(new Vector3(1.2f, 1.2f, 3), 1, new Colour(0, 0, 1, 0.5f));
        Spot(new Vector3(0, 0, 6), 4, new Colour(0, 1, 0));

        // The first picture has no last one to take the depth from; the second does.
        foreach (var _ in (int[])[1, 2])
        {
            var picture = window.Capture(_peer.Peer, Size, Size);
            Assert.True(picture[81, 15] is { R: > 0.3f, B: > 0.3f }, $"{picture[81, 15]} before the solid");
            Assert.True(IsRed(picture[60, 36]), $"{picture[60, 36]} behind the solid");
            Assert.True(IsGreen(picture[36, 36]), $"{picture[36, 36]} beside the solid");
        }

        // Turning left moves the scene to the right in the picture. Pixel [56, 36] was on the
        // sheet and now looks past its edge, so depth reused from the last picture without
        // allowing for the turn would wrongly hide the green spot there.
        camera.Transform.Rotation = Quaternion.Euler(0, -10, 0);
        var turned = window.Capture(_peer.Peer, Size, Size);
        Assert.True(IsGreen(turned[56, 36]), $"{turned[56, 36]} where the solid was");
        Assert.True(IsRed(turned[80, 36]), $"{turned[80, 36]} behind the solid");
    }

    /// <summary>
    /// Blue is left out, so a mix of red and blue counts as red. The margin rejects white, grey and
    /// black.
    /// </summary>
    private static bool IsRed(Colour colour) => colour.R > colour.G + 0.2f;

    private static bool IsGreen(Colour colour) => colour.G > MathF.Max(colour.R, colour.B) + 0.3f;

    /// <summary>
    /// One burst of a single particle that lives for 9 seconds, so it is still there for a few
    /// captures in a row.
    /// </summary>
    private static void Spot(Vector3 position, float size, Colour colour) => new SceneObject("Spot").Add(
        new ParticleSystem
        {
            Settings = new ParticleSettings { Burst = 1, Duration = 0, Lifetime = 9, Size = size },
            SharedMaterial = new Material("Spot", Shaders.Unlit) { Blending = Blending.Alpha, Colour = colour },
        }).Transform.Position = position;

    /// <summary>
    /// Rounds the channels to twelfths before counting, so faint differences in shade do not pass
    /// as separate colours. The index runs row by row: the remainder is the column and the quotient
    /// the row.
    /// </summary>
    private static int CountColours(Picture picture) => Enumerable.Range(0, picture.Width * picture.Height)
        .Select(i => Vector4.Round(picture[i % picture.Width, i / picture.Width].ToVector() * 12))
        .Distinct()
        .Count();

    /// <summary>A square that fills most of the top right quarter of a camera at the origin.</summary>
    private static Mesh Sheet(int cells)
    {
        var builder = new MeshBuilder();
        // v runs to the right and u upwards, so the corners go from (0, 0, 4) to (2, 2, 4).
        builder.Surface(cells, cells, (u, v) => new Vertex(new Vector3(2 * v, 2 * u, 4), Colour.White));
        return new Mesh("Sheet", builder.Build());
    }

    private static MeshRenderer AddSheet(Mesh mesh, string shader) => new SceneObject("Sheet").Add(
        new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(shader, shader) { Colour = Red } });
}
