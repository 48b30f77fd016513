using Mirkvale.Game.Helpers;

namespace Mirkvale.Game.Presentation;

/// <summary>The looks that all creatures share.</summary>
public sealed class MaterialManager : AutoSerializedAsset<MaterialManager>
{
    /// <summary>The curve of <see cref="EaseType.ExtrapolateHard"/>.</summary>
    public Curve ExtrapolateCurve { get; set; } = new((0, 0), (0.6f, 1.2f), (1, 1));

    /// <summary>The effect shown over a courting creature.</summary>
    public SceneObject? LoveParticle { get; set; }
}
