using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Helpers;
using Mirkvale.Game.Player;
using Mirkvale.Game.World;
using Mirkvale.Game.World.Ambient;
using Mirkvale.Game.World.Tools;

namespace Mirkvale.Tests.Game.World;

public sealed class PropTests
{
    [Fact]
    public void MoversThatFallBehindComeBackToTheCameraAndNeverToTheOrigin()
    {
        using var game = new TestPeer();
        AddFloor();
        var camera = AddCamera(new Vector3(15, -5, 0));
        var crawler =
            Far().Add(new MoveOnLayer { Layer = Layers.GroundMask, Speed = 1, SpawnAtGround = true }).Transform;
        var worms =
            Enumerable.Range(0, 5).Select(_ => Far().Add(new SpookyWormScript { MAXSpeed = 0.1f }).Transform).ToList();

        game.RunSeconds(2);
        var arrival = crawler.Position;
        game.RunSeconds(3);

        Assert.All(
            worms.Append(crawler), mover => Assert.InRange(Vector3.Distance(mover.Position, camera.Position), 6, 26));
        Assert.All(worms, worm => Assert.Equal(-5, worm.Position.Y, 0.6f));
        Assert.Equal(-9.9f, crawler.Position.Y, 0.01f);
        Assert.NotEqual(arrival, crawler.Position);

        static SceneObject Far() => new("mover") { Transform = { Position = new Vector3(-80, -9.9f, 0) } };
    }

    [Theory]
    [InlineData(10, 5, "10")]
    [InlineData(80, 40, "")]
    [InlineData(81, 40, "Arachnophobia warning!")]
    [InlineData(181, 90, "Truly, horryfing frame rate.")]
    [InlineData(-4, 0, "0")]
    public void SpooksFollowTheirAmount(int amount, int copies, string text)
    {
        using var game = new TestPeer();
        new SceneObject("spooks").Add<SpookingControler>().SceneObject.AddChild("spider").Add<PlantFixScript>();
        var label = new SceneObject("sign").Add<Widget>().SceneObject.Add<Label>();
        game.RunFrames(10);

        label.SceneObject.Add<SpookingControler>();
        SpookingControler.SpookAmount = amount;
        game.RunFrames(100);

        Assert.Equal((copies, text), (Scene.All<PlantFixScript>().Count, label.Text));
    }

    [Fact]
    public void GatesFollowTheModeAndTheExactNameOfTheScene()
    {
        using var game = new TestPeer();
        Scene.Define("river map", () => { });
        Scene.LoadNow("river map");
        var byMode =
            new SceneObject("mode").Add(new ModeOnlyUI { Mode = Gameplay.Mode.Survival }).SceneObject.AddChild("Root");
        var byMap = new SceneObject("map").Add<MapOnlyUI>().SceneObject.AddChild("Root");
        game.RunFrames(2);
        Assert.Equal((false, false), (byMode.Active, byMap.Active));

        Gameplay.GM = Gameplay.Mode.Survival;
        game.RunFrames();
        Assert.True(byMode.Active);
    }

    [Theory]
    [InlineData(3, 45)] // beyond its sleeping distance, within fifty
    [InlineData(5, 55)] // within its sleeping distance, beyond fifty
    public void KelpThatSleepsWakesOnlyWithinFiftyAndItsSleepingDistance(int quality, float between)
    {
        using var game = new TestPeer();
        Graphics.Quality = quality;
        var camera = AddCamera(Vector3.Forward * (quality * 10 + 12));
        var kelp = new SceneObject("kelp").Add<KelpPhysics>();
        kelp.Rigidbodies = [new SceneObject("root").Add<Rigidbody>(), new SceneObject("tip").Add<Rigidbody>()];
        game.RunFrames();
        Assert.True(kelp.Rigidbodies[1].IsKinematic);

        camera.Position = Vector3.Forward * between;
        for (var frame = 0; frame < 4; frame++)
        {
            game.RunFrames();
            Assert.True(kelp.Rigidbodies[1].IsKinematic);
        }

        camera.Position = Vector3.Zero;
        game.RunFrames();
        Assert.Equal([true, false], kelp.Rigidbodies.Select(body => body.IsKinematic));
    }

