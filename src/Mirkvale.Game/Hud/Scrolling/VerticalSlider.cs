using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Hud.Scrolling;

/// <summary>Chooses one of the items below it.</summary>
public sealed class VerticalSlider : Component
{
    private int _current;

    public event Action<SliderItem?>? OnChange;

    /// <summary>Holds a single null while there is nothing to choose.</summary>
    public List<SliderItem?> Items { get; private set; } = [];

    public SliderItem? Selected
    {
        get
        {
            Validate();
            return Items[_current];
        }

        set
        {
            if (Items.IndexOf(value) is >= 0 and var index)
                Choose(index);
        }
    }

    public void Enable()
    {
        Items = [];
        SceneObject.GetAllInChildren<SliderItem>().ForEach(Add);
    }

    public void Add(SliderItem item)
    {
        item.MainSlider = this;
        Items.Add(item);
    }

    public void Validate()
    {
        if (Items.Count == 0)
            Items.Add(null);
        if (_current >= Items.Count)
            Choose(Items.Count - 1);
    }

    private void Choose(int index)
    {
        _current = index;
        OnChange?.Invoke(Items[index]);
    }
}

/// <summary>A click on its object's button chooses it, and the graphic there shows while it is chosen.</summary>
public sealed class SliderItem : Component
{
    public VerticalSlider? MainSlider
    {
        get;
        set
        {
            if (value != field && value is not null)
            {
                value.OnChange += chosen => Get<Graphic>()?.Enabled = chosen == this;
                Require<Button>().Clicked += () => value.Selected = this;
            }

            field = value;
        }
    }
}
