using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Match;

namespace Mirkvale.Content.Match;

/// <summary>
/// Lets a flag's cloth and beacon drift round the pole until the camera sees them broadside, and gives its lights the
/// colour that it flies, which throbs slowly.
/// </summary>
internal sealed class FlagVane : Component
{
    private const float TurnRate = 1.2f;
    private const float BeatsPerSecond = 0.25f;

    /// <summary>Nearer than this the beacon thins out, or it would fill the screen.</summary>
    private const float BeaconFadeDistance = 12;

    private float _beats;

    public required TeamFlag Flag { get; init; }

    public required Material Light { get; init; }

    private List<MeshRenderer> Beacons => field ??=
        SceneObject.GetAllInChildren<MeshRenderer>().FindAll(part => part.SharedMaterial == Light);

    protected override void OnAfterFrame()
    {
        _beats = (_beats + Time.Delta * BeatsPerSecond) % 1;
        Light.Colour = Flag.FlownColour with { A = 0.7f + 0.2f * float.SinPi(2 * _beats) };
        if (Camera.Main is not { } camera)
            return;

        var away = (Transform.Position - camera.Transform.Position) with { Y = 0 };
        foreach (var beacon in Beacons)
            beacon.Overrides.Set(
                Shaders.OwnTint, Colour.White with { A = Scalar.SmoothStep(1.5f, BeaconFadeDistance, away.Length()) });
        Transform.Rotation = Quaternion.BlendArc(Transform.Rotation, Quaternion.Look(away), TurnRate * Time.Delta);
    }
}
