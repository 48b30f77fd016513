namespace Mirkvale.Engine.Ui;

/// <summary>A pointer target that can be greyed out.</summary>
public abstract class Control : PointerTarget
{
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it and every <see cref="CanvasGroup"/> around it is interactable.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Transform; node is not null; node = node.Parent)
            {
                if (node.SceneObject.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }

            return Interactable;
        }
    }

    protected internal override bool TakesPresses => IsUsable;
}
