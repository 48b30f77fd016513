using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>One draw.</summary>
/// <param name="Mesh">Null for triangles that were made for this view.</param>
/// <param name="Source">Supplies the overrides and the pose.</param>
internal readonly record struct DrawItem(GpuMesh? Mesh, Material Material, Matrix4x4 Placement, Renderer? Source = null)
{
    /// <summary>The first of the view's instances or, without a mesh, of its loose vertices.</summary>
    public int First { get; init; }

    /// <summary>How many of them; 0 for a mesh that is drawn once.</summary>
    public int Count { get; init; }

    /// <summary>
    /// Whether some of it may lie in the clearing around the eye. Only then does its shader throw pixels away, which
    /// keeps the device from skipping the shading of what is hidden.
    /// </summary>
    public bool ReachesClearing { get; init; }

    /// <summary>
    /// Particles that stand tall on the picture, which lose nothing when they are drawn at a smaller size. Those that
    /// lie flat on something are never among them.
    /// </summary>
    public bool IsLargeParticles { get; init; }
}

/// <summary>The stages of a view, in the order in which they are drawn.</summary>
internal enum DrawStage
{
    /// <summary>
    /// Many triangles and cheap pixels, which hide much of the ground and are shaded while it is still being sent.
    /// </summary>
    Plants,

    /// <summary>Dear pixels, of which those behind plants are never shaded.</summary>
    Ground,

    Solid,

    /// <summary>See-through things on the other side of the water surface.</summary>
    BeyondSurface,

    BeforeSurface,
}

/// <summary>Which of a stage's items are drawn.</summary>
internal enum DrawnItems
{
    All,

    /// <inheritdoc cref="DrawItem.IsLargeParticles"/>
    LargeParticles,

    AllButLargeParticles,
}
