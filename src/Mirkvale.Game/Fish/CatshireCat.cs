/*
 * Mood picks one clip for the whole body, and UpdateSwimAnim fades to it and lays both paws'
 * paddling on top. A cat controlled from outside shows how long ago it was hurt, any other its AI
 * state.
 */
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>A cat of a fish, whose idle clip shows its mood.</summary>
public sealed class CatshireCat : Predator
{
    private const string SadClip = "Idle-Sad";
    private const string CalmClip = "Idle-Calm";
    private const string ExcitedClip = "Idle-Exited";
    private const string HappyClip = "Idle-Happy";
    private const string RightPawClip = "Swim-Right_d2";
    private const string LeftPawClip = "Swim-Left_d2";

    private float _timeTookDamage;

    public Transform? neck { get; set; }

    public Transform? leftLimb { get; set; }

    public Transform? rightLimb { get; set; }

    /// <summary>
    /// The first matching arm wins: 7 seconds after a wound gives CalmClip, 15 gives ExcitedClip.
    /// </summary>
    private string Mood => IsContolledExternaly
        ? (Time.RealNow - _timeTookDamage) switch { < 5 => SadClip, < 10 => CalmClip, < 20 => ExcitedClip, _ => HappyClip }
        : state switch { State.Killing => HappyClip, State.Escaping => SadClip, State.SeekingFood => ExcitedClip, _ => CalmClip };

    public override void TakeDamage(float damage, LivingEntity? attacker, DamageType type)
    {
        base.TakeDamage(damage, attacker, type);
        // Stamped from the same real-time clock that Mood reads, whatever the amount of damage.
        _timeTookDamage = Time.RealNow;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Confining the paws and the mouth to their own bones lets the mood clip go on everywhere
        // else.
        Animation?.Confine(RightPawClip, layer: 2, [rightLimb]);
        Animation?.Confine(LeftPawClip, layer: 2, [leftLimb]);
        Animation?.Confine(OpenMouthClip, layer: 1, [neck]);
    }

    protected override void UpdateSwimAnim()
    {
        Animation?.CrossFade(Mood, 1);
        Paddle(RightPawClip);
        Paddle(LeftPawClip);
    }

    private void Paddle(string clip)
    {
        Animation?.Blend(clip, 3, IsSwimming ? 2 : 0.6f);
        // The paws slow down at rest but do not stop.
        Animation?[clip]?.Speed = IsSprinting ? 4 : IsSwimming ? 3 : 0.6f;
    }
}
