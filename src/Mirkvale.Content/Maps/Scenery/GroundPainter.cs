/*
 * Works out the colour, roughness and baked light of ground corners and prop vertices. BareGround
 * gives the unlit paint, which ChartPainter uses as it is; Ground adds litter and light to it, and
 * Prop sends a model's own colours through the same Overgrown and Lit. Each use of Patches has its
 * own layer number, so that the patterns do not coincide. The class has no changing state of its
 * own, and must stay so because Dressing models tiles in parallel.
 */
using Mirkvale.Content.Maps.Land;
using Mirkvale.Content.Maps.Plans;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Scenery;

/// <summary>
/// Colours the ground and the props, and bakes their light, as <see cref="Shaders.Terrain"/> wants them.
/// </summary>
internal sealed class GroundPainter(Heightfield ground, GroundPalette palette, Garden garden)
{
    /// <summary>
    /// The brightness left where no sky is seen; full sky gives 1.
    /// </summary>
    private const float DarkestNook = 0.5f;
    private const float DarkestOnProps = 0.68f;

    public Vertex Ground(int x, int z)
    {
        // Shelter is stored for whole corners, which is why this takes integers.
        var (bare, shelter) = (BareGround(new Vector2(x, z)), garden.ShelterAt(x, z));
        var littered = Colour.Blend(bare.Colour, palette.Moss.Shaded(0.8f), 0.5f * shelter);
        var lit = Lit(bare with { Colour = littered }, DarkestNook);
        // Must follow Lit, which overwrites alpha with sunlight. A shelter of 0.6 blends in 0.3 of
        // litter and leaves 0.7 of the sun.
        return lit with { Colour = lit.Colour with { A = lit.Colour.A * (1 - 0.5f * shelter) } };
    }

    /// <summary>Without plants or shade.</summary>
    public Vertex BareGround(Vector2 place)
    {
        var (height, rockiness, offLane) = ground.At(place);
        var (point, normal) = (place.AtHeight(height), ground.NormalAt(place));
        // Starts at a slope of about 28 degrees and is full at about 49.
        var steepness = Scalar.SmoothStep(0.12f, 0.34f, 1 - normal.Y);
        var stone = Scalar.SmoothStep(0.25f, 0.75f, rockiness + 0.3f * Patches(point / 2.5f, 1));
        // Sand lies in the lanes and gives way to silt away from them; the noise makes the border
        // wander.
        var silt = Scalar.SmoothStep(-2, 5, offLane + 6 * Patches(point / 6, 2));
        var soft = Colour.Blend(palette.Sand, palette.Silt, silt);
        // Bands repeat about every 3 of height, bent by the noise, and vanish on level ground,
        // where steepness is 0.
        var strata = 1 + 0.2f * steepness * MathF.Sin(height * 2.1f + 4 * Patches(point / 9, 3));
        var wet = Colour.Blend(soft, Overgrown(palette.Rock.Shaded(strata), point, normal, 1), stone);

        var dryness = Scalar.SmoothStep(-2.5f, -0.3f, height);
        var colour = Colour.Blend(wet, Dry(point, steepness), dryness);
        var roughness = Scalar.Blend(stone, 0.45f + 0.55f * steepness, dryness);
        return new Vertex(point, colour, new Vector2(roughness, 0), Normal: normal);
    }

    public Vertex Prop(Prop prop, MeshGeometry model, int index)
    {
        var (point, normal, colour) = (model.Positions[index], model.Normals[index], model.Colours[index]);
        var isPlainRock = prop.Landmark?.Colours is null;
        var dryness = Scalar.SmoothStep(-1.5f, 0, point.Y);
        // Bare is tested first, so it also stops growth on plain rock. Landmarks with colours of
        // their own get less than half the growth, and keep their colours above water instead of
        // turning to cliff.
        var growth = prop.Landmark is { Bare: true } ? 0 : isPlainRock ? 1 : 0.45f;
        colour = Colour.Blend(Overgrown(colour, point, normal, growth), isPlainRock ? palette.Cliff : colour, dryness);
        return Lit(new Vertex(point, colour, new Vector2(isPlainRock ? 1 : 0.6f, 0), Normal: normal), DarkestOnProps);
    }

    private static float Patches(Vector3 point, int layer) => Noise.Fractal(point, 2, layer);

    private Colour Dry(Vector3 point, float steepness)
    {
        var turf = Colour.Blend(
            palette.Turf, palette.Turf * new Colour(0.72f, 0.82f, 0.8f), 0.5f + 1.5f * Patches(point / 8, 4));
        var inland = Scalar.SmoothStep(0.2f, 1.3f, point.Y + Patches(point / 4, 5));
        return Colour.Blend(Colour.Blend(palette.Beach, turf, inland), palette.Cliff, steepness * steepness * 0.7f);
    }

    private Colour Overgrown(Colour bare, Vector3 point, Vector3 normal, float growth)
    {
        var crust = Scalar.SmoothStep(0, 0.35f, Patches(point / 2.7f, 6));
        // Without noise, moss covers level surfaces fully and is gone once the normal's upward
        // part falls to 0.45.
        var moss = Scalar.SmoothStep(0.45f, 1, normal.Y + 0.9f * Patches(point / 3.4f, 7));
        return Colour.Blend(
            Colour.Blend(bare, palette.Crust, crust * 0.75f * growth), palette.Moss, moss * 0.8f * growth);
    }

    private Vertex Lit(Vertex vertex, float darkest)
    {
        var shaded = vertex.Colour.Shaded(Scalar.Blend(darkest, 1, garden.Shade.Sky(vertex.Position, vertex.Normal)));
        // Sky light darkens the colour itself, while sunlight goes into alpha and replaces
        // whatever alpha the paint had.
        return vertex with { Colour = shaded with { A = garden.Shade.Sun(vertex.Position, vertex.Normal) } };
    }
}
