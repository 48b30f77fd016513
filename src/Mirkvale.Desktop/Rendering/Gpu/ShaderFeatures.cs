namespace Mirkvale.Desktop.Rendering.Gpu;

/// <summary>Optional parts of a shader. Each is a macro in the source: <c>FourBones</c> is <c>FOUR_BONES</c>.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Skinned = 1 << 0,
    FourBones = 1 << 1,
    Morphed = 1 << 2,
    Instanced = 1 << 3,
    Swaying = 1 << 4,
    Textured = 1 << 5,
    Lamps = 1 << 6,
    Shadows = 1 << 7,
    Casting = 1 << 8,
    SmoothEdges = 1 << 9,
    Glowing = 1 << 10,
    Fogged = 1 << 11,
    Wriggling = 1 << 12,
    Reflecting = 1 << 13,

    /// <summary>Thins out what lies in the clearing around the eye.</summary>
    Clearing = 1 << 14,

    /// <summary>Works the light out at the corners instead of at every pixel, for the many small faces of plants.</summary>
    CornerLight = 1 << 15,

    /// <summary>Lays the particles' own picture over the scene.</summary>
    ParticleLayer = 1 << 16,
}
