/*
 * Shows shortened text on a background sized to fit, then each frame drifts, turns towards the
 * main camera and eases its scale until its time runs out.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Hud;

/// <summary>A speech bubble that drifts up from a creature's mouth.</summary>
public sealed class Bubble : Component
{
    private const int LongestText = 29;

    public Label? text { get; set; }

    /// <summary>The background, which grows with the text.</summary>
    public Transform? SlicedSprite { get; set; }

    public string Text
    {
        get;
        set
        {
            field = value.Length < LongestText ? value : value[..LongestText] + "...";
            text?.Text = field;
            // Length / 10 is whole division, so height grows in steps of ten characters: 25
            // characters give a width of 4 and a height of 1 + 2/3.
            var (width, lines) = (Scalar.Clamp01((field.Length - 3) / 7f), Scalar.Clamp01(field.Length / 10 / 3f));
            SlicedSprite?.LocalScale = new Vector3(1 + 3 * width, 1 + lines, 0);
        }
    } = "";

    public Vector3 velocity { get; set; }

    /// <summary>Unscaled seconds.</summary>
    public float TimeLeft { get; set; } = 5;

    protected override void OnAfterFrame()
    {
        if ((TimeLeft -= Time.RealDelta) <= 0)
            SceneObject.Destroy();
        if (Camera.Main?.Transform.Position is not { } viewer)
            return;

        Transform.LocalPosition += velocity * Time.Delta * 0.3f;
        // Bends the starting velocity gradually towards straight up.
        velocity = Vector3.Blend(velocity, Vector3.Up, Time.Delta * 3);
        Transform.LookAt(viewer);
        // Shrinks the bubble near the camera: 0.25 at distance 0, and the full 0.5 from distance
        // 0.5 onwards.
        var size = 0.5f * Scalar.Clamp(Vector3.Distance(viewer, Transform.Position) + 0.5f, 0.5f, 1);
        Transform.LocalScale = Vector3.Blend(Transform.LocalScale, new Vector3(size), Time.Delta * 4);
    }
}
