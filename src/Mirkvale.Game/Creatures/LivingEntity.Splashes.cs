/*
 * Shows a splash when the creature leaps and another effect when it drops back below height 0.
 * SplashOnLeaping has to run once per frame, as it adds Time.Delta to dc; it starts WatchForFall,
 * which calls AddFallEffect.
 */
namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    private const float SplashHeight = 0.1f;
    private const float SecondsBetweenSplashes = 2;
    private const float FallWatchSeconds = 6;
    private const float FallWatchInterval = 0.1f;
    private const string FallEffectName = "Downfall";
    private const int MostFallEffects = 2;

    /// <summary>Seconds since the last splash.</summary>
    private float dc;

    [NotCopied]
    private Routine? _fallWatch;

    private static Quaternion FacingUp => Quaternion.Look(Vector3.Up);

    private void SplashOnLeaping()
    {
        dc += Time.Delta;
        if (dc > SecondsBetweenSplashes && !IsHidden && Position.Y > SplashHeight)
        {
            dc = 0;
            Manager.SplashEffect10?.Instantiate(Position with { Y = SplashHeight }, FacingUp);
            // A watch from an earlier leap may still be running, and two would add the fall effect
            // twice.
            _fallWatch?.Stop();
            _fallWatch = StartRoutine(WatchForFall());
        }

        if (dc > 100)
            dc = 0;
    }

    private IEnumerator<Wait> WatchForFall()
    {
        // Makes about 60 checks; if the creature is still up after 6 seconds, the watch ends
        // without an effect.
        for (var waited = 0f; waited < FallWatchSeconds; waited += FallWatchInterval)
        {
            yield return Wait.Seconds(FallWatchInterval);
            if (Position.Y < 0)
            {
                AddFallEffect();
                yield break;
            }
        }
    }

    private void AddFallEffect()
    {
        var removed = 0;
        foreach (var child in Transform.Children)
        {
            if (removed < MostFallEffects && child.SceneObject.Name == FallEffectName)
            {
                child.SceneObject.Destroy();
                removed++;
            }
        }

        if (Manager.Downfal?.Instantiate(Position with { Y = 0 }, FacingUp, Transform) is not { } effect)
            return;

        // The name is how the next fall finds this effect and removes it.
        effect.Name = FallEffectName;
        // The local pose replaces FacingUp, so the effect turns with the creature.
        effect.Transform.SetLocalPose(effect.Transform.LocalPosition, Quaternion.Identity, Vector3.One);
    }
}
