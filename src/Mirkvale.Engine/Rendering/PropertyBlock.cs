using System.Diagnostics.CodeAnalysis;

namespace Mirkvale.Engine.Rendering;

/// <summary>Shader values by name: a material's own, or one renderer's overrides of them.</summary>
public class PropertyBlock
{
    private readonly Dictionary<string, Vector4> _values = [];
    private readonly Dictionary<string, Texture?> _textures = [];
    private readonly Dictionary<string, Matrix4x4> _matrices = [];

    public bool IsEmpty => _values.Count + _textures.Count + _matrices.Count == 0;

    public bool Has(string name) => _values.ContainsKey(name) || _textures.ContainsKey(name) || _matrices.ContainsKey(name);

    public void Set(string name, float value) => _values[name] = new Vector4(value, 0, 0, 0);

    public void Set(string name, Vector4 value) => _values[name] = value;

    public void Set(string name, Colour value) => _values[name] = value.ToVector();

    public void Set(string name, Texture? value) => _textures[name] = value;

    public void Set(string name, Matrix4x4 value) => _matrices[name] = value;

    public Matrix4x4 GetMatrix(string name) => _matrices.GetValueOrDefault(name);

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => _values.GetValueOrDefault(name);

    public Colour GetColour(string name) => TryGet(name, out Vector4 value) ? Colour.From(value) : Colour.White;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public bool TryGet(string name, out Vector4 value) => _values.TryGetValue(name, out value);

    public bool TryGet(string name, [NotNullWhen(true)] out Texture? value) => (value = GetTexture(name)) is not null;

    public void CopyFrom(PropertyBlock other)
    {
        foreach (var (name, value) in other._values)
            _values[name] = value;
        foreach (var (name, texture) in other._textures)
            _textures[name] = texture;
        foreach (var (name, matrix) in other._matrices)
            _matrices[name] = matrix;
    }

    public void Clear()
    {
        _values.Clear();
        _textures.Clear();
        _matrices.Clear();
    }
}
