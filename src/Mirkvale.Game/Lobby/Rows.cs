namespace Mirkvale.Game.Lobby;

/// <summary>Lists that are rebuilt from scratch.</summary>
internal static class Rows
{
    /// <summary>Hides the rows as well, or they would be drawn once more beside the new ones.</summary>
    public static void Clear<T>(Transform list) where T : Component
    {
        foreach (var row in list.SceneObject.GetAllInChildren<T>(includeInactive: true))
        {
            row.SceneObject.Active = false;
            row.SceneObject.Destroy();
        }
    }
}
