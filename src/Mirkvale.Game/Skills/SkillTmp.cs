using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Skills;

/// <summary>Counts down a skill's effect on a creature, for whenever the target panel comes to show it.</summary>
public sealed class SkillTmp : Component
{
    private const float CountStep = 0.1f;

    [NotCopied]
    private Routine? _count;

    public string skKey { get; set; } = "";

    /// <summary>Real seconds.</summary>
    public float skLifeTime { get; set; }

    /// <summary>What is left of <see cref="skLifeTime"/>.</summary>
    public float newLifeTime { get; private set; }

    public LivingEntity? LE { get => field.OrNull(); set; }

    public void InitStart()
    {
        _count?.Stop();
        _count = StartRoutine(BuffLifeTime());
    }

    private IEnumerator<Wait> BuffLifeTime()
    {
        var (start, elapsed) = (Time.RealNow, 0f);
        while (elapsed < skLifeTime)
        {
            elapsed = MathF.Min(Time.RealNow - start, skLifeTime);
            newLifeTime = skLifeTime - elapsed;
            yield return Wait.Seconds(CountStep);
        }

        // After a respawn has forgotten this marker, the key may belong to a newer one.
        if (LE?.tmpBuff.GetValueOrDefault(skKey) == this)
            LE.tmpBuff.Remove(skKey);
        DestroyComponent();
    }
}
