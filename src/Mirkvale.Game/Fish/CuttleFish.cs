using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Fish;

/// <summary>Glows, and slows, as its passive meter charges. While it is invisible, hunters treat it as a boss.</summary>
public sealed class CuttleFish : JetSwimmer
{
    private float _lastPassiveValue;

    public SkinnedMeshRenderer? Renderer { get; set; }

    /// <summary>The bones that the mouth's clip moves.</summary>
    public List<Transform> Heads { get; set; } = [];

    public override bool IsBoss => base.IsBoss || Invisible;

    protected override float Throttle => PassiveValue > 0.5f ? 0.33f : 1;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Animation?.Confine(OpenMouthClip, layer: 1, Heads);
        Renderer?.Overrides.Set(Shaders.GlowBoost, 0);
        OnUpdate += (_, _) => FollowMeterWithGlow();
    }

    private void FollowMeterWithGlow()
    {
        if (MathF.Abs(_lastPassiveValue - PassiveValue) <= 0.1f)
            return;

        _lastPassiveValue = PassiveValue;
        Renderer?.Overrides.Set(Shaders.GlowBoost, (PassiveValue - 0.1f) * 1.1f);
    }
}
