namespace Mirkvale.Engine.Ui;

/// <summary>A button that is on or off. In a group, a click only ever switches it on, and the others off.</summary>
public sealed class Toggle : Button
{
    /// <summary>Raised for a change by code as well.</summary>
    public event Action<bool>? Changed;

    public ToggleGroup? Group { get; set; }

    /// <summary>Active exactly while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = IsOn;
        }
    }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Mark?.Active = value;
            if (value)
                Group?.Choose(this);
            Changed?.Invoke(value);
        }
    }

    public override void Click()
    {
        IsOn = Group is not null || !IsOn;
        base.Click();
    }
}

/// <summary>Keeps at most one of the toggles that name it on.</summary>
public sealed class ToggleGroup : Component
{
    private Toggle? _last;

    public Toggle? Chosen => _last is { IsOn: true } ? _last.OrNull() : null;

    internal void Choose(Toggle toggle)
    {
        (var before, _last) = (Chosen, toggle);
        if (before != toggle)
            before?.IsOn = false;
    }
}
