/*
 * Holds the rigid food meshes to 50 to 800 triangles, no skin, and positions inside their stated
 * bounds grown by 0.03.
 */
using Mirkvale.Content.Foods;

namespace Mirkvale.Tests.Content.Foods;

public sealed class FoodModelTests
{
    [Fact]
    public void EveryFoodIsACheapRigidMeshInsideItsBounds() => Assert.All(FoodModels.Rigid, food =>
    {
        var (geometry, room) = (food.Mesh.Geometry, food.Mesh.Bounds.Grown(0.03f));
        Assert.InRange(geometry.TriangleCount, 50, 800);
        Assert.Empty(geometry.Skin);
        Assert.All(geometry.Positions, position => Assert.True(room.Contains(position), food.Mesh.Name));
    });
}
