using Mirkvale.Game.Foods;

namespace Mirkvale.Game.World;

/// <summary>Keeps a few copies of a food around itself, replacing one at a time. They are this peer's alone.</summary>
public class PassiveSpawn : Component
{
    private float actualDelay;
    private float timeDeactivated = -1;

    public Food? ToSpawn { get; set; }

    /// <summary>Seconds between two copies.</summary>
    public float Delay { get; set; } = 60;

    public int MaxCount { get; set; } = 1;

    /// <summary>Half the side of the cube in which the copies appear.</summary>
    public float radius { get; set; }

    protected List<Food> _spawned { get; } = [];

    protected override void OnFirstFrame() => actualDelay = Rng.Real(0, Delay);

    protected override void OnEnabled()
    {
        if (timeDeactivated > 0)
            actualDelay -= Time.Now - timeDeactivated;
    }

    protected override void OnDisabled() => timeDeactivated = Time.Now;

    protected override void OnFrame()
    {
        ForgetLost();
        if (_spawned.Count >= MaxCount)
        {
            actualDelay = Delay;
        }
        else if ((actualDelay -= Time.Delta) < 0)
        {
            actualDelay += Delay;
            Spawn();
        }
    }

    protected virtual void Spawn()
    {
        if (ToSpawn is not null)
            _spawned.Add(ToSpawn.Instantiate(Transform.Position + Rng.InsideCube(radius), Quaternion.Identity));
    }

    protected void ForgetLost() => _spawned.RemoveAll(static food => !food.Exists());
}
