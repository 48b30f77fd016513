using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>The palate, the floor of the mouth and the teeth.</summary>
internal sealed class MouthInterior(Trunk trunk)
{
    private static readonly Colour Gums = Colour.Hex("#e58a8c");
    private static readonly Colour Throat = Colour.Hex("#33060e");
    private static readonly Colour Enamel = Colour.Hex("#fffdf0");

    private readonly Mouth _mouth = trunk.Mouth;

    public void Sculpt(Sculpture sculpture)
    {
        float[] rings = [_mouth.Front, .. trunk.MouthRings(sculpture)];
        foreach (var up in (int[])[1, -1])
        {
            sculpture.Mesh.Surface(sculpture.Steps(4, 2), rings.Length - 1, (u, v) =>
                Lining(rings[(int)MathF.Round(v * (rings.Length - 1))], (1 - 2 * u) * up, up));
            for (var tooth = 0; tooth < sculpture.Steps(_mouth.Teeth, 0); tooth++)
            {
                AddTooth(sculpture.Mesh, tooth, -1, up);
                AddTooth(sculpture.Mesh, tooth, 1, up);
            }
        }
    }

    private Vector3 Lip(float along) => trunk.Profile.Point(along, _mouth.LipHeight(along));

    private BoneWeights WeightsAt(Vector3 point, int up) => up > 0 ? trunk.WeightsAt(point) : trunk.Jaw.Weights;

    /// <param name="across">−1 at the left lip to 1 at the right.</param>
    /// <param name="up">1 for the upper jaw, −1 for the lower.</param>
    private Vertex Lining(float along, float across, int up)
    {
        var (lip, depth) = (Lip(along), Scalar.Progress(_mouth.Front, _mouth.Corner, along));
        var inward = 1 - across * across;
        var hollow = 0.4f * inward * MathF.Sin(depth * MathF.PI);
        var point = new Vector3(lip.X * across, float.Lerp(lip.Y, trunk.Profile.Point(along, up).Y, hollow), lip.Z);
        var colour = Colour.Blend(Gums, Throat, inward * MathF.Sqrt(depth) * 1.1f + depth * 0.35f);
        return new Vertex(point, colour, Atlas.Blank, WeightsAt(point, up));
    }

    private void AddTooth(MeshBuilder mesh, int index, int side, int up)
    {
        // The lower teeth stand in the gaps of the upper.
        var place = (index + (up > 0 ? 0.4f : 0.9f)) / (_mouth.Teeth + 1);
        var along = float.Lerp(_mouth.Front, _mouth.Corner, MathF.Pow(place, 1.7f));
        var length = _mouth.ToothLength * (1 - 0.5f * place) * (0.8f + 0.4f * Noise.Cell(index, up));
        var radius = length * _mouth.ToothWidth;
        var lip = Lip(along) * new Vector3(side, 1, 1);
        var inward = (trunk.Jaw.Position - lip).Normalized;
        var root = lip + inward * radius * (_mouth.Bared ? 0.2f : 1.1f);
        var tip = root + (Vector3.Down * up + inward * (_mouth.Bared ? 0.05f : 0.3f)) * length;
        Spike.Sculpt(mesh, root, _mouth.Bared ? tip : Sheathed(tip, length), radius, Enamel, WeightsAt(root, up));
    }

    /// <summary>
    /// Hooks the point of a tooth inwards, by at most half its length, to keep it inside the other jaw.
    /// </summary>
    private Vector3 Sheathed(Vector3 tip, float length)
    {
        for (var i = 0; i < 5 && !trunk.Profile.Holds(tip); i++)
            tip = Vector3.MoveTowards(tip, trunk.Profile.Center(_mouth.Corner / 2 + _mouth.Front), length / 10);
        return tip;
    }
}
