using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Presentation;

/// <summary>The wounds on a creature's skin.</summary>
public sealed class DecalRenderer : DetailRenderer
{
    private const int m_MaximumNumberOfProjectors = 10;

    private readonly List<Projector> m_DecalProjectors = [];

    public SkinnedMeshRenderer? l_SkinnedMeshRenderer { get; set; }

    /// <summary>The wounds as of the last <see cref="UpdateDecals"/>, oldest first.</summary>
    public IReadOnlyList<Projector> Shown { get; private set; } = [];

    /// <param name="uvID">The picture of the mark; -1 for any.</param>
    public void AddProjector(Vector3 direction, Vector3 worldPoint, Vector3 scale, Vector3 Up, int uvID)
    {
        if (m_DecalProjectors.Count >= m_MaximumNumberOfProjectors)
            RemoveOldest();
        m_DecalProjectors.Add(new Projector(worldPoint, Quaternion.Look(direction, Up), scale, uvID));
        Shown = [.. m_DecalProjectors];
    }

    public void RemoveOldest()
    {
        if (m_DecalProjectors.Count > 0)
            m_DecalProjectors.RemoveAt(0);
    }

    public void UpdateDecals()
    {
        if (Shown.Count != m_DecalProjectors.Count)
            Shown = [.. m_DecalProjectors];
    }

    /// <summary>Where a wound was cast from, in the world, at the moment of the bite.</summary>
    public readonly record struct Projector(Vector3 Position, Quaternion Rotation, Vector3 Size, int Picture);
}
