using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Player;

/// <summary>The marker on whatever the player damaged last, with its name and distance.</summary>
public sealed class Target : Component
{
    private const float SpinDegreesPerSecond = 30;

    public static Target? Instance => Scene.Find<Target>(includeInactive: true);

    public Label? distanceTextMesh { get; set; }

    public Label? nameTextMesh { get; set; }

    /// <summary>The ring.</summary>
    public Transform? Sprite { get; set; }

    public ActiveThing? Thing
    {
        get => field.OrNull();
        set
        {
            if (field == value)
                return;

            field = value;
            SceneObject.Active = value is not null;
            if (value is null)
                return;

            nameTextMesh?.Text = value.SceneObject.Name;

            // The canvas turns itself to the camera, so its text reads correctly unmirrored.
            Transform.LocalScale = new Vector3(value.Scale * (value is Food ? 1.1f : 0.6f));
        }
    }

    /// <summary>A thing that is gone leaves the marker where it last was.</summary>
    protected override void OnAfterFrame()
    {
        if (Thing is not { } thing)
            return;

        Transform.Position = thing.Transform.DrawnPosition;
        Sprite?.Rotate(new Vector3(0, 0, SpinDegreesPerSecond * Time.Delta));
        if (PlayerController.Instance is { } player)
            distanceTextMesh?.ShowNumber((int)(player.CurrentLivingEntity.DistanceTo(thing) * 100) / 100f, suffix: "m");
    }
}
