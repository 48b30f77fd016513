namespace Mirkvale.Engine.Rendering;

/// <summary>Enables the renderers of one of its levels, chosen by the distance to the main camera.</summary>
public sealed class DetailGroup : Component
{
    /// <summary>Nearest first. Beyond the reach of the last, nothing shows.</summary>
    public List<Level> Levels { get; set; } = [];

    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        var distance = Vector3.Distance(camera.Transform.Position, Transform.Position) / Display.Current.DetailDistance;
        var from = 0f;
        foreach (var level in Levels)
        {
            foreach (var renderer in level.Renderers)
                renderer.Enabled = distance >= from && distance < level.Reach;
            from = level.Reach;
        }
    }

    public sealed class Level : IOwnedData
    {
        /// <summary>The distance at which the next level takes over.</summary>
        public float Reach { get; set; } = float.PositiveInfinity;

        public Renderer[] Renderers { get; set; } = [];
    }
}
