using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>A material's values, under a renderer's overrides, as the shaders take them.</summary>
internal readonly struct MaterialBinder(Material material, PropertyBlock? overrides)
{
    private static readonly Vector4 WholeTexture = new(1, 1, 0, 0);
    private static readonly Vector4 FullHueShift = new(0.5f, 1, 1, 0);

    public string ShaderFile => material.Shader == Shaders.Creature ? "Creature" : material.Shader;

    public ShaderFeatures Features =>
        (Texture is null ? 0 : ShaderFeatures.Textured) | (Value(Shaders.Sway).X == 0 ? 0 : ShaderFeatures.Swaying)
        | (Value(Shaders.Wriggle).X == 0 ? 0 : ShaderFeatures.Wriggling);

    /// <summary>Whether the surface mirrors what is around it, as only the shaders with a highlight can.</summary>
    public bool IsGlossy => material.Shader is Shaders.Lit or Shaders.Creature && Gloss > 0;

    private float Gloss => Value(Shaders.Gloss, new Vector4(material.Shader == Shaders.Creature ? 0.5f : 0)).X;

    private Texture? Texture => overrides?.GetTexture(Shaders.MainTexture) ?? material.MainTexture;

    /// <summary>A ghost is see-through whatever its material says.</summary>
    public static Blending BlendingOf(Material material) =>
        material is { Shader: Shaders.Camouflage, Blending: Blending.Opaque } ? Blending.Alpha : material.Blending;

    public void Send(ShaderProgram program, TextureCache textures, float waterLevel)
    {
        var blending = BlendingOf(material);
        program.Set("blending", new Vector3(
            blending == Blending.Opaque ? 0 : 1,
            blending == Blending.Additive ? 0 : 1,
            blending == Blending.Glowing ? 1 : 0));
        program.Set("tint", Tint());
        program.Set("gloss", Gloss);
        program.Set("glow", Lighting.Linear(Colour.From(Value(Shaders.Glow))));
        program.Set("hueShift", (Value(Shaders.HueShift) * Value(Shaders.HueShiftRange, FullHueShift)).AsVector3());
        program.Set("sway", Value(Shaders.Sway).X);
        var drawnIn = Value(Shaders.Withdrawal).X * (1 - Value(Shaders.Extension).X);
        program.Set("burrow", Value(Shaders.PatternOffset) with { W = drawnIn });
        program.Set("glowBoost", Value(Shaders.GlowBoost).X);
        program.Set("wriggle", Wriggle());
        program.Set("fade", Value(Shaders.Fade).X);
        program.Set("waterLine", Value(Shaders.WaterLine, new Vector4(waterLevel)).X);
        program.Set("causticsLevel", Value(Shaders.CausticsLevel, new Vector4(waterLevel)).X);
        if (Texture is { } texture)
        {
            program.Set("mainTexture", TextureSlot.Main, textures.Get(texture));
            program.Set("texturePlacement", Value(Shaders.MainTexturePlacement, WholeTexture));
        }
    }

    private Vector4 Tint()
    {
        var tint = Value(Shaders.Tint, Vector4.One);
        var mixed = Value(Shaders.RedTint, Vector4.UnitX) * tint.X
            + Value(Shaders.GreenTint, Vector4.UnitY) * tint.Y
            + Value(Shaders.BlueTint, Vector4.UnitZ) * tint.Z;
        return mixed with { W = tint.W } * Value(Shaders.OwnTint, Vector4.One);
    }

    private Vector4 Wriggle() => Value(Shaders.Wriggle).X is not 0 and var swing
        ? new Vector4(
            swing,
            Value(Shaders.WrigglePace, Vector4.One).X,
            Value(Shaders.WrigglePhase).X + Value(Shaders.WriggleProgress).X,
            Value(Shaders.WriggleTightness).X)
        : default;

    private Vector4 Value(string name, Vector4 usual = default) =>
        (overrides is not null && overrides.TryGet(name, out Vector4 value))
        || material.TryGet(name, out value)
        || ShaderGlobals.Current.TryGet(name, out value)
            ? value
            : usual;
}
