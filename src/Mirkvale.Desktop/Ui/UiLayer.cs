/*
 * Sends the current peer's interface to the device once a frame. BeforeFrame hands the glyph atlas
 * to the UI system; DrawOverlay then takes the finished list, uploads its vertices in one go and
 * draws each batch as a range of them, with its own clip and picture.
 */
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
        using (DriverClock.Measure())
            Rlgl.EnableScissorTest();
        var shader = device.Shaders.Get("UiVertex", "UiFill");
        shader.Use();
        shader.Set("windowSize", Display.Current.Size);
        // The field's full span from 0 to 255, in ems: 16 pixels at about 64.2 per em is roughly
        // 0.25.
        shader.Set("fieldEms", 2 * DistanceField.Reach / FontFile.PixelsPerEm);
        shader.Set("atlasEms", _font.Texture.Width / FontFile.PixelsPerEm);
        shader.Set("picture", TextureSlot.Main);
        shader.Set("glyphs", TextureSlot.Glyphs, _font.Texture);
        foreach (var batch in list.Batches)
            Draw(batch);
        using (DriverClock.Measure())
            Rlgl.DisableScissorTest();
        Device.RestoreFlatState();
    }

    public override void Dispose()
    {
        _font.Dispose();
        _vertices.Dispose();
        Rlgl.UnloadVertexArray(_vertexArray);
    }

    private void Upload(ReadOnlySpan<UiVertex> vertices)
    {
        // A batch's Start counts from the beginning of this frame's list, so nothing from an
        // earlier frame may stay in front.
        _vertices.Clear();
        _vertices.AddRange(vertices);
        _vertices.Upload();

        // The array must be bound first, because it records the feeds that follow. Offsets are in
        // bytes and must match the layout of UiVertex: two floats of position put Uv at 8.
        using (DriverClock.Measure())
            Rlgl.EnableVertexArray(_vertexArray);
        _vertices.Feed(VertexInput.Position, floats: 2, offset: 0);
        _vertices.Feed(VertexInput.Uv, floats: 2, offset: 8);
        _vertices.Feed(VertexInput.Colour, floats: 4, offset: 16);
        _vertices.Feed(VertexInput.Normal, floats: 2, offset: 32);
        _vertices.FeedWhole(VertexInput.UiFill, offset: 40);
    }

    private void Draw(in UiBatch batch)
    {
        if (batch.Texture is { } picture)
            Device.Bind(TextureSlot.Main, textures.Get(picture));

        // Rounding the edges rather than the size lets neighbouring clips meet exactly: 10.4 to
        // 20.6 becomes 10 to 21, 11 wide. An inverted clip gets size 0, since a scissor can't be
        // negative.
        var (min, max) = (Vector2.Round(batch.Clip.Min), Vector2.Round(batch.Clip.Max));
        using (DriverClock.Measure())
            Rlgl.Scissor((int)min.X, (int)min.Y, (int)MathF.Max(0, max.X - min.X), (int)MathF.Max(0, max.Y - min.Y));
        device.DrawUnindexed(_vertexArray, batch.Start, batch.Count);
    }
}
