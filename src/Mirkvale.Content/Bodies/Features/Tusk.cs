/*
 * Adds one straight, tapering tube that moves rigidly with the head and points forward and
 * slightly up, its grooves painted rather than modelled.
 */
using Mirkvale.Content.Bodies.Parts;

namespace Mirkvale.Content.Bodies.Features;

/// <summary>A grooved lance of ivory that grows out of the upper lip.</summary>
public sealed record Tusk(float Length, float Radius, Colour Colour) : Feature
{
    /// <summary>
    /// Must stay whole: uv.Y shifts the pattern by one groove over its range, so the swatch's
    /// opposite edges match.
    /// </summary>
    private const int Grooves = 12;

    public override void AddTo(Trunk trunk)
    {
        var root = trunk.Profile.Center(0.03f) + Vector3.Up * Radius;
        new Tube([root, root + new Vector3(0, 0.08f, 1) * Length], Tube.Taper(Radius, Radius * 0.2f))
        {
            Weights = _ => trunk.Head.Weights,
            Swatch = trunk.Body.Atlas.Add(
                3, 1, uv => Colour.Shaded(0.6f + 0.4f * MathF.Abs(MathF.Sin((uv.X * Grooves + uv.Y) * MathF.PI)))),
        }.AddTo(trunk.Body);
    }
}
