using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Helpers;
using Mirkvale.Game.Player;
using Mirkvale.Game.World;
using Mirkvale.Game.World.Tools;

namespace Mirkvale.Tests.Game.World;

public sealed class VolumeTests
{
    [Theory]
    [InlineData(0, 0.25f / 0.2f)]
    [InlineData(2, 0.125f / 0.1f)]
    [InlineData(4.1f, 0)]
    public void ACurrentCarriesABodyUpToTheSpeedAtWhichItsPushAndBrakingBalance(float offAxis, float speed)
    {
        using var game = new TestPeer();
        var current = new SceneObject("current");
        current.Add(new CapsuleCollider { Radius = 4, Height = 60, Direction = 2, IsTrigger = true });
        current.Add<Flow>();
        var body = Ball(new Vector3(offAxis, 0, 0));

        game.RunSeconds(5);

        Near.Equal(Vector3.Forward * speed, body.Velocity, 0.01f);
    }

    [Fact]
    public void ATeleportZoneMovesABodyAMomentLaterAndTakesMostOfItsSpeed()
    {
        using var game = new TestPeer();
        var zone = new SceneObject("zone");
        zone.Add<FrameDispatcher>();
        zone.Add(new SphereCollider { Radius = 2, IsTrigger = true });
        zone.Add(new TeleportZone { teleportTo = zone.AddChild("exit", Vector3.Up * 50).Transform });
        var body = Ball(Vector3.Zero);
        body.Velocity = Vector3.Right;

        game.RunSeconds(0.3f);
        Assert.Equal(0, body.Position.Y);
        game.RunSeconds(0.1f);

        Assert.Equal(50, body.Position.Y);
        Near.Equal(Vector3.Right * 0.3f, body.Velocity);
    }

    [Fact]
    public void AWaterZoneFadesTheLightToItsOwnWhileTheCameraIsInsideAndBackWhenItLeaves()
    {
        using var game = new TestPeer();
        Graphics.Set(Graphics.Setting.GLOBAL_ILLUMINATION, 1);
        Dummies.Manager();
        var map = new SceneObject("map").Add(new Map { Lightness = 0.5f, FogColor = Colour.Black });
        var water = new SceneObject("water").Add(new Atmosphere { Reflections = 1 });
        var camera = new SceneObject("camera").Add<InGameCamera>().Transform;
        camera.Position = Vector3.One * 100;
        var zone = new SceneObject("zone");
        zone.Transform.LocalScale = Vector3.One * 10;
        zone.Add(new WaterZoneChange { Lightness = 0.2f, Reflections = 0.8f, FogColor = Colour.White });

        // Outside every zone, with global illumination on, the reflections go out in steps of 1/300.
        game.RunFrames(150);
        Assert.Equal(0.5f, water.Reflections, 0.01f);

        camera.Position = Vector3.One;
        game.RunSeconds(0.2f);
        game.RunFrames(300);
        Assert.Equal((0.2f, 0.8f), (map.Lightness, water.Reflections));
        Assert.InRange(map.FogColor.R, 0.99f, 1);

        camera.Position = Vector3.One * 100;
        game.RunSeconds(0.2f);
        game.RunFrames(300);
        Assert.Equal((0.5f, 0f), (map.Lightness, water.Reflections));
    }

    [Fact]
    public void TheCloudFillsOnlyUnderWaterAndFollowsTheCamera()
    {
        using var game = new TestPeer();
        Gameplay.Diff = Gameplay.Difficult.Normal;
        var template = SceneObject.Template("speck").Add<Rigidbody>().SceneObject;
        var cloud = new SceneObject("cloud").Add(new FloatingFoodManager { Template = template }).Transform;
        var camera = new SceneObject("camera").Add<Camera>().Transform;
        game.RunSeconds(1);
        Assert.Equal(0, cloud.ChildCount);

        camera.Position = new Vector3(15, -5, 0);
        game.RunSeconds(3);
        camera.Position = new Vector3(500, -5, 0);
        game.RunSeconds(30);

        Assert.Equal(114, cloud.ChildCount);
        Assert.All(cloud.Children.ToArray(), speck => Assert.InRange(Vector3.Distance(speck.Position, camera.Position), 9, 26));
    }

    [Fact]
    public void ASpawnerReplacesALostFoodAfterItsDelayCountingTheTimeThatItWasOff()
    {
        using var game = new TestPeer();
        var spawner = new SceneObject("spawner").Add(new PassiveSpawn { ToSpawn = SceneObject.Template("fruit").Add<Fruit>(), Delay = 6 });
        game.RunSeconds(20);
        Assert.Single(Scene.All<Fruit>()).SceneObject.Destroy();

        game.RunSeconds(2);
        spawner.Enabled = false;
        game.RunSeconds(3);
        spawner.Enabled = true;
        game.RunSeconds(0.9f);
        Assert.Empty(Scene.All<Fruit>());

        game.RunSeconds(0.2f);
        Assert.Single(Scene.All<Fruit>());
    }

    [Fact]
    public void TheFreeSpaceGridWorksForABoxOfAnyShape()
    {
        using var game = new TestPeer();
        Ball(new Vector3(4, 1, 2.7f));
        var grid = new SceneObject("grid").Add(new NavigationManager { size = new Vector3(5, 2, 3), Build = true });

        game.RunFrames();

        var blocked = from i in Enumerable.Range(0, 5)
                      from j in Enumerable.Range(0, 2)
                      from k in Enumerable.Range(0, 3)
                      where !grid.data![i, j, k]
                      select (i, j, k);
        Assert.Equal([(4, 1, 2)], blocked);
    }

    private static Rigidbody Ball(Vector3 position)
    {
        var ball = new SceneObject("ball") { Transform = { Position = position } };
        ball.Add(new SphereCollider { Radius = 0.3f });
        return ball.Add<Rigidbody>();
    }
}
