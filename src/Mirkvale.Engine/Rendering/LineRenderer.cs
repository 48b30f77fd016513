namespace Mirkvale.Engine.Rendering;

/// <summary>
/// A camera-facing ribbon through points in world space. Its texture's u runs from the first to the last.
/// </summary>
public sealed class LineRenderer : Renderer
{
    public LineRenderer() => CastsShadows = false;

    /// <summary>Move them in place; fewer than two draw nothing.</summary>
    public Vector3[] Points { get; set; } = [];

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; } = 0.05f;

    public Colour StartColour { get; set; } = Colour.White;

    public Colour EndColour { get; set; } = Colour.White;

    public override Bounds WorldBounds => Bounds.Of(Points).Grown(MathF.Max(StartWidth, EndWidth));

    public override Bounds LocalBounds => default;
}
