/*
 * Checks how foods are eaten, counted and moved, using a single TestPeer without a reef. Each test
 * has its own peer, disposed afterwards. Place builds a food from the Dummies helper at a common
 * depth, and the tests then run frames so that the physics and clean-up can act.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Tests.Game.Foods;

public sealed class FoodTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void PlanktonFeedsASwimmerAndThinsNoFurtherThanItsLeastSize()
    {
        // The swimmer starts 5 to the right and moves left at 10 without drag, so half a second
        // carries it into the cloud. At 0.6 the cloud is only 0.1 above its least size, which
        // makes the stop at 0.5 visible.
        var fish = Dummies.Place<LivingEntity>(x: 5, scale: 2);
        var cloud = Place(new Plancton { MinSize = 0.5f });
        // As a trigger the cloud reports the fish without blocking its way.
        cloud.Collider!.IsTrigger = true;
        _peer.RunFrames();
        (cloud.Scale, fish.playerStatus) = (0.6f, LivingEntity.InPlay);
        (fish.Body.Drag, fish.Body.Velocity) = (0, Vector3.Left * 10);

        _peer.RunSeconds(0.5f);

        Assert.Equal(0.25f / 3, fish.Experience, 3);
        Assert.Equal(0.5f, cloud.Scale);
    }

    [Fact]
    public void AFloaterIsNibbledAndStaysEatable()
    {
        Dummies.Manager();
        var (fish, floater) = (Dummies.Place<LivingEntity>(x: 1, scale: 2), Place(new PassiveFloater()));
        _peer.RunFrames();

        // Two bites follow each other with no frame run between them, and the floater must still
        // be eatable afterwards.
        fish.AttemptToEat(floater);
        fish.AttemptToEat(floater);

        Assert.Equal((0.7f, true, 0.05f), (floater.Scale, floater.canBeEaten, fish.EatDelay));
    }

    [Fact]
    public void AKindCountsItsSubkindsAndNeverFallsBelowNone()
    {
        // SwampHiddenFood is counted under Bumph, which gives 2, while Sugar keeps a count of its
        // own.
        Food[] foods = [Place(new Bumph { CreateJoint = true }), Place(new SwampHiddenFood()), Place(new Sugar())];
        Assert.Equal((2, 1), (Bumph.Amount, Sugar.Amount));

        Array.ForEach(foods, food => food.SceneObject.Destroy());
        // The counts are read only after a frame, when the destruction has been carried out.
        _peer.RunFrames();

        Assert.Equal((0, 0), (Bumph.Amount, Sugar.Amount));
    }

    [Fact]
    public void AShrimpSidlesToItsLeftOnTheGroundAndTumblesAboveIt()
    {
        var ground = new SceneObject("Ground") { Layer = Layers.Ground };
        // The box is 1 high, so its top lies 0.2 below the shrimps. It reaches 5 to each side, and
        // moving the tumbler 20 away leaves nothing under it.
        ground.Transform.Position = new Vector3(0, Dummies.Depth - 0.7f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(10, 1, 10) });
        var (sidler, tumbler) = (Place(new Shrimp()), Place(new Shrimp()));
        tumbler.Transform.Position += Vector3.Right * 20;

        _peer.RunSeconds(5);

        Assert.InRange(sidler.Position.X, -5, -0.2f);
        Assert.True(tumbler.Body.AngularVelocity.Z > 0.01f, $"{tumbler.Body.AngularVelocity}");
        Near.Equal(Vector3.Zero, tumbler.Body.AngularVelocity with { Z = 0 });
    }

    /// <summary>
    /// Use the component returned here: it is fetched from the instantiated object.
    /// </summary>
    private static T Place<T>(T food) where T : Food =>
        Dummies.Food("Food", food).Instantiate(Vector3.Up * Dummies.Depth, Quaternion.Identity).Require<T>();
}
