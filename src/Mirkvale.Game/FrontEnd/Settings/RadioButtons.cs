using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Storage;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Helpers;

namespace Mirkvale.Game.FrontEnd.Settings;

/// <summary>Makes the button on its object one choice of the group on its parent.</summary>
public class RadioButton : Component
{
    /// <summary>The mark of the chosen button.</summary>
    public required Transform _on { get; init; }

    /// <summary>Clicks the button again in every frame.</summary>
    public bool KEEPON { get; set; }

    public virtual void Check() => _on.LocalScale = Vector3.One;

    public virtual void UnCheck() => _on.LocalScale = Vector3.Zero;

    protected override void OnCreated()
    {
        var group = Transform.Parent!.SceneObject.Require<RadioButtonGroup>();
        group.Buttons.Add(this);
        UnCheck();
        Require<Button>().Clicked += () => group.ClickedOn(this);
    }

    protected override void OnFrame()
    {
        if (KEEPON)
            Require<Button>().Click();
    }
}

/// <summary>Out of season: it joins no group and hears no click.</summary>
public sealed class HalloweenModeRadioButton : RadioButton
{
    protected override void OnCreated()
    {
    }
}

public class RadioButtonGroup : Component
{
    /// <summary>Raised with the name of the button that was clicked.</summary>
    public event Action<string>? OnChange;

    public List<RadioButton> Buttons { get; } = [];

    public RadioButton? Selected
    {
        get;
        set
        {
            if (value == field)
                return;

            field?.UnCheck();
            (field = value)?.Check();
        }
    }

    public void ClickedOn(RadioButton b)
    {
        Selected = b;
        OnChange?.Invoke(b.SceneObject.Name);
    }

    protected void SelectNamed(string name) =>
        Selected = Buttons.Find(button => button.SceneObject.Name == name) ?? Selected;
}

/// <summary>Its buttons are named after game modes, with spaces for underscores.</summary>
public sealed class ModeRadioGroup : RadioButtonGroup
{
    protected override void OnFirstFrame()
    {
        SelectNamed($"{Gameplay.GM}".Replace('_', ' '));
        OnChange += name => Gameplay.GM = EnumHelper.FromString<Gameplay.Mode>(name.Replace(' ', '_'));
    }
}

/// <summary>Its buttons are named after languages.</summary>
public sealed class LanguageRadioGroup : RadioButtonGroup
{
    private const string Key = "Language";

    /// <summary>The language that the player has chosen, if they ever have.</summary>
    public static Language? Stored => Enum.TryParse<Language>(Preferences.Current.GetString(Key), out var language)
        && Enum.IsDefined(language) ? language : null;

    protected override void OnFirstFrame()
    {
        SelectNamed($"{Texts.Language}");
        OnChange += name =>
        {
            Texts.Language = EnumHelper.FromString<Language>(name);
            Preferences.Current.Set(Key, name);
        };
    }
}
