using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Presentation;

/// <summary>Now and then shifts the picture on both eyes, so that they seem to look around.</summary>
public sealed class EyeLib : Component
{
    private const float Glance = 0.1f;

    public Renderer? leftEyeRenderer { get; set; }

    public Renderer? rightEyeRenderer { get; set; }

    /// <summary>Seconds that the present glance lasts.</summary>
    public float updateInterval { get; private set; } = 0.1f;

    /// <summary>The eyes' <see cref="Shaders.MainTexturePlacement"/>.</summary>
    public Vector4 targetOffset { get; private set; }

    protected override void OnFirstFrame()
    {
        // A peer that draws nothing has no eyes to move, and its rolls must not shift for them.
        if (!SceneObject.Peer.IsHeadless)
            StartRoutine(LookAround());
    }

    private IEnumerator<Wait> LookAround()
    {
        while (true)
        {
            updateInterval = Rng.Integer(3, 20) / 10f;
            targetOffset = new Vector4(1, 1, Rng.Real(-Glance, Glance), Rng.Real(-Glance, Glance));
            leftEyeRenderer?.Overrides.Set(Shaders.MainTexturePlacement, targetOffset);
            rightEyeRenderer?.Overrides.Set(Shaders.MainTexturePlacement, targetOffset);
            yield return Wait.Seconds(updateInterval);
        }
    }
}
