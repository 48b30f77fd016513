using Raylib_cs;

namespace Mirkvale.Desktop.Rendering.Gpu;

/// <summary>A linked shader. Values go to the program in use; one that it does not read is dropped.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = [];
    private readonly Shader _shader;

    public ShaderProgram(string name, string vertexSource, string fragmentSource)
    {
        // A broken shader is only reported in the log, and quietly replaced with a plain one.
        NativeLog.TakeWarnings();
        _shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (NativeLog.TakeWarnings() is { Length: > 0 } warnings)
            throw new InvalidOperationException($"The shader {name} is broken: {warnings}");
    }

    /// <summary>Tells which view's values the program holds, so that they are sent once.</summary>
    public long ViewStamp { get; set; }

    /// <summary>Tells which material's values the program holds, so that a run of draws sends them once.</summary>
    public long MaterialStamp { get; set; }

    public void Use()
    {
        using var call = DriverClock.Measure();
        Rlgl.EnableShader(_shader.Id);
    }

    public void Set(string name, float value) => Send(name, &value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Send(name, &value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Send(name, &value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Send(name, &value, ShaderUniformDataType.Vec4);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Send(name, first, ShaderUniformDataType.Vec4, values.Length);
    }

    public void Set(string name, in Matrix4x4 value)
    {
        var location = Location(name);
        using var call = DriverClock.Measure();
        Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(value));
    }

    public void Set(string name, TextureSlot slot) => Send(name, &slot, ShaderUniformDataType.Int);

    public void Set(string name, TextureSlot slot, Texture2D texture)
    {
        Device.Bind(slot, texture);
        Set(name, slot);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private void Send(string name, void* value, ShaderUniformDataType type, int count = 1)
    {
        var location = Location(name);
        if (location < 0)
            return;

        using var call = DriverClock.Measure();
        Rlgl.SetUniform(location, value, (int)type, count);
    }

    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
        {
            using var call = DriverClock.Measure();
            _locations[name] = location = Raylib.GetShaderLocation(_shader, name);
        }

        return location;
    }
}
