using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>The cheapest pointed thing: a tooth, a thorn, a claw.</summary>
public static class Spike
{
    private const int Faces = 3;

    public static void Sculpt(
        MeshBuilder mesh, Vector3 root, Vector3 tip, float radius, Colour colour, BoneWeights weights)
    {
        var axis = (tip - root).Normalized;
        var apex = mesh.Add(new Vertex(tip, colour, Atlas.Blank, weights, Vector3.Up));
        for (var i = 0; i < Faces; i++)
        {
            var outward = Quaternion.AngleAxis(360f * i / Faces, axis) * axis.AnyPerpendicular();
            mesh.Add(new Vertex(root + outward * radius, colour.Shaded(0.88f), Atlas.Blank, weights, outward));
            mesh.Triangle(apex, apex + 1 + i, apex + 1 + (i + 1) % Faces);
        }
    }
}
