using Mirkvale.Engine.Physics;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.World;

/// <summary>A trigger that makes the salmon in it swim along its forward axis.</summary>
public sealed class NPCDirection : Component
{
    private readonly HashSet<Salmon> set = [];

    public enum NpcType
    {
        Salmon,
    }

    public NpcType Type { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Type == NpcType.Salmon && other.AttachedBody?.Get<Salmon>() is { } salmon)
            set.Add(salmon);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.AttachedBody?.Get<Salmon>() is { } salmon)
            set.Remove(salmon);
    }

    protected override void OnFrame()
    {
        // Steering resumes on the next frame, once the set is clean.
        if (set.RemoveWhere(static salmon => !salmon.Exists()) > 0)
            return;

        foreach (var salmon in set)
        {
            salmon.IsSwimming = true;
            salmon.TargetRotation = Quaternion.Blend(salmon.TargetRotation, Quaternion.Look(Transform.Forward), Time.Delta);
        }
    }
}
