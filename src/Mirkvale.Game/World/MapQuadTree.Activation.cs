using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.World;

// Offline, only the cells around the viewer stay switched on.
public sealed partial class MapQuadTree
{
    private const float ActivationInterval = 0.1f;

    /// <summary>How many leaf widths around the viewer stay active.</summary>
    public int farSeeing { get; set; } = 3;

    /// <summary>Runs both periodic passes now, on this cell and all below it.</summary>
    public void ForceRefresh()
    {
        _refreshChildren();
        _refreshObjects();
        foreach (var child in children)
            child.ForceRefresh();
    }

    protected override void OnEnabled()
    {
        _refreshChildren();
        _refreshObjects();
        StopAllRoutines();
        StartRoutine(KeepActivating());
        StartRoutine(KeepFiling());
    }

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator<Wait> KeepActivating()
    {
        yield return Wait.EndOfFrame;
        while (IsDivided)
        {
            _refreshChildren();
            yield return Wait.RealSeconds(ActivationInterval);
        }
    }

    private void _refreshChildren()
    {
        if (Camera.Main is not { } camera)
            return;

        var viewer = PlaceOf((PlayerController.Instance?.Transform ?? camera.Transform).Position);
        var isNetworked = CustomNetworkManager.IsClient || CustomNetworkManager.IsServer;
        foreach (var child in children)
            child.SceneObject.Active = isNetworked || HasSampleIn(child, viewer);
    }

    /// <summary>The samples are a square grid around the viewer, one leaf width apart.</summary>
    private bool HasSampleIn(MapQuadTree cell, Vector2 viewer)
    {
        var leafWidth = Root._size.X / (1 << Root._divisions);
        for (var j = -farSeeing; j <= farSeeing; j++)
        {
            for (var k = -farSeeing; k <= farSeeing; k++)
            {
                if (cell.Contains(viewer + new Vector2(j, k) * leafWidth))
                    return true;
            }
        }

        return false;
    }
}
