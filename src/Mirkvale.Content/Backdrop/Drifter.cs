namespace Mirkvale.Content.Backdrop;

/// <summary>Lets an object hang in the swell about its parent's origin, like a diver who holds still.</summary>
internal sealed class Drifter : Component
{
    /// <summary>Degrees.</summary>
    public float Pitch { get; set; }

    protected override void OnFrame()
    {
        var time = Time.Now - Scene.LoadedAt;
        Transform.LocalPosition = new Vector3(Swing(41, 0.9f), Swing(17, 0.25f), Swing(29, 0.5f));
        Transform.LocalEulerAngles = new Vector3(Pitch + Swing(23, 1), Swing(41, -4), Swing(19, 0.6f));

        float Swing(float seconds, float reach) => reach * MathF.Sin(MathF.Tau * time / seconds);
    }
}
