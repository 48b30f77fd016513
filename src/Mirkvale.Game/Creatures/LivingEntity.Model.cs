/*
 * Gathers the parts of a creature's body and drives its mouth and wounds. SetUpModel has to find
 * the animation player first, because the mouth clip, the detail renderers and the eyes are all
 * reached through it. After that MouthStrenght and OpenMouth work on the one clip that
 * MouthAnimation yields, and only store their value when there is none. ShedWounds takes decals
 * off one at a time once health is full.
 */
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.BodyParts;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    public const string OpenMouthClip = "OpenMouth";

    private const float SecondsPerHealedWound = 1.5f;

    private readonly List<Component> _tails = [];
    private readonly List<Eye> _eyes = [];
    private readonly List<DetailRenderer> _detailRenderers = [];
    private float HealTick;

    public AnimationPlayer? Animation { get; set; }

    public bool HasOpenMouthAnimation { get; set; }

    public DecalRenderer? WoundDecals { get => field.OrNull(); set; }

    public AutoGenerateRagdoll? ragDoll { get; private set; }

    public bool hasRagDoll => ragDoll.Exists();

    /// <summary>An aura that shows only while the creature is in play.</summary>
    public SceneObject? ElectirictyParticleSystem { get; set; }

    public IReadOnlyList<DetailRenderer> GetDetailRenderers => _detailRenderers;

    public IReadOnlyList<Eye> GetEyes => _eyes;

    /// <summary>How far a bite has come, 0 to 1.</summary>
    public float MouthStrenght
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            if (MouthAnimation is { } mouth)
                mouth.Time = value * 0.5f / mouth.Length;
        }
    }

    public bool OpenMouth
    {
        get;
        set
        {
            // Setting the same value again must not restart the blend.
            if (field == value)
                return;

            field = value;
            if (MouthAnimation is not { } mouth)
                return;

            // With its speed at zero, the clip moves only as MouthStrenght sets its time.
            if (value)
                mouth.Speed = 0;
            // The mouth opens almost at once, at 0.01, but closes over the longer 0.3.
            Animation?.Blend(OpenMouthClip, value ? 1 : 0, value ? 0.01f : 0.3f);
        }
    }

    protected AnimationState? MouthAnimation => HasOpenMouthAnimation ? Animation?[OpenMouthClip] : null;

    public void AddTail(Component tail) => _tails.Add(tail);

    public void AddDetailRenderer(DetailRenderer renderer)
    {
        renderer.SceneObject.Active = renderer.HD;
        _detailRenderers.Add(renderer);
    }

    public void clearDetailRenderers() => _detailRenderers.Clear();

    private void SetUpModel()
    {
        Animation = GetInChildren<AnimationPlayer>(includeInactive: true);
        if (Animation?[OpenMouthClip] is { } mouth)
            (HasOpenMouthAnimation, mouth.Layer) = (true, 1);

        foreach (var renderer in DetailRenderer.SetupDetailRenderers(this, Animation))
            AddDetailRenderer(renderer);
        AddEyesOf(Animation?.Get<EyeLib>());

        ragDoll = Get<AutoGenerateRagdoll>();
        // A ragdoll already on the creature is kept; otherwise only a FishCtr with a MinSize above
        // 0.8 is given one.
        if (this is FishCtr && MinSize > 0.8f)
            ragDoll ??= SceneObject.Add(new AutoGenerateRagdoll { Size = 0.1f });
    }

    /// <summary>Eyes that look about are drawn apart from the body, so they must fade and hide with it.</summary>
    private void AddEyesOf(EyeLib? eyes)
    {
        // Without an EyeLib both entries are null and nothing is added.
        foreach (var eye in (ReadOnlySpan<Renderer?>)[eyes?.leftEyeRenderer, eyes?.rightEyeRenderer])
        {
            if (eye is not null)
                AddDetailRenderer(eye.SceneObject.Add(new DetailRenderer { HD = true }));
        }
    }

    private void ShedWounds()
    {
        HealTick += Time.Delta;
        // The tick runs on while the creature is hurt, so after 10 seconds of injury the first
        // decal goes as soon as health is within 0.01 of full, and later ones follow at intervals
        // of just over 1.5 seconds.
        if (HealTick <= SecondsPerHealedWound || MaxHealth - Health >= 0.01f)
            return;

        HealOldestWound();
        HealTick = 0;
    }

    private void HealOldestWound()
    {
        WoundDecals?.RemoveOldest();
        WoundDecals?.UpdateDecals();
    }
}
