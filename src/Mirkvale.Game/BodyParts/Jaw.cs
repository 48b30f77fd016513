namespace Mirkvale.Game.BodyParts;

/// <summary>Marks a jaw bone and holds its fully opened pose.</summary>
public sealed class Jaw : Component
{
    /// <summary>Local Euler degrees.</summary>
    public Vector3 OpenRotation { get; set; } = new(0, 250, 0);

    /// <summary>Left at zero, it becomes the bone's own position.</summary>
    public Vector3 OpenLocalposition { get; set; }

    /// <summary>Moves the bone that share of the way from its present pose to the open one.</summary>
    public void OpenBy(float share)
    {
        Transform.LocalRotation = Quaternion.Blend(Transform.LocalRotation, Quaternion.Euler(OpenRotation), share);
        Transform.LocalPosition = Vector3.Blend(Transform.LocalPosition, OpenLocalposition, share);
    }

    protected override void OnFirstFrame()
    {
        if (OpenLocalposition.LengthSquared() < 1e-10f)
            OpenLocalposition = Transform.LocalPosition;
    }
}
