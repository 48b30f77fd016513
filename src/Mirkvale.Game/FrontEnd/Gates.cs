using Mirkvale.Game.World;

namespace Mirkvale.Game.FrontEnd;

/// <summary>A map object that exists in one game mode only.</summary>
public sealed class ModeOnly : Thing
{
    public Gameplay.Mode Mode { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Mode != Gameplay.Mode.ALL && Mode != Gameplay.GM)
            SceneObject.Destroy();
    }
}

/// <summary>Shows its first child while a condition holds.</summary>
public abstract class ChildGate : Component
{
    protected abstract bool IsOpen { get; }

    protected override void OnFrame()
    {
        if (Transform.ChildCount > 0)
            Transform.Children[0].SceneObject.Active = IsOpen;
    }
}

public sealed class ModeOnlyUI : ChildGate
{
    public Gameplay.Mode Mode { get; set; }

    protected override bool IsOpen => Mode == Gameplay.Mode.ALL || Mode == Gameplay.GM;
}

public sealed class MapOnlyUI : ChildGate
{
    /// <summary>A scene's exact name.</summary>
    public string Map { get; set; } = "River map";

    protected override bool IsOpen => Scene.Name == Map;
}

/// <summary>Shows an object on its first frame.</summary>
public sealed class DefaultContent : Component
{
    public SceneObject? SinglePlayer { get; set; }

    protected override void OnFirstFrame() => SinglePlayer?.Active = true;
}
