using Mirkvale.Engine.Ui;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.Hud;

/// <summary>A bar whose width shows the player's way to the next level.</summary>
public sealed class MyExperience : Component
{
    public static MyExperience? Instance => Scene.Single<MyExperience>();

    public Widget? tiled { get; set; }

    /// <summary>The full size.</summary>
    public Vector2 maxTile { get; private set; }

    protected override void OnFirstFrame() => maxTile = tiled?.Size ?? default;

    protected override void OnFrame()
    {
        if (PlayerController.Instance?.CurrentLivingEntity is { } creature)
            tiled?.Size = maxTile * new Vector2(Scalar.Ratio(creature.Experience, creature.GetRequiredExp()), 1);
    }
}

/// <summary>The bar of an active ability.</summary>
public sealed class MyActive : Component
{
    public static MyActive? Instance => Scene.Single<MyActive>();

    public Widget? slided { get; set; }

    /// <summary>The full size.</summary>
    public Vector2 maxTile { get; private set; }

    protected override void OnFirstFrame() => maxTile = slided?.Size ?? default;
}
