/*
 * Makes three-sided spikes without a base, so the root end has to be hidden in whatever the spike
 * stands on. AddAll registers a batch that shares one bone, radius and colour, and calls Sculpt
 * for each; MouthInterior calls Sculpt directly for its teeth.
 */
using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>The cheapest pointed thing: a tooth, a thorn, a claw.</summary>
public static class Spike
{
    private const int Faces = 3;

    /// <summary>Adds some on one bone. They are left out of the far mesh.</summary>
    public static void AddAll(
        BodyBuilder body, Bone bone, float radius, Colour colour, IReadOnlyList<(Vector3 Root, Vector3 Tip)> spikes) =>
        body.AddPart(
            sculpture =>
            {
                foreach (var (root, tip) in sculpture.IsDetailed ? spikes : [])
                    Sculpt(sculpture.Mesh, root, tip, radius, colour, bone.Weights);
            },
            spikes.Select(spike => spike.Tip));

    public static void Sculpt(
        MeshBuilder mesh, Vector3 root, Vector3 tip, float radius, Colour colour, BoneWeights weights)
    {
        var axis = (tip - root).Normalized;
        // The corners are added straight after the apex, so their indices follow from its own.
        var apex = mesh.Add(new Vertex(tip, colour, Atlas.Blank, weights, Vector3.Up));
        for (var i = 0; i < Faces; i++)
        {
            var outward = Quaternion.AngleAxis(360f * i / Faces, axis) * axis.AnyPerpendicular();
            mesh.Add(new Vertex(root + outward * radius, colour.Shaded(0.88f), Atlas.Blank, weights, outward));
            // Names a corner that the next turn adds; the last face wraps round, joining corners 3
            // and 1.
            mesh.Triangle(apex, apex + 1 + i, apex + 1 + (i + 1) % Faces);
        }
    }
}
