using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>
/// A material's values, under a renderer's overrides, as the shaders take them. They are worked out again only when
/// the material, the overrides or the globals change, and sent only to a program that does not hold them already:
/// most draws in a row share their material.
/// </summary>
internal sealed class MaterialBinder
{
    private static readonly Vector4 WholeTexture = new(1, 1, 0, 0);
    private static readonly Vector4 FullHueShift = new(0.5f, 1, 1, 0);

    /// <summary>Tells apart every set of values that any binder has worked out.</summary>
    private static long s_stamps;

    private Material? _material;
    private PropertyBlock? _overrides;
    private ShaderGlobals? _globals;
    private (int Material, int Overrides, int Globals) _versions;
    private Blending _blending;
    private float _waterLevel;
    private long _stamp;
    private string _shaderFile = "";

    private Uniforms _uniforms;

    /// <summary>The programs that the last draws took, which the next ones of the material mostly take too.</summary>
    private Choice _drawing, _casting;

    public ShaderFeatures Features { get; private set; }

    /// <summary>Whether the surface mirrors what is around it, as only the shaders with a highlight can.</summary>
    public bool IsGlossy { get; private set; }

    /// <summary>A ghost is see-through whatever its material says.</summary>
    public static Blending BlendingOf(Material material) =>
        material is { Shader: Shaders.Camouflage, Blending: Blending.Opaque } ? Blending.Alpha : material.Blending;

    /// <summary>Takes the values of a material under overrides, if they are not the ones held already.</summary>
    public void Take(Material material, PropertyBlock? overrides, float waterLevel)
    {
        var globals = ShaderGlobals.Current;
        var versions = (material.Version, overrides?.Version ?? 0, globals.Version);
        if (_stamp != 0 && ReferenceEquals(material, _material) && ReferenceEquals(overrides, _overrides)
            && ReferenceEquals(globals, _globals) && versions == _versions && material.Blending == _blending
            && waterLevel.Equals(_waterLevel))
        {
            return;
        }

        (_material, _overrides, _globals, _versions, _blending, _waterLevel) =
            (material, overrides, globals, versions, material.Blending, waterLevel);
        _stamp = ++s_stamps;
        WorkOut(new Values(material, overrides, globals), waterLevel);
    }

    /// <summary>The program that draws the material with the given features, or casts its shadow.</summary>
    public ShaderProgram Program(ShaderLibrary shaders, ShaderFeatures features, bool asCaster)
    {
        ref var choice = ref asCaster ? ref _casting : ref _drawing;
        if (choice.Program is null || choice.Features != features || choice.Shaders != shaders)
            choice = new Choice(shaders, features, shaders.Surface(asCaster ? "Caster" : _shaderFile, features));
        return choice.Program;
    }

    /// <summary>Whether draws of both would look the same, so that they can be made as one.</summary>
    public bool LooksLike(MaterialBinder other) =>
        _uniforms == other._uniforms && Features == other.Features && _shaderFile == other._shaderFile;

    public void Send(ShaderProgram program, TextureCache textures)
    {
        var values = _uniforms;
        if (values.Texture is { } texture)
            Device.Bind(TextureSlot.Main, textures.Get(texture));
        if (program.MaterialStamp == _stamp)
            return;

        program.MaterialStamp = _stamp;
        program.Set("blending", values.BlendingFactors);
        program.Set("tint", values.Tint);
        program.Set("gloss", values.Gloss);
        program.Set("glow", values.Glow);
        program.Set("hueShift", values.HueShift);
        program.Set("sway", values.Sway);
        program.Set("burrow", values.Burrow);
        program.Set("glowBoost", values.GlowBoost);
        program.Set("wriggle", values.Wriggle);
        program.Set("fade", values.Fade);
        program.Set("waterLine", values.WaterLine);
        program.Set("causticsLevel", values.CausticsLevel);
        if (values.Texture is not null)
        {
            program.Set("mainTexture", TextureSlot.Main);
            program.Set("texturePlacement", values.TexturePlacement);
        }
    }

