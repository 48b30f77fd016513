using Mirkvale.Content.Effects;
using Mirkvale.Engine.Particles;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Content.Creatures;

/// <summary>Keeps a slipstream running behind a creature while it sprints, and lets it fade when it stops.</summary>
internal sealed class SprintTrail : Component
{
    /// <summary>Seconds of streaming that each renewal buys; it is renewed at half that.</summary>
    private const float Burst = 0.4f;

    private float _renewedAt = float.NegativeInfinity;

    public LivingEntity? Creature { get; set; }

    /// <summary>Trails the tail of a creature's body, which reaches back to <paramref name="tail"/> (a local z).</summary>
    public static void AddTo(LivingEntity creature, Transform root, float tail)
    {
        var stream = Resources.Require<SceneObject>(EffectContent.Slipstream).Instantiate(root);
        // Under a name of its own, or a ragdoll would take it for a bone of the tail.
        stream.Name = "Sprint";
        stream.Transform.LocalPosition = new Vector3(0, 0, tail);
        stream.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        stream.Add(new SprintBoostRenderer { PS = stream.Require<ParticleSystem>() });
        stream.Add(new SprintTrail { Creature = creature });
    }

    protected override void OnFrame()
    {
        if (Creature is not { IsSprinting: true, IsHidden: false } || Time.Now - _renewedAt < Burst / 2)
            return;

        _renewedAt = Time.Now;
        Require<SprintBoostRenderer>().Emit(Burst);
    }
}
