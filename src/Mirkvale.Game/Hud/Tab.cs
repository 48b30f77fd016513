using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Hud;

/// <summary>A click on its object's button shows its page in place of that of the open tab.</summary>
public sealed class Tab : Component
{
    public static Tab? CurrentlyOpened
    {
        get => Peer.Current.State<Opened>().Tab.OrNull();
        set
        {
            if (value == CurrentlyOpened)
                return;

            CurrentlyOpened?.Child.Active = false;
            Peer.Current.State<Opened>().Tab = value;
            value?.Child.Active = true;
        }
    }

    /// <summary>Its page.</summary>
    public required SceneObject Child { get; init; }

    protected override void OnFirstFrame()
    {
        if (Child.Active)
            CurrentlyOpened = this;
        Require<Button>().Clicked += () => CurrentlyOpened = this;
    }

    private sealed class Opened
    {
        public Tab? Tab { get; set; }
    }
}
