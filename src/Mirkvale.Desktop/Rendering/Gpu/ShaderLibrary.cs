/*
 * Puts GLSL text together from embedded resources and keeps the linked programs until Dispose.
 * Surface and Pass differ only in the vertex shader they hand to Get. On the first request for a
 * key, Get has Source write the macros and Append expand the includes, for each of the two stages.
 */
using System.Text;
using System.Text.Json;

namespace Mirkvale.Desktop.Rendering.Gpu;

/// <summary>Compiles the embedded shaders, each variant when it is first needed.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    private const string Include = "#include ";

    private readonly Dictionary<(string, ShaderFeatures), ShaderProgram> _programs = [];

    /// <summary>A shader that draws meshes.</summary>
    public ShaderProgram Surface(string name, ShaderFeatures features) => Get("MeshVertex", name, features);

    /// <summary>A shader that covers the picture.</summary>
    public ShaderProgram Pass(string name, ShaderFeatures features = default) => Get("ScreenVertex", name, features);

    public ShaderProgram Get(string vertex, string fragment, ShaderFeatures features = default)
    {
        if (!_programs.TryGetValue((fragment, features), out var program))
        {
            // Both stages get the same macros, so what the vertex stage passes on matches what the
            // fragment stage reads. A broken shader throws here, before it is added, so a later
            // request tries again.
            program = new ShaderProgram(
                $"{fragment} ({features})", Source(vertex, features), Source(fragment, features));
            _programs.Add((fragment, features), program);
        }

        return program;
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
            program.Dispose();
    }

    private static string Source(string name, ShaderFeatures features)
    {
        var source = new StringBuilder("#version 330\n");
        // None yields no macro, as its bits are 0. The version line stays ahead of the macros, as
        // GLSL demands.
        foreach (var feature in Enum.GetValues<ShaderFeatures>())
        {
            if ((features & feature) != 0)
                source.AppendLine($"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}");
        }

        Append(name, source, []);
        return source.ToString();
    }

    private static void Append(string name, StringBuilder source, HashSet<string> included)
    {
        // The name is added before its text is read, so a shader included twice, or by itself,
        // appears once.
        if (!included.Add(name))
            return;

        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream($"{name}.glsl")
            ?? throw new InvalidOperationException($"There is no shader \"{name}\"."));
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith(Include, StringComparison.Ordinal))
                Append(line[Include.Length..], source, included);
            else
                source.AppendLine(line);
        }
    }
}
