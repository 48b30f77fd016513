using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Foods;

/// <summary>A body that heals whoever bites it. Only the server makes one or takes it away.</summary>
public class Food : ActiveThing
{
    /// <summary>Whether a mouth may swallow it whole.</summary>
    public bool CanBeSuckedIn { get; set; }

    /// <summary>Whether a mouth may swallow it whole in the Survival mode.</summary>
    public bool CanBeSuckedInSurvival { get; set; }

    /// <summary>How many of a kind there are, in the map's sleeping cells too.</summary>
    protected static int CountOf<T>() where T : Food => Scene.All<T>(includeInactive: true).Count;

    protected override void OnFirstFrame()
    {
        SceneObject.Layer = Layers.Food;
        base.OnFirstFrame();
    }
}
