using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.BodyParts;

/// <summary>A tail bone that trails the rotation it had some frames ago.</summary>
public class Tail : Component
{
    private History<Quaternion>? _rotations;

    /// <summary>The largest angle between the bone and the remembered rotation that it trails.</summary>
    public float MaxDegree { get; set; } = 45;

    /// <summary>The full trailing weight.</summary>
    public float strenght { get; set; } = 0.75f;

    /// <summary>Frames.</summary>
    public int memory { get; set; } = 10;

    public float subStrenght { get; private set; }

    public LivingEntity? Thing { get; private set; }

    protected override void OnFirstFrame()
    {
        Thing = GetInParents<LivingEntity>();
        Thing?.AddTail(this);
    }

    protected override void OnEnabled() => (_rotations ??= new(memory)).Fill(Transform.Rotation);

    protected override void OnAfterFrame()
    {
        if (Thing is not { Dead: false, Stunned: false } || SceneObject.Peer.IsHeadless)
            return;

        SubStrenghtCalculation(Thing);
        _rotations!.Push(Transform.Rotation);
        FinalRoatation(Transform.Rotation);
    }

    protected virtual void SubStrenghtCalculation(LivingEntity creature) => EaseTo(creature.IsSprinting ? 0.1f : 1);

    protected virtual void FinalRoatation(Quaternion current)
    {
        var trailed = Quaternion.TurnTowards(current, _rotations!.Oldest, MaxDegree);
        Transform.Rotation = Quaternion.Blend(current, trailed, subStrenght);
    }

    protected void EaseTo(float share) => subStrenght = Scalar.MoveTowards(subStrenght, strenght * share, 3 * Time.Delta);
}

/// <summary>Stiffens as soon as the fish swims.</summary>
public sealed class PlacedoermTail : Tail
{
    protected override void SubStrenghtCalculation(LivingEntity creature) =>
        EaseTo(creature.IsSprinting ? 0.1f : creature.IsSwimming ? 0.3f : 1);
}

/// <summary>Remembers where its bone has been, and never moves it.</summary>
public sealed class SmoothTail : Tail
{
    private History<Vector3>? _positions;

    protected override void OnEnabled() => (_positions ??= new(memory)).Fill(Transform.Position);

    protected override void OnAfterFrame()
    {
        if (Thing is { Dead: false })
            _positions!.Push(Transform.Position);
    }
}

/// <summary>The last few values of something.</summary>
internal sealed class History<T>(int length)
{
    private readonly T[] _values = new T[Math.Max(length, 1)];
    private int _oldest;

    public T Oldest => _values[_oldest];

    public void Fill(T value) => Array.Fill(_values, value);

    public void Push(T value)
    {
        _values[_oldest] = value;
        _oldest = (_oldest + 1) % _values.Length;
    }
}
