namespace Mirkvale.Engine.Physics.Geometry;

/// <summary>A walk through a <see cref="CollisionMesh"/>, in the mesh's own space.</summary>
internal interface ITriangleSearch
{
    bool Enters(in Bounds box);

    /// <summary>False ends the walk.</summary>
    bool Visit(in Triangle triangle);
}
