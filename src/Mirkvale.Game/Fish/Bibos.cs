using Mirkvale.Game.Match;

namespace Mirkvale.Game.Fish;

public class Bibos : Predator
{
    private static readonly PackKeeping Pack = new(SwimBeyond: 2)
    {
        SprintBeyond = 5,
        MeasuresToOwnCenter = true,
        SteersToOwnCenter = true,
    };

    public override string GetMeatName(float value, string fallback) =>
        SceneObject.Name.StartsWith("Bibos-Robot", StringComparison.Ordinal)
            ? $"MechanicMeat{Rng.Integer(3, 5)}"
            : base.GetMeatName(value, fallback);

    protected override void StayWithGroup() => Pack.Keep(this);
}

/// <summary>A pug of a <see cref="Bibos"/>, which shows its mood and paddles with its legs.</summary>
public sealed class Pugbos : Bibos
{
    private const string PaddleClip = "Swim_d106";
    private const string AngryClip = "Idle-Angry";
    private const string CalmClip = "Idle-Calm_d1";
    private const string HappyClip = "Idle-Happy_d1";

    public List<Transform> Legs { get; set; } = [];

    /// <summary>Whether this peer plays a match at all, as a client or a server.</summary>
    private static bool IsNetworked => CustomNetworkManager.IsClient || CustomNetworkManager.IsServer;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Animation?.Confine(PaddleClip, layer: 3, Legs);
    }

    /// <summary>Its gaze never follows a focus, before the head is posed or after.</summary>
    protected override void OnAfterFrame()
    {
        Focus = 0;
        base.OnAfterFrame();
        Focus = 0;
    }

    protected override void UpdateSwimAnim()
    {
        if (PassiveValue > 0.01f)
            Animation?.CrossFade(PassiveValue > 0.3f ? AngryClip : CalmClip);
        else if (Time.RealNow - lastDamageTime > 10)
            Animation?.CrossFade(HappyClip);

        EaseSwimSpeed(IsNetworked && HasAuthority ? SwimEffort : IsSwimming ? 0.75f : 0);
        Animation?.Blend(PaddleClip, IsSwimming ? SwimSpeed : 0);
        if (IsSwimming)
            Animation?[PaddleClip]?.Speed = ClipPace((SwimSpeed + 1 + (IsSprinting ? 1.5f : 0)) * 1.5f);
    }
}
