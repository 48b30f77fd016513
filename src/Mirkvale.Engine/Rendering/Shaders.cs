namespace Mirkvale.Engine.Rendering;

/// <summary>
/// The shaders that a renderer must offer, and the names of their properties. Each starts from the vertex colour ×
/// <see cref="MainTexture"/> × <see cref="Tint"/> and ends in the scene's water or air.
/// </summary>
public static class Shaders
{
    /// <summary>
    /// Props and rocks: sun, ambient light, shadows and caustics. Reads <see cref="Gloss"/> and <see cref="Glow"/>.
    /// </summary>
    public const string Lit = "Lit";

    /// <summary>
    /// Like <see cref="Lit"/>, with a rim light and a <see cref="HueShift"/>. Vertex alpha below 1 glows by the rest.
    /// </summary>
    public const string Creature = "FishHueShiftShader";

    /// <summary>
    /// The ground. Vertex colour holds baked occlusion and vertex alpha the baked share of sunlight; u is how rocky the
    /// spot is, from rippled sand at 0 to rough stone at 1.
    /// </summary>
    public const string Terrain = "Terrain";

    /// <summary>
    /// Plants and corals. A vertex sways by its u × <see cref="Sway"/>; vertex alpha below 1 glows by the rest.
    /// </summary>
    public const string Flora = "Flora";

    /// <summary>No lighting: particles, trails, markers.</summary>
    public const string Unlit = "Unlit";

    /// <summary>The body at a <see cref="Fade"/> of 0, and a shimmering ghost of it at 1.</summary>
    public const string Camouflage = "Camouflage";

    /// <summary>
    /// Shows another camera's picture where it is on screen, rippling, and fades out above <see cref="WaterLine"/>.
    /// </summary>
    public const string WaterWindow = "WaterWindow";

    /// <summary>
    /// For a <see cref="ScreenEffect"/>: distance and height fog. Reads the six values from
    /// <see cref="FrustumCorners"/> on.
    /// </summary>
    public const string WaterFog = "WaterFog";

    public const string MainTexture = "_MainTex";

    /// <summary>Scale (x, y) and offset (z, w) of the texture coordinates.</summary>
    public const string MainTexturePlacement = "_MainTex_ST";

    public const string Tint = "_Color";

    /// <summary>
    /// The colours that the channels of <see cref="Tint"/> stand for, so that it can choose among three looks. They are
    /// red, green and blue unless they are set.
    /// </summary>
    public const string RedTint = "_RedTint", GreenTint = "_GreenTint", BlueTint = "_BlueTint";

    /// <summary>0 is matt, 1 is wet and shiny.</summary>
    public const string Gloss = "_Gloss";

    /// <summary>A colour that the surface gives off by itself.</summary>
    public const string Glow = "_EmissionColor";

    /// <summary>The share, 0 to 1, by which a creature's whole skin shines in its own colours.</summary>
    public const string GlowBoost = "_EmissionBoost";

    /// <summary>Shifts of hue, saturation and value, each -1..1 of <see cref="HueShiftRange"/>.</summary>
    public const string HueShift = "_HSV";

    /// <summary>The largest shift of hue (in turns), saturation and value.</summary>
    public const string HueShiftRange = "_HSVRange";

    /// <summary>World units that the tip of a plant moves.</summary>
    public const string Sway = "_Sway";

    /// <summary>How far a worm of the <see cref="Flora"/> is out of its hole, 0 to 1.</summary>
    public const string Extension = "_Anim";

    /// <summary>The share of its length that a worm loses when it is not extended at all; 0 for a plant.</summary>
    public const string Withdrawal = "_Hide";

    /// <summary>Shifts the pattern that it sways by, so that neighbours differ.</summary>
    public const string PatternOffset = "_Pos";

    /// <summary>How far a wave along a rigid mesh's z axis swings it sideways, in the mesh's units.</summary>
    public const string Wriggle = "_Wriggle";

    /// <summary>The pace of that wave: 1 unless it is set, and 0 to still it.</summary>
    public const string WrigglePace = "_Speed";

    /// <summary>Both move that wave on, in turns.</summary>
    public const string WrigglePhase = "_Anim", WriggleProgress = "_ExtraProgress";

    /// <summary>Further turns of that wave in each unit of length.</summary>
    public const string WriggleTightness = "_Anim2";

    /// <summary>One renderer's colour, on top of its material's <see cref="Tint"/>.</summary>
    public const string OwnTint = "_InstancedColor";

    public const string Fade = "_Fade";

    public const string WaterLine = "_WaterLevelY";

    /// <summary>The height at which caustics end; the water level unless it is set.</summary>
    public const string CausticsLevel = "TERRAIN_CausticsWaterLevel";

    public const string FrustumCorners = "_FrustumCornersWS";

    public const string CameraPosition = "_CameraWS";

    public const string HeightParams = "_HeightParams";

    public const string DistanceParams = "_DistanceParams";

    public const string SceneFogParams = "_SceneFogParams";

    public const string SceneFogMode = "_SceneFogMode";
}
