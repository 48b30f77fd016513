namespace Mirkvale.Engine.Rendering;

/// <summary>Something to draw. The window finds the running ones with a scene search; a server never looks at them.</summary>
public abstract class Renderer : Component
{
    [NotCopied]
    private Material? _ownMaterial;

    public Material? SharedMaterial { get; set; }

    /// <summary>A material that only this renderer uses, copied from the shared one when first asked for.</summary>
    public Material? OwnMaterial =>
        SharedMaterial == _ownMaterial ? _ownMaterial : SharedMaterial = _ownMaterial = SharedMaterial?.Copy();

    /// <summary>Values that hold over the material's, for this renderer alone. A copy of the object starts without any.</summary>
    public PropertyBlock Overrides { get; } = new();

    public bool CastsShadows { get; set; } = true;

    /// <summary>Not drawn from farther away than this.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    public abstract Bounds LocalBounds { get; }

    public virtual Bounds WorldBounds => LocalBounds.Transformed(Transform.Matrix);

    /// <summary>Whether a camera drew it in this frame or the last.</summary>
    public bool IsVisible => LastDrawnFrame is { } frame && frame >= SceneObject.Peer.Clock.Frame - 1;

    [field: NotCopied]
    private long? LastDrawnFrame { get; set; }

    /// <summary>Called by whatever draws the scene.</summary>
    public void MarkDrawn() => LastDrawnFrame = SceneObject.Peer.Clock.Frame;
}