    [Fact]
    public void AFruitGrowsOnItsPlantAndIsReplacedOnceTornOff()
    {
        using var game = new TestPeer();
        var template = SceneObject.Template("fruit").Add<Rigidbody>().SceneObject.Add(
            new Fruit { MinSize = 0.5f, MaxSize = 0.6f });
        var tip = new SceneObject("plant") { Transform = { Position = Vector3.Down * 9 } };
        tip.Add(new Rigidbody { IsKinematic = true });
        var plant = tip.Add(new FruitSpawn { Template = template, respawnDelay = 2 });
        game.RunSeconds(5);
        var first = plant.Current!;
        Assert.Equal(0.6f, first.Scale, 0.01f);

        first.Body.Velocity = Vector3.Right * 5;
        game.RunSeconds(1);
        Assert.Null(plant.Current);
        game.RunSeconds(1.5f);
        Assert.NotEqual(first, plant.Current ?? first);
    }

    [Fact]
    public void TheScatterPlantsCopiesOnTheGroundOnce()
    {
        using var game = new TestPeer();
        AddFloor();
        var kinds = SceneObject.Template("kinds");
        kinds.AddChild("plant").Add<PlantFixScript>();
        new SceneObject("scatter").Add(new EnviromentGenerator { root = kinds, Amount = 12, Range = 20, Gen = true });

        game.RunFrames(3);

        Assert.Equal(
            12, Scene.All<PlantFixScript>().Count(plant => MathF.Abs(plant.Transform.Position.Y + 10) < 0.01f));
    }

    [Fact]
    public void AHandSinksWhileAloneAndSnatchesSafelyAtACreatureRightOnTopOfIt()
    {
        using var pond = new Pond();
        var hand = pond.Server.Get(() =>
        {
            var prop = new SceneObject("hand") { Transform = { Position = Pond.At(0) } };
            prop.Add(new SphereCollider { Radius = 3, IsTrigger = true });
            prop.Add(new AnimationPlayer { Clips = [new("Open", 1, WrapMode.Hold), new("Catch", 1, WrapMode.Once)] });
            return prop.Add<ZombieHand>();
        });
        pond.Network.RunUntil(() => !hand.CommingUp);

        var prey = pond.AddDecoy(Pond.Red, 0);
        pond.Network.RunUntil(() => hand.Require<AnimationPlayer>().IsPlaying("Catch"));
        pond.Network.RunSeconds(0.3f);

        Assert.InRange(prey.Body.Velocity.Length(), 0, 1);
    }

    [Fact]
    public void AMigrationLeadsTheSalmonNearItsPointAndLosesThoseFarOff()
    {
        using var match = TestMatch.Start(settings: new() { Heroes = ["Salmon"] });
        match.Join("Salmon", enterPlay: false);
        match.RunUntil(() => match.Creatures.Any(fish => fish is { isAI: true, IsContolledExternaly: false }));
        var salmon =
            match.Creatures.OfType<Salmon>().First(fish => fish is { isAI: true, IsContolledExternaly: false });
        var path = match.Server.Get(() =>
        {
            LivingEntity.Fishes[typeof(Salmon)].RemoveWhere(fish => fish != salmon);
            var spline = new SceneObject("run").Add(new BezierSpline { points = new Vector3[4] });
            return spline.SceneObject.Add(new NPCMigration { Bezier = spline }).Transform;
        });

        foreach (var (distance, isLost) in ((int, bool)[])[(40, true), (2, true), (20, false)])
        {
            path.Position = salmon.Position + Vector3.Right * distance;
            match.RunSeconds(0.15f);
            Assert.Equal(isLost, salmon.IsLostFromMigration);
        }
    }

    private static void AddFloor() => new SceneObject("floor") { Layer = Layers.Ground }
        .Add(new BoxCollider { Center = Vector3.Down * 11, Size = new Vector3(400, 2, 400) });

    private static Transform AddCamera(Vector3 position)
    {
        var camera = new SceneObject("camera") { Transform = { Position = position } };
        camera.Add<Camera>();
        return camera.Add(new InGameCamera { Enabled = false }).Transform;
    }
}
