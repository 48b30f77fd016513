using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Presentation;

/// <summary>
/// Adds fog to its camera's picture, by distance and by how deep below <see cref="height"/> the view runs.
/// </summary>
public sealed class WaterFog : ScreenEffect
{
    /// <summary>1 / ln 2 and its square root: they turn the fog's powers of e into powers of 2.</summary>
    private const float ExponentialFactor = 1.442695f, SquaredFactor = 1.2011224f;

    public bool excludeFarPixels { get; set; } = true;

    public bool useRadialDistance { get; set; }

    public float height { get; set; } = 1;

    public float heightDensity { get; set; } = 2;

    public float startDistance { get; set; }

    public string? fogShader { get; set; }

    public Material? fogMaterial { get; set; }

    /// <summary>Takes the map's height density; any other scene keeps the present one.</summary>
    public void SetFog() => heightDensity = MapLook.Current?.HeightDensity ?? heightDensity;

    public override Material? PrepareMaterial()
    {
        if (fogShader is null || fogMaterial is not { } material || Get<Camera>() is not { } camera)
            return null;

        var (eye, atmosphere) = (Transform.DrawnPosition, Atmosphere.Current);
        var above = eye.Y - height;
        material.Set(Shaders.FrustumCorners, FrustumCorners(camera));
        material.Set(Shaders.CameraPosition, new Vector4(eye, 0));
        material.Set(Shaders.HeightParams, new Vector4(height, above, above <= 0 ? 1 : 0, heightDensity * 0.5f));
        material.Set(Shaders.DistanceParams, new Vector4(-MathF.Max(startDistance, 0), excludeFarPixels ? 1 : 2, 0, 0));
        material.Set(Shaders.SceneFogParams, SceneFogParams(atmosphere));
        material.Set(
            Shaders.SceneFogMode, new Vector4((int?)atmosphere?.FogMode ?? 0, useRadialDistance ? 1 : 0, 0, 0));
        return material;
    }

    protected override void OnCreated() => SetFog();

    protected override void OnFirstFrame()
    {
        if (fogShader is not null)
            fogMaterial ??= new Material(nameof(WaterFog), fogShader);
        SetFog();
    }

    protected override void OnDestroyed() => fogMaterial = null;

    private static Vector4 SceneFogParams(Atmosphere? fog)
    {
        switch (fog?.FogMode)
        {
            case FogMode.ExponentialSquared:
                return new Vector4(fog.FogDensity * SquaredFactor, 0, 0, 0);
            case FogMode.Exponential:
                return new Vector4(0, fog.FogDensity * ExponentialFactor, 0, 0);
            case FogMode.Linear:
                var span = fog.FogEnd - fog.FogStart;
                var steepness = MathF.Abs(span) > Vectors.Negligible ? 1 / span : 0;
                return new Vector4(0, 0, -steepness, fog.FogEnd * steepness);
            default:
                return Vector4.Zero;
        }
    }

    /// <summary>The rays to the far plane's corners, a row each, clockwise from the top left.</summary>
    private static Matrix4x4 FrustumCorners(Camera camera)
    {
        var up = MathF.Tan(camera.FieldOfView / 2 * Scalar.DegToRad);
        var right = up * camera.Aspect;
        return Matrix4x4.Create(Ray(-right, up), Ray(right, up), Ray(right, -up), Ray(-right, -up));

        Vector4 Ray(float x, float y) => new(camera.Transform.DrawnRotation * new Vector3(x, y, 1) * camera.Far, 0);
    }
}
