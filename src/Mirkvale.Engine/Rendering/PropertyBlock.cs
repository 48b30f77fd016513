using System.Diagnostics.CodeAnalysis;

namespace Mirkvale.Engine.Rendering;

/// <summary>
/// Shader values by name: a material's own, or one renderer's overrides of them. Each kind of value gets its table
/// when the first one is set, since most renderers override nothing and a server sets nothing at all.
/// </summary>
public class PropertyBlock
{
    private Dictionary<string, Vector4>? _values;
    private Dictionary<string, Texture?>? _textures;
    private Dictionary<string, Matrix4x4>? _matrices;

    /// <summary>Changes whenever a value does, so that what was worked out from them can be kept until then.</summary>
    public int Version { get; private set; }

    public bool IsEmpty => (_values?.Count ?? 0) + (_textures?.Count ?? 0) + (_matrices?.Count ?? 0) == 0;

    public bool Has(string name) =>
        _values?.ContainsKey(name) is true || _textures?.ContainsKey(name) is true || _matrices?.ContainsKey(name) is true;

    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Vector4 value) => Put(ref _values, name, value);

    public void Set(string name, Colour value) => Set(name, value.ToVector());

    public void Set(string name, Texture? value) => Put(ref _textures, name, value);

    public void Set(string name, Matrix4x4 value) => Put(ref _matrices, name, value);

    public Matrix4x4 GetMatrix(string name) => _matrices?.GetValueOrDefault(name) ?? default;

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => _values?.GetValueOrDefault(name) ?? default;

    public Colour GetColour(string name) => TryGet(name, out Vector4 value) ? Colour.From(value) : Colour.White;

    public Texture? GetTexture(string name) => _textures?.GetValueOrDefault(name);

    public bool TryGet(string name, out Vector4 value)
    {
        value = default;
        return _values?.TryGetValue(name, out value) is true;
    }

    public bool TryGet(string name, [NotNullWhen(true)] out Texture? value) => (value = GetTexture(name)) is not null;

    public void CopyFrom(PropertyBlock other)
    {
        foreach (var (name, value) in other._values ?? [])
            Set(name, value);
        foreach (var (name, texture) in other._textures ?? [])
            Set(name, texture);
        foreach (var (name, matrix) in other._matrices ?? [])
            Set(name, matrix);
    }

    public void Clear()
    {
        _values?.Clear();
        _textures?.Clear();
        _matrices?.Clear();
        Version++;
    }

    private void Put<T>(ref Dictionary<string, T>? table, string name, T value)
    {
        table ??= [];
        if (table.TryGetValue(name, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;

        table[name] = value;
        Version++;
    }
}
