using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.World;

namespace Mirkvale.Tests.Game.World;

public sealed class RefillTests
{
    [Theory]
    [InlineData(18, 6, 1, "River map", 1, 1, 1)]
    [InlineData(19, 7, 2, "River map", 0, 0, 0)]
    [InlineData(18, 6, 1, "BETA Map", 1, 0, 1)]
    public void EveryThirdFrameEachStockBelowItsShareGetsOneMore(
        int bumphs, int shrimps, int candies, string map, int newBumphs, int newShrimps, int newCandies)
    {
        using var game = new TestPeer();
        Scene.Define(map, () => { });
        Scene.LoadNow(map);
        Gameplay.GM = Gameplay.Mode.Halloween;
        new SceneObject("floor") { Layer = Layers.Ground }
            .Add(new BoxCollider { Center = Vector3.Down * 11, Size = new Vector3(100, 2, 100) });
        var (bumph, shrimp, candy) = (Template(new Bumph()), Template(new Shrimp()), Template(new Sugar()));
        Stock(bumph, bumphs);
        Stock(shrimp, shrimps);
        Stock(candy, candies);
        new SceneObject("map").Add(new FoodGenerator
        {
            BumphList = [bumph],
            ShrimpList = [shrimp],
            CandyList = [candy],
            CandyAmount = 2,
            StartVector = new Vector3(-20, 0, -20),
            EndVector = new Vector3(20, 0, 20),
        });

        game.RunFrames(2);
        Assert.Equal((bumphs, shrimps, candies), Counts());

        game.RunFrames();
        Assert.Equal((bumphs + newBumphs, shrimps + newShrimps, candies + newCandies), Counts());
    }

    private static T Template<T>(T food) where T : Food => Dummies.Food(typeof(T).Name, food).Require<T>();

    private static void Stock(Food template, int count)
    {
        for (var i = 0; i < count; i++)
            template.Instantiate(new Vector3(i, Dummies.Depth, 30), Quaternion.Identity);
    }

    private static (int, int, int) Counts() =>
        (Scene.All<Bumph>().Count, Scene.All<Shrimp>().Count, Scene.All<Sugar>().Count);
}
