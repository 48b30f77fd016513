/*
 * Checks the look of the water: fog per map, effects that switch at the surface, the fog material
 * and lights that obey the graphics settings. The tests build small scenes from the components
 * under test, change a single input such as scene name, camera height or quality, and read the
 * resulting state. Effects tied to the camera need frames to catch up, while a light reacts to a
 * setting at once.
 */
using Mirkvale.Content.Effects;
using Mirkvale.Engine.Audio;
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Player;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Tests.Game.Presentation;

public sealed class UnderwaterLookTests : IDisposable
{
    private static readonly Colour OwnFog = new(0.1f, 0.2f, 0.3f);

    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    /// <summary>
    /// The entry is the index of the colour that the scene name selects. Names are case sensitive:
    /// "beta map" matches none, so the fog keeps the underwater colour.
    /// </summary>
    [Theory]
    [InlineData("Beta map", 1, 0.1f)]
    [InlineData("SeaMap", 5, 0.01f)]
    [InlineData("beta map", null, 2)]
    public void AMapGetsItsOwnFog(string scene, int? entry, float density)
    {
        List<Colour> colours = [.. Enumerable.Range(0, 6).Select(i => new Colour(i / 10f, 0, 0))];
        Scene.Define(scene, () =>
        {
            var world = new SceneObject("World");
            world.Add<Atmosphere>();
            world.Add<WaterFog>();
            world.Add(new SubmergedEffect { underWaterColor = OwnFog });
            // The component is disabled, yet its colours must still be used.
            world.Add(new MobileCtrLib { mapFogColor = colours, mapFogVal = [0, 1, 2, 3, 4, 5], Enabled = false });
        });
        Scene.LoadNow(scene);

        Assert.Equal(entry is { } i ? colours[i] : OwnFog, Atmosphere.Current!.FogColour);
        Assert.Equal(density, Scene.Find<WaterFog>()!.heightDensity);
    }

    [Fact]
    public void MotesCausticsFollowersAndTheMixSwitchAtTheSurface()
    {
        EffectContent.Install(_peer.Peer);
        SceneObject camera = new("Camera"), decoration = new("Decoration"), follower = new("Follower");
        camera.Add<InGameCamera>();
        UnderwaterLook.AddTo(camera);
        follower.Add(new FollowMainCamera { X = true, DisableAboveWater = true, root = decoration });

        // Going under, up and under again checks the switch in both directions.
        foreach (var (height, isUnder) in new[] { (-0.5f, true), (1, false), (-9, true) })
        {
            camera.Transform.Position = new Vector3(4, height, 7);
            _peer.RunFrames(2);
            Assert.Equal(isUnder, camera.Require<CausticsProjector>().Enabled);
            Assert.Equal(isUnder, camera.GetInChildren<ParticleSystem>()!.IsPlaying);
            Assert.Equal(isUnder, decoration.Active);
            Assert.Equal(isUnder ? "UnderWater" : "AboveWater", AudioMixer.Current.Snapshot?.Name);
            // Only X is followed, so Y and Z stay 0. The follower keeps moving above water, where
            // just its decoration is switched off.
            Assert.Equal(new Vector3(4, 0, 0), follower.Transform.Position);
        }
    }

    [Fact]
    public void TheFogDescribesItsCameraAndSurvivesAnEmptyLinearRange()
    {
        var camera = new SceneObject("Camera");
        camera.Add(new Atmosphere { FogMode = FogMode.Linear, FogStart = 5, FogEnd = 5 });
        camera.Add(new Camera { FieldOfView = 90, Far = 90 });
        var fog = camera.Add(new WaterFog { fogShader = Shaders.WaterFog });
        // Before the first frame there is no material to prepare.
        Assert.Null(fog.PrepareMaterial());
        _peer.RunFrames();

        var material = fog.PrepareMaterial()!;
        // Start and end are both 5, so a linear fog would divide by a range of zero; the
        // parameters must be zero instead.
        Assert.Equal(Vector4.Zero, material.GetVector("_SceneFogParams"));
        Assert.Equal(new Vector4(1, -1, 1, 1), material.GetVector("_HeightParams"));
        // Half of 90 degrees has a tangent of 1, so at distance 90 the view reaches 90 up. The 160
        // to the left is 90 * 16 / 9.
        Assert.Equal(new Vector4(-160, 90, 90, 0), Vector4.Round(material.GetMatrix("_FrustumCornersWS").X));
    }

    [Fact]
    public void ALightFollowsTheGraphicsSettings()
    {
        var light = new SceneObject("Light").Add<Light>();
        light.SceneObject.Add<LightInstance>();
        _peer.RunFrames();
        Graphics.Set(Graphics.Setting.SUNSHAFTS, 1);

        // At quality 1 the light's whole object is inactive, yet it has to come back at 2, so it
        // must hear of changes while inactive.
        foreach (var (quality, lit, shadows) in new[] { (1, false, false), (2, true, false), (3, true, true) })
        {
            Graphics.Quality = quality;
            Assert.Equal((lit, shadows), (light.SceneObject.Active, light.CastsShadows));
        }

        // Quality is still 3 here, so shadows need both the quality and this setting.
        Graphics.Set(Graphics.Setting.SUNSHAFTS, 0);
        Assert.False(light.CastsShadows);
    }
}
