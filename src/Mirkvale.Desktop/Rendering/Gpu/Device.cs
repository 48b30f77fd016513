using Raylib_cs;

namespace Mirkvale.Desktop.Rendering.Gpu;

internal enum TextureSlot
{
    Main,
    Glow,
    Depth,
    Ripples,
    Grain,
    Shadows,
    Probe,
    Glyphs,
    Particles,
}

/// <summary>The graphics state and the draw calls, with a tally of what they cost.</summary>
internal sealed unsafe class Device(FrameStatistics statistics) : IDisposable
{
    private readonly uint _noVertices = Rlgl.LoadVertexArray();
    private readonly RenderTarget _scratch = new(1, 1);

    public ShaderLibrary Shaders { get; } = new();

    public static void Bind(TextureSlot slot, Texture2D texture)
    {
        using var call = DriverClock.Measure();
        Rlgl.ActiveTextureSlot((int)slot);
        Rlgl.EnableTexture(texture.Id);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Blending takes premultiplied alpha.</summary>
    public static void SetState(bool testsDepth, bool writesDepth, bool blends)
    {
        using var call = DriverClock.Measure();
        Switch(testsDepth, &Rlgl.EnableDepthTest, &Rlgl.DisableDepthTest);
        Switch(writesDepth, &Rlgl.EnableDepthMask, &Rlgl.DisableDepthMask);
        Switch(blends, &Rlgl.EnableColorBlend, &Rlgl.DisableColorBlend);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    public static void CullBackFaces(bool culls)
    {
        using var call = DriverClock.Measure();
        Switch(culls, &Rlgl.EnableBackfaceCulling, &Rlgl.DisableBackfaceCulling);
    }

    /// <summary>Leaves everything as 2D drawing expects to find it.</summary>
    public static void RestoreFlatState()
    {
        SetState(testsDepth: false, writesDepth: true, blends: true);
        CullBackFaces(true);
        using var call = DriverClock.Measure();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Clear(Colour colour)
    {
        var bytes = Vector4.Clamp(colour.Shaded(colour.A).ToVector(), Vector4.Zero, Vector4.One) * 255;
        using var call = DriverClock.Measure();
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
        Rlgl.ClearScreenBuffers();
    }

    public void CoverPicture() => DrawGenerated(triangles: 1);

    /// <summary>Draws triangles whose corners the vertex shader makes up.</summary>
    public void DrawGenerated(int triangles) => DrawUnindexed(_noVertices, 0, triangles * 3);

    public void DrawUnindexed(uint vertexArray, int firstVertex, int vertices)
    {
        using var call = DriverClock.Measure();
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArray(firstVertex, vertices);
        statistics.AddDraw(vertices / 3);
    }

    /// <summary>Draws the bound vertex array.</summary>
    public void DrawIndexed(int indices, int copies)
    {
        using var call = DriverClock.Measure();
        Rlgl.DrawVertexArrayElementsInstanced(0, indices, null, copies);
        statistics.AddDraw(indices / 3 * copies);
    }

    /// <summary>
    /// Lets the device start on the pixels drawn so far while more triangles are sent. A software rasteriser otherwise
    /// waits for the whole picture, with all but one core idle. Touching another target is the portable way to ask.
    /// </summary>
    public void Flush(Canvas inUse)
    {
        _scratch.Canvas.Bind();
        Clear(Colour.Clear);
        inUse.Bind();
    }

    /// <summary>Sampling then takes the nearest level alone, at half the cost of blending two.</summary>
    public void MakeMipmaps(Texture2D texture)
    {
        using var call = DriverClock.Measure();
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        Shaders.Dispose();
        _scratch.Dispose();
        Rlgl.UnloadVertexArray(_noVertices);
    }

    private static void Switch(bool on, delegate*<void> enable, delegate*<void> disable) => (on ? enable : disable)();
}
