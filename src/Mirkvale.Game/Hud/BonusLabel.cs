using Mirkvale.Engine.Ui;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Game.Hud;

/// <summary>A label that flies to a point of the screen, shrinking to nothing on the way.</summary>
public sealed class BonusLabel : Component
{
    private const float ExtraFlight = 0.75f;

    public Label? Mesh { get; set; }

    public Colour Color { get => Mesh?.Colour ?? Colour.White; set => Mesh?.Colour = value; }

    public string Text { get => Mesh?.Text ?? ""; set => Mesh?.Text = value; }

    /// <summary>Multiplies its size.</summary>
    public float Scale { set => Transform.LocalScale *= value; }

    /// <summary>Seconds; the flight lasts a little longer.</summary>
    public float Time { get; set; }

    /// <summary>The local position that it flies to.</summary>
    public Vector3 Target { get; set; }

    protected override void OnFirstFrame()
    {
        var (seconds, pose) = (Time + ExtraFlight, Transform);
        StartRoutine(Ease._Vector3(pose.LocalPosition, Target, seconds, EaseType.InOut, at => pose.LocalPosition = at));
        StartRoutine(Ease._Vector3(
            pose.LocalScale, Vector3.Zero, seconds, EaseType.InOut, size => pose.LocalScale = size,
            () => SceneObject.Destroy()));
    }
}
