using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.Presentation;

/// <summary>The wounds on a creature's skin, drawn only where the HUD holds a picture of them.</summary>
public sealed class DecalRenderer : DetailRenderer
{
    private const float ProjectionDepth = 20;

    private readonly List<DecalProjector> m_DecalProjectors = [];
    private DecalSheet? m_DecalsInstance;
    private DecalsMesh? m_DecalsMesh;
    private int last_decals;

    public int m_MaximumNumberOfProjectors { get; set; } = 10;

    public float m_CullingAngle { get; set; } = 100;

    public float m_MeshOffset { get; set; } = 0.01f;

    public SkinnedMeshRenderer? l_SkinnedMeshRenderer { get; set; }

    /// <summary>The wounds, oldest first.</summary>
    public IReadOnlyList<DecalProjector> Projectors => m_DecalProjectors;

    /// <summary>How many wounds the drawn marks were last built from.</summary>
    public int DrawnWounds => last_decals;

    /// <param name="uvID">The picture of the mark; -1 for any.</param>
    public void AddProjector(Vector3 direction, Vector3 worldPoint, Vector3 scale, Vector3 Up, int uvID)
    {
        if (m_DecalProjectors.Count >= m_MaximumNumberOfProjectors)
            RemoveOldest();
        var rotation = DecalProjector.RotationFor(direction, Up);
        if (m_DecalsInstance is not { UvRectangles.Count: > 0 } sheet || m_DecalsMesh is not { } marks)
            return;

        if (uvID == -1)
            uvID = Rng.Integer(0, sheet.UvRectangles.Count);
        var projector = new DecalProjector(
            worldPoint,
            rotation,
            scale with { Y = scale.Y + ProjectionDepth },
            m_CullingAngle,
            m_MeshOffset,
            uvID,
            uvID,
            Colour.White);
        m_DecalProjectors.Add(projector);
        marks.AddProjector(projector);
        if (l_SkinnedMeshRenderer.OrNull() is { } skin)
            marks.Add(skin);

        // A wound that takes the place of the oldest leaves the count as it was, and must still be drawn.
        last_decals = -1;
        UpdateDecals();
    }

    public void RemoveOldest()
    {
        if (m_DecalProjectors.Count == 0)
            return;

        m_DecalsMesh?.RemoveProjector(m_DecalProjectors[0]);
        m_DecalProjectors.RemoveAt(0);
    }

    /// <summary>Removes every wound. Nothing calls it; content may.</summary>
    public void Clear()
    {
        if (m_DecalProjectors.Count > 0 && m_DecalsInstance is { } sheet)
        {
            m_DecalProjectors.Clear();
            m_DecalsMesh = new DecalsMesh(sheet);
        }

        if (m_DecalsMesh is { } marks)
            m_DecalsInstance?.UpdateMeshes(marks);
        last_decals = m_DecalProjectors.Count;
    }

    /// <summary>Redraws the wounds if their number changed.</summary>
    public void UpdateDecals()
    {
        if (m_DecalsInstance is not { UvRectangles.Count: > 0 } sheet || m_DecalProjectors.Count == last_decals)
            return;

        if (m_DecalsMesh is { } marks)
            sheet.UpdateMeshes(marks);
        last_decals = m_DecalProjectors.Count;
    }

    protected override void OnFirstFrame()
    {
        if (MobileCtrLib.Instance?.WDOBJ is not { } template)
            return;

        var copy = template.Instantiate(Transform);
        if (copy.Get<DecalSheet>() is not { } sheet)
        {
            Log.Error($"{template} has no decal sheet; {SceneObject} shows no wounds.");
            copy.Destroy();
            return;
        }

        (copy.Transform.LocalPosition, copy.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        sheet.UsesVertexColours = false;
        (m_DecalsInstance, m_DecalsMesh) = (sheet, new DecalsMesh(sheet));
    }
}
