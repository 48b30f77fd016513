using Mirkvale.Engine.Physics;

namespace Mirkvale.Game.Fish;

public partial class FishCtr
{
    private const float WiggleInterval = 0.1f;

    [NotCopied]
    private Routine? wiggleCoroutine;

    /// <summary>Seconds added to every wiggle.</summary>
    public float BonusWiggle { get; set; }

    /// <summary>Shakes its head from side to side for as long as its bite holds, at most for some seconds.</summary>
    public void Wiggle(float time)
    {
        wiggleCoroutine?.Stop();
        wiggleCoroutine = StartRoutine(Shake(BonusWiggle + time));
    }

    /// <summary>The kicks are far too strong on purpose: the body's limit on angular speed sets their size.</summary>
    private IEnumerator<Wait> Shake(float seconds)
    {
        var way = Chance(50) ? -Vector3.Up : Vector3.Up;
        var bulk = Scalar.Clamp(Scale * Scale * Scale, 1, 20);
        Body.AddRelativeTorque(way * 500 * DragBoost / bulk, ForceMode.VelocityChange);
        yield return Wait.PhysicsStep;

        var reverses = MathF.Abs(MathF.Sin(6.28f * seconds)) > 0.01f;
        for (var (left, untilTurn) = (seconds, WiggleInterval); left > 0 && RigidControll; left -= Time.Step)
        {
            if ((untilTurn -= Time.Step) < 0 && reverses)
            {
                (way, untilTurn) = (-way, WiggleInterval);
                Body.AddRelativeTorque(way * 500000, ForceMode.VelocityChange);
            }

            yield return Wait.PhysicsStep;
        }

        yield return Wait.PhysicsStep;
        Body.AngularVelocity *= 0.2f;
    }
}