    private void WorkOut(Values values, float waterLevel)
    {
        var material = values.Material;
        var blending = BlendingOf(material);
        var uniforms = _uniforms = new Uniforms
        {
            BlendingFactors = new Vector3(
                blending == Blending.Opaque ? 0 : 1,
                blending == Blending.Additive ? 0 : 1,
                blending == Blending.Glowing ? 1 : 0),
            Tint = Tint(values),
            Gloss = values[Shaders.Gloss, new Vector4(material.Shader == Shaders.Creature ? 0.5f : 0)].X,
            Glow = Lighting.Linear(Colour.From(values[Shaders.Glow])),
            HueShift = (values[Shaders.HueShift] * values[Shaders.HueShiftRange, FullHueShift]).AsVector3(),
            Sway = values[Shaders.Sway].X,
            Burrow = values[Shaders.PatternOffset] with
            {
                W = values[Shaders.Withdrawal].X * (1 - values[Shaders.Extension].X),
            },
            GlowBoost = values[Shaders.GlowBoost].X,
            Wriggle = Wriggle(values),
            Fade = values[Shaders.Fade].X,
            WaterLine = values[Shaders.WaterLine, new Vector4(waterLevel)].X,
            CausticsLevel = values[Shaders.CausticsLevel, new Vector4(waterLevel)].X,
            Texture = values.Overrides?.GetTexture(Shaders.MainTexture) ?? material.MainTexture,
            TexturePlacement = values[Shaders.MainTexturePlacement, WholeTexture],
        };

        _shaderFile = material.Shader == Shaders.Creature ? "Creature" : material.Shader;
        _drawing = default;
        Features = (uniforms.Texture is null ? 0 : ShaderFeatures.Textured)
            | (uniforms.Sway == 0 ? 0 : ShaderFeatures.Swaying)
            | (uniforms.Wriggle.X == 0 ? 0 : ShaderFeatures.Wriggling)
            | (material.Shader == Shaders.Flora ? ShaderFeatures.CornerLight : 0);
        IsGlossy = material.Shader is Shaders.Lit or Shaders.Creature && uniforms.Gloss > 0;
    }

    private static Vector4 Tint(in Values values)
    {
        var tint = values[Shaders.Tint, Vector4.One];
        var mixed = values[Shaders.RedTint, Vector4.UnitX] * tint.X
            + values[Shaders.GreenTint, Vector4.UnitY] * tint.Y
            + values[Shaders.BlueTint, Vector4.UnitZ] * tint.Z;
        return mixed with { W = tint.W } * values[Shaders.OwnTint, Vector4.One];
    }

    private static Vector4 Wriggle(in Values values) => values[Shaders.Wriggle].X is not 0 and var swing
        ? new Vector4(
            swing,
            values[Shaders.WrigglePace, Vector4.One].X,
            values[Shaders.WrigglePhase].X + values[Shaders.WriggleProgress].X,
            values[Shaders.WriggleTightness].X)
        : default;

    /// <summary>What the shaders are sent of a material.</summary>
    private readonly record struct Uniforms(
        Vector3 BlendingFactors,
        Vector4 Tint,
        float Gloss,
        Vector3 Glow,
        Vector3 HueShift,
        float Sway,
        Vector4 Burrow,
        float GlowBoost,
        Vector4 Wriggle,
        float Fade,
        float WaterLine,
        float CausticsLevel,
        Texture? Texture,
        Vector4 TexturePlacement);

    private readonly record struct Choice(ShaderLibrary Shaders, ShaderFeatures Features, ShaderProgram Program);

    /// <summary>A value by name: the renderer's own, else the material's, else the global one.</summary>
    private readonly record struct Values(Material Material, PropertyBlock? Overrides, ShaderGlobals Globals)
    {
        public Vector4 this[string name, Vector4 usual = default] =>
            (Overrides is not null && Overrides.TryGet(name, out Vector4 value))
            || Material.TryGet(name, out value)
            || Globals.TryGet(name, out value)
                ? value
                : usual;
    }
}
