namespace Mirkvale.Game.Hud;

/// <summary>A button of the pause menu that the menu closes by itself.</summary>
public sealed class ResumeButton : Component
{
    public void Resume()
    {
    }
}

/// <summary>A button of a perk that no match offers.</summary>
public sealed class PerkButton : Component
{
    public void OnClickPerk()
    {
    }
}

/// <summary>A button that starts a new game through the handler that its screen binds to it.</summary>
public sealed class NewGameClick : Component;
