namespace Mirkvale.Engine.Animation;

/// <summary>
/// Bends a line of bones so that its tip reaches for a point, by forward and backward reaching. It acts on top of each
/// frame's animation while it is enabled.
/// </summary>
public sealed class FabrikChain : Component
{
    private const int Passes = 4;

    [NotCopied]
    private Vector3[] _joints = [];

    /// <summary>From the fixed root to the tip, each a child of the one before.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>In world space.</summary>
    public Vector3 Target { get; set; }

    /// <summary>
    /// How much of the way from where the animation put it to <see cref="Target"/> the tip goes, 0 to 1.
    /// </summary>
    public float PositionWeight { get; set; } = 1;

    public void Solve()
    {
        if (Bones.Length < 2 || PositionWeight <= 0)
            return;

        if (_joints.Length != Bones.Length)
            _joints = new Vector3[Bones.Length];
        for (var i = 0; i < Bones.Length; i++)
            _joints[i] = Bones[i].Position;

        var goal = Vector3.Blend(_joints[^1], Target, PositionWeight);
        for (var pass = 0; pass < Passes; pass++)
        {
            Reach(goal, from: Bones.Length - 1, step: -1);
            Reach(Bones[0].Position, from: 0, step: 1);
        }

        for (var i = 0; i < Bones.Length - 1; i++)
        {
            var origin = Bones[i].Position;
            var turn = Quaternion.FromTo(Bones[i + 1].Position - origin, _joints[i + 1] - origin);
            Bones[i].Rotation = turn * Bones[i].Rotation;
        }
    }

    protected override void OnCreated() => SceneObject.Peer.State<AnimationSystem>();

    /// <summary>Pins one end and drags the other joints after it, each at its bone's length.</summary>
    private void Reach(Vector3 pin, int from, int step)
    {
        _joints[from] = pin;
        for (var i = from + step; i >= 0 && i < Bones.Length; i += step)
        {
            var length = Vector3.Distance(Bones[i].Position, Bones[i - step].Position);
            _joints[i] = _joints[i - step] + (_joints[i] - _joints[i - step]).Normalized * length;
        }
    }
}
