using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Parts;

public sealed partial class Trunk
{
    /// <summary>A factor of brightness for each place on the skin: gills, folds, grooves.</summary>
    public delegate float Relief(in SkinPoint point, float neck);

    /// <summary>Adds the painted surface and the inside of the mouth.</summary>
    /// <param name="tailColour">What the skin fades to where a tail fin grows out of it.</param>
    public void AddSkin(Relief? relief = null, Colour? tailColour = null)
    {
        var swatch = Body.Atlas.Add(Atlas.Columns, 3, uv => Paint(uv, relief, tailColour));
        Body.AddPart(
            sculpture => Sculpt(sculpture, swatch),
            Profile.Sections.SelectMany(section => new Vector3[]
            {
                new(-section.W, section.Y, Profile.Z(section.X)),
                new(section.W, section.Z, Profile.Z(section.X)),
            }));
        Body.AddPart(new MouthInterior(this).Sculpt);
    }

    /// <summary>Where the rings of vertices lie, from the front of the mouth to its corner.</summary>
    internal IEnumerable<float> MouthRings(Sculpture sculpture) =>
        Rings(Mouth.Front, Mouth.Corner, sculpture.Steps(6, 2), 2);

    /// <summary>The first is left out; a higher <paramref name="crowding"/> sets them closer at the start.</summary>
    private static IEnumerable<float> Rings(float from, float to, int count, float crowding) =>
        Enumerable.Range(1, count).Select(i => float.Lerp(from, to, MathF.Pow((float)i / count, crowding)));

    private Colour Paint(Vector2 uv, Relief? relief, Colour? tailColour)
    {
        var point = Profile.SkinAt(uv.X, 1 - 2 * uv.Y);
        var scales = Scalar.Blend(1, Coat.ScaleShade(point), Gills.BehindCover(point, Neck) * 40);
        var colour = Coat.ColourAt(point, Body.Seed).Shaded(scales * (relief?.Invoke(point, Neck) ?? 1));
        if (tailColour is { } tail && Scalar.SmoothStep(0.88f, 1, point.Along) is > 0 and var fade)
            colour = Colour.Blend(colour, Coat.Mark(tail, point, Body.Seed, onFin: true), fade);
        return Mouth.PaintLips(colour, point);
    }

    /// <summary>
    /// The skin is two sheets that meet along the line of the lips, so that the lower can swing open.
    /// </summary>
    private void Sculpt(Sculpture sculpture, Swatch swatch)
    {
        var bodyRings = Rings(Mouth.Corner, 0.95f, sculpture.Steps(12, 2) + Tail.Count, 1.25f);
        var snoutRings = Rings(0, Mouth.Front, sculpture.Steps(4, 2), 2).SkipLast(1);
        float[] jawRings = [Mouth.Front, .. MouthRings(sculpture), .. bodyRings, 1];
        float[] rings = Mouth.Front > 0 ? [0, .. snoutRings, .. jawRings] : jawRings;
        Sheet(rings, sculpture.Steps(14, 4), isLower: false);
        Sheet(jawRings, sculpture.Steps(8, 4), isLower: true);

        void Sheet(float[] alongs, int columns, bool isLower) => sculpture.Mesh.Surface(
            columns, alongs.Length - 1, (u, v) => At(u, alongs[(int)MathF.Round(v * (alongs.Length - 1))], isLower));

        Vertex At(float u, float along, bool isLower)
        {
            var (lips, fromLips) = (Mouth.LipHeight(along), 1 - MathF.Abs(2 * u - 1));
            var height = float.Lerp(lips, isLower ? -1 : 1, fromLips);
            var sided = Profile.OnSide(u < 0.5f == isLower ? 1 : -1, height);
            var point = Profile.Point(along, sided);
            var weights = isLower ? Jaw.Sharing(WeightsAt(point), JawShare(along, fromLips)) : WeightsAt(point);
            var uv = swatch.Uv(along, (1 - height) / 2);
            return new Vertex(point, Colour.White, uv, weights, Profile.Normal(along, sided));
        }
    }

    /// <summary>Behind the hinge the throat follows the jaw less and less, and the seam not at all.</summary>
    private float JawShare(float along, float fromLips) => along < Mouth.Corner - 1e-4f
        ? 1
        : 0.7f * MathF.Sqrt(fromLips) * Scalar.SmoothStep(Mouth.Corner * 2.6f, Mouth.Corner, along);
}
