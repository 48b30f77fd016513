using Mirkvale.Engine.Rendering;

namespace Mirkvale.Engine.Particles;

/// <summary>
/// Emits and moves particles by its <see cref="Settings"/>. Disabling it only hides them. A headless peer keeps the
/// play state and makes no particles.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private float? _rate;
    private int? _maxParticles;
    private Spread? _lifetime;
    private Spread? _speed;

    [NotCopied]
    private float _playTime;

    [NotCopied]
    private bool _isStarting;

    public ParticleSystem() => CastsShadows = false;

    public ParticleSettings Settings { get; set; } = ParticleSettings.Default;

    /// <summary>Starts whenever it becomes active.</summary>
    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>While false, a playing system emits nothing by itself.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of its duration.</summary>
    [field: NotCopied]
    public bool IsPlaying { get; private set; }

    /// <summary>Particles a second. Like the next three, it holds over the settings once it is set.</summary>
    public float Rate
    {
        get => _rate ?? Settings.Rate;
        set => _rate = value;
    }

    /// <summary>Lowering it holds back new particles and lets the present ones live out their time.</summary>
    public int MaxParticles
    {
        get => _maxParticles ?? Settings.MaxParticles;
        set => _maxParticles = value;
    }

    public Spread Lifetime
    {
        get => _lifetime ?? Settings.Lifetime;
        set => _lifetime = value;
    }

    public Spread Speed
    {
        get => _speed ?? Settings.Speed;
        set => _speed = value;
    }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public override Bounds WorldBounds => _bounds;

    public override Bounds LocalBounds => Bounds.Around(Vector3.Zero, Settings.Shape.Size);

    private bool IsAlive => IsPlaying || _count > 0;

    /// <summary>Does nothing to a system that is playing.</summary>
    public void Play()
    {
        if (!IsPlaying)
            (IsPlaying, _isStarting, _playTime) = (true, true, 0);
    }

    /// <summary>Ends the emission; the particles live out their time.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => _count = 0;

    protected override void OnCreated() => SceneObject.Peer.State<EffectsSystem>();

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled()
    {
        if (SceneObject.IsActiveInHierarchy)
            return;

        Stop();
        Clear();
    }

    internal void Advance(float seconds)
    {
        if (IsAlive && !SceneObject.Peer.IsHeadless)
            Simulate(seconds);

        _isStarting = false;
        _playTime += seconds;
        IsPlaying &= _playTime < Settings.Duration;
        if (Settings.DestroysWhenDone && !IsAnyAlive(Transform))
            SceneObject.Destroy();
    }

    private static bool IsAnyAlive(Transform tree)
    {
        foreach (var child in tree.Children)
        {
            if (IsAnyAlive(child))
                return true;
        }

        return tree.SceneObject.Get<ParticleSystem>() is { IsAlive: true };
    }
}
