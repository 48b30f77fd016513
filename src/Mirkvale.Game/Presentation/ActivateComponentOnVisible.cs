using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Presentation;

/// <summary>Runs a component only while a camera sees the renderer on this object.</summary>
public sealed class ActivateComponentOnVisible : Component
{
    private Renderer? _renderer;
    private bool? _wasVisible;

    public Component? Component { get; set; }

    protected override void OnCreated() => _renderer = Get<Renderer>();

    protected override void OnFrame()
    {
        if (_renderer is not { IsVisible: var isVisible } || isVisible == _wasVisible)
            return;

        _wasVisible = isVisible;
        Component.OrNull()?.Enabled = isVisible;
    }
}
