using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.World;
using Mirkvale.Game.World.Tools;

namespace Mirkvale.Tests.Game.World;

public sealed class QuadTreeTests
{
    [Fact]
    public void ACellOwnsItsLowerEdgesAndKnowsItsNeighbours()
    {
        using var game = new TestPeer();
        var root = LoadTree();

        var corner = root.GetTreeFor(0, 0)!;
        Assert.Equal(new Vector2(10, 0), root.GetTreeFor(10, 9.9f)!._position);
        Assert.Null(root.GetTreeFor(160, 5));
        Assert.Equal(new Vector2(10, 10), corner.NorthEast!._position);
        Assert.Null(corner.West);
        Assert.Equal(new Vector2(40), root.GetTreeFor(50, 50, division: 2)!._size);
        Assert.Equal("Error trying to rebuild while playing.", Assert.Throws<InvalidOperationException>(root.Build).Message);
    }

    [Fact]
    public void OfflineOnlyTheSevenBySevenLeavesAroundTheViewerStayOn()
    {
        using var game = new TestPeer();
        LoadTree();
        var camera = new SceneObject("camera").Add<Camera>();
        camera.Transform.Position = new Vector3(85, 0, 85);

        game.RunSeconds(0.5f);
        Assert.Equal(49, Scene.All<MapQuadTree>().Count(cell => !cell.IsDivided));

        camera.Transform.Position = new Vector3(5, 0, 5);
        game.RunSeconds(0.5f);
        Assert.Equal(16, Scene.All<MapQuadTree>().Count(cell => !cell.IsDivided));
    }

    [Fact]
    public void AThingIsRefiledWhenItChangesCellsAndDestroyedWhenItLeavesTheMap()
    {
        using var game = new TestPeer();
        var root = LoadTree();
        var thing = root.SceneObject.AddChild("thing", new Vector3(5, 0, 5)).Add<ActiveThing>();
        root.ForceRefresh();

        thing.Transform.Position = new Vector3(15, 0, 5);
        root.GetTreeFor(5, 5)!.ForceRefresh();
        var leaf = root.GetTreeFor(15, 5)!;
        Assert.Same(leaf.Transform, thing.Transform.Parent);
        Assert.Equal((1, 0), (leaf.AmountOfObjects, leaf.West!.AmountOfObjects));
        Assert.Contains(thing, leaf.West.ObjectsVisible);

        thing.Transform.Position = new Vector3(-1, 0, 5);
        game.RunSeconds(1.1f);
        Assert.False(thing.Exists());
        Assert.Empty(root.ObjectsVisible);
    }

    [Fact]
    public void TheOctreeKeepsEveryObjectInALeafThatContainsIt()
    {
        using var game = new TestPeer();
        var tree = new SceneObject("tree").Add(new Octree { Build = true, size = new Vector3(16) });
        for (var i = 0; i < 100; i++)
        {
            tree.Add = true;
            Scene.Find<ObjectExample>()?.Transform.Position = Rng.InsideCube(8);
            game.RunFrames();
        }

        Assert.All(Scene.All<ObjectExample>(), item => Assert.True(!item.Branch!.IsDivided && item.Branch.Bounds.Contains(item.GetPosition)));
        Assert.Equal(100, tree.Root!.subBranches.Sum(branch => branch.ObjectCount));
        Assert.Empty(game.Complaints);
    }

    private static MapQuadTree LoadTree()
    {
        Scene.Define("map", () => new SceneObject("root").Add(new MapQuadTree { _size = new Vector2(160), _divisions = 4 }).Build());
        Scene.LoadNow("map");
        return Scene.Find<MapQuadTree>()!;
    }
}
