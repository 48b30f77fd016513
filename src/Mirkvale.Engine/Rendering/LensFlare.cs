namespace Mirkvale.Engine.Rendering;

/// <summary>While enabled, puts a glare around the sun.</summary>
public sealed class LensFlare : Component
{
    public float Brightness { get; set; } = 1;
}
