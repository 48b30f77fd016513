using Mirkvale.Desktop.Rendering;
using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Raylib_cs;

namespace Mirkvale.Desktop.Ui;

/// <summary>Draws the peer's canvases over the scene.</summary>
internal sealed class UiLayer(Device device, TextureCache textures) : WindowLayer
{
    private readonly GlyphAtlas _font = new();
    private readonly StreamBuffer<UiVertex> _vertices = new();
    private readonly uint _vertexArray = Rlgl.LoadVertexArray();

    public override void BeforeFrame() => UiSystem.Current.Font = _font;

    public override void DrawOverlay()
    {
        var list = UiSystem.Current.Draw();
        if (list.Batches.IsEmpty)
            return;

        Upload(list.Vertices);
        Device.CullBackFaces(false);
        Rlgl.EnableScissorTest();
        foreach (var batch in list.Batches)
            Draw(batch);
        Rlgl.DisableScissorTest();
        Device.RestoreFlatState();
    }

    public override void Dispose()
    {
        _font.Dispose();
        _vertices.Dispose();
        Rlgl.UnloadVertexArray(_vertexArray);
    }

    private static string ShaderOf(in UiBatch batch) =>
        batch.Texture is null ? "UiText" : batch.Texture == Engine.Ui.DrawList.Blank ? "UiPlain" : "UiPicture";

    private void Upload(ReadOnlySpan<UiVertex> vertices)
    {
        _vertices.Clear();
        foreach (ref readonly var vertex in vertices)
            _vertices.Add(vertex);
        _vertices.Upload();

        Rlgl.EnableVertexArray(_vertexArray);
        _vertices.Feed(VertexInput.Position, floats: 2, offset: 0);
        _vertices.Feed(VertexInput.Uv, floats: 2, offset: 8);
        _vertices.Feed(VertexInput.Colour, floats: 4, offset: 16);
        _vertices.Feed(VertexInput.Normal, floats: 2, offset: 32);
    }

    private void Draw(in UiBatch batch)
    {
        var picture = batch.Texture is null ? _font.Texture : textures.Get(batch.Texture);
        var shader = device.Shaders.Get("UiVertex", ShaderOf(batch));
        shader.Use();
        shader.Set("windowSize", Display.Current.Size);
        shader.Set("fieldEms", 2 * DistanceField.Reach / FontFile.PixelsPerEm);
        shader.Set("atlasEms", _font.Texture.Width / FontFile.PixelsPerEm);
        shader.Set("picture", TextureSlot.Main, picture);

        var (min, max) = (Vector2.Round(batch.Clip.Min), Vector2.Round(batch.Clip.Max));
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)MathF.Max(0, max.X - min.X), (int)MathF.Max(0, max.Y - min.Y));
        device.DrawUnindexed(_vertexArray, batch.Start, batch.Count);
    }
}
