using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Fish;

/// <summary>Glows, and slows, as its passive meter charges. While it is invisible, hunters treat it as a boss.</summary>
public sealed class CuttleFish : JetSwimmer
{
    public SkinnedMeshRenderer? Renderer { get; set; }

    /// <summary>The bones that the mouth's clip moves.</summary>
    public List<Transform> Heads { get; set; } = [];

    public override bool IsBoss => base.IsBoss || Invisible;

    protected override float Throttle => ThrottleAt(PassiveValue);

    internal static float ThrottleAt(float meter) => meter > 0.5f ? 0.33f : 1;

    /// <summary>Gives the mouth's clip its bones, and makes the skin's glow follow the meter in steps.</summary>
    internal static void Dress(FishCtr fish, SkinnedMeshRenderer? skin, List<Transform> heads)
    {
        fish.Animation?.Confine(OpenMouthClip, layer: 1, heads);
        skin?.Overrides.Set(Shaders.GlowBoost, 0);
        var lastShown = 0f;
        fish.OnUpdate += (_, _) =>
        {
            if (MathF.Abs(lastShown - fish.PassiveValue) <= 0.1f)
                return;

            lastShown = fish.PassiveValue;
            skin?.Overrides.Set(Shaders.GlowBoost, (fish.PassiveValue - 0.1f) * 1.1f);
        };
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Dress(this, Renderer, Heads);
    }
}
