/*
 * Turns a rendered scene into the finished picture on a canvas. A caller takes a target from
 * Begin, draws into it and hands it to Finish, which paints a small glow picture if one is wanted
 * and then covers the canvas in a single pass that combines scene, particles, glow and fog. The
 * targets are kept between calls, and RenderTarget.Fit replaces them when their size changes. A
 * pass draws into the canvas that was bound last, so the order of the steps matters.
 */
using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;
using Texture2D = Raylib_cs.Texture2D;

namespace Mirkvale.Desktop.Rendering;

/// <summary>
/// Holds the scene's picture for one canvas, and adds light shafts, halos and smooth edges on the way there.
/// </summary>
internal sealed class Finisher(Device device, Lighting lighting) : IDisposable
{
    private const int GlowHeight = 180;

    private RenderTarget? _scene;
    private RenderTarget? _glow;
    private RenderTarget? _blurred;

    /// <summary>
    /// The two targets must differ, since OpenGL leaves the result undefined when a picture is read
    /// while it is drawn into. The second one stays bound afterwards, which AddShafts relies on.
    /// </summary>
    public static void Blur(Device device, RenderTarget from, RenderTarget to, float pixels)
    {
        to.Canvas.Bind();
        Device.SetState(testsDepth: false, writesDepth: false, blends: false);
        var program = device.Shaders.Pass("Blur");
        program.Use();
        program.Set("source", TextureSlot.Main, from.Colour);
        // Turns pixels of the source into texture coordinates: 1.5 pixels of a 320×180 source are
        // about 0.0047 across and 0.0083 down.
        program.Set("reach", from.Texel * pixels);
        device.CoverPicture();
    }

    /// <summary>The target to draw the scene into.</summary>
    public RenderTarget Begin(Canvas canvas, float resolution) =>
        RenderTarget.Fit(
            ref _scene, (int)(canvas.Width * resolution), (int)(canvas.Height * resolution), hasDepth: true);

    /// <param name="particles">A picture of particles to lay over the scene.</param>
    public void Finish(RenderTarget scene, in View view, Canvas canvas, Texture2D? particles = null)
    {
        var quality = QualityLevel.Current;
        // The halo pass in PaintGlow sets no state of its own and depends on this call.
        Device.SetState(testsDepth: false, writesDepth: false, blends: false);
        var glow = lighting.IsStudio || quality.ShaftsAcross == 0
            ? null
            : PaintGlow(scene, particles, quality.ShaftsAcross);
        // A scene drawn larger than the canvas is left alone: 1600 pixels for a canvas of 800 rule
        // smoothing out, while 800 or 400 allow it.
        var smooths = quality.SmoothsEdges && scene.Colour.Width <= canvas.Width;

        // PaintGlow leaves its own target and viewport bound, so the canvas has to be bound after
        // it.
        canvas.Bind();
        var features = (smooths ? ShaderFeatures.SmoothEdges : 0)
            | (glow is null ? 0 : ShaderFeatures.Glowing)
            | (view.Fog is null ? 0 : ShaderFeatures.Fogged)
            | (particles is null ? 0 : ShaderFeatures.ParticleLayer);
        var program = device.Shaders.Pass("Finish", features);
        program.Use();
        program.Set("scene", TextureSlot.Main, scene.Colour);
        program.Set("particles", TextureSlot.Particles, particles ?? default);
        program.Set("glow", TextureSlot.Glow, glow?.Colour ?? default);
        program.Set("grading", lighting.IsStudio ? 0f : 1f);
        program.Set("flipped", canvas.IsTopDown ? 1f : 0f);
        if (view.Fog is { } fog)
            SendFog(program, fog, scene, view);
        device.CoverPicture();
    }

    public void Dispose()
    {
        _scene?.Dispose();
        _glow?.Dispose();
        _blurred?.Dispose();
    }

    private void SendFog(ShaderProgram program, Material fog, RenderTarget scene, in View view)
    {
        program.Set("sceneDepth", TextureSlot.Depth, scene.Depth);
        // With near at 0.1 and far at 100 this is 0.001.
        program.Set("nearShare", view.Near / view.Far);
        program.Set("far", view.Far);
        program.Set("screenFogColour", lighting.Atmosphere.FogColour.ToVector().AsVector3());
        program.Set("frustumCorners", fog.GetMatrix(Shaders.FrustumCorners));
        program.Set("cameraPosition", fog.GetVector(Shaders.CameraPosition));
        program.Set("heightParams", fog.GetVector(Shaders.HeightParams));
        program.Set("distanceParams", fog.GetVector(Shaders.DistanceParams));
        program.Set("sceneFogParams", fog.GetVector(Shaders.SceneFogParams));
        program.Set("sceneFogMode", fog.GetVector(Shaders.SceneFogMode));
    }

    /// <summary>
    /// The halo goes into the blurred target, is blurred across into the glow target, gains the
    /// shafts there, and is blurred back, so the target returned is the one that was painted first.
    /// </summary>
    private RenderTarget PaintGlow(RenderTarget scene, Texture2D? particles, int shaftsAcross)
    {
        var height = Math.Min(GlowHeight, scene.Colour.Height);
        // Multiplying before dividing keeps the ratio in whole numbers: a 1920×1080 scene gives
        // 180 * 1920 / 1080 = 320.
        var width = height * scene.Colour.Width / scene.Colour.Height;
        var glow = RenderTarget.Fit(ref _glow, width, height);
        var blurred = RenderTarget.Fit(ref _blurred, width, height);
        blurred.Canvas.Bind();
        var halo = device.Shaders.Pass("Halo", particles is null ? 0 : ShaderFeatures.ParticleLayer);
        halo.Use();
        halo.Set("scene", TextureSlot.Main, scene.Colour);
        halo.Set("particles", TextureSlot.Particles, particles ?? default);
        device.CoverPicture();
        Blur(device, blurred, glow, pixels: 1.5f);

        if (lighting.IsUnderWater && lighting.Atmosphere.ShaftStrength > 0)
            AddShafts(scene, glow, shaftsAcross);
        // This also switches off the blending that AddShafts turned on, so that the last pass in
        // Finish replaces what the canvas holds.
        Blur(device, glow, blurred, pixels: 0.75f);
        return blurred;
    }

    private void AddShafts(RenderTarget scene, RenderTarget glow, int across)
    {
        Device.SetState(testsDepth: false, writesDepth: false, blends: true);
        Device.CullBackFaces(false);
        var program = lighting.Use(device.Shaders.Get("ShaftVertex", "Shaft"));
        program.Set("sceneDepth", TextureSlot.Depth, scene.Depth);
        program.Set("texel", glow.Texel);
        program.Set("shaftsAcross", across);
        // The count grows with the square of the setting: 24 across makes 1152 triangles.
        device.DrawGenerated(triangles: 2 * across * across);
    }
}
