namespace Mirkvale.Engine.Rendering;

/// <summary>One of the <see cref="Shaders"/> with its values. Materials can change, so each peer makes its own.</summary>
public sealed class Material(string name, string shader) : PropertyBlock
{
    public string Name { get; } = name;

    public string Shader { get; } = shader;

    public Blending Blending { get; set; }

    /// <summary>For leaves, fins and other sheets without thickness.</summary>
    public bool TwoSided { get; set; }

    public Colour Colour
    {
        get => GetColour(Shaders.Tint);
        set => Set(Shaders.Tint, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(Shaders.MainTexture);
        set => Set(Shaders.MainTexture, value);
    }

    public Material Copy()
    {
        var copy = new Material(Name, Shader) { Blending = Blending, TwoSided = TwoSided };
        copy.CopyFrom(this);
        return copy;
    }

    public override string ToString() => Name;
}

public enum Blending
{
    Opaque,
    Alpha,
    Additive,

    /// <summary>Stains what lies behind as <see cref="Alpha"/> does, and adds as much light again, in one pass.</summary>
    Glowing,
}
