namespace Mirkvale.Engine.Animation;

/// <summary>
/// Plays clips on the bones below its object. Its clocks run on every peer; the bones are posed only where something
/// can see them. A name that it has no clip for is ignored.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private const float DefaultFade = 0.3f;

    private readonly List<AnimationClip> _clips = [];

    [NotCopied]
    private AnimationState[] _states = [];

    [NotCopied]
    private Poser? _poser;

    public IReadOnlyList<AnimationClip> Clips
    {
        get => _clips;
        init => _clips.AddRange(value);
    }

    /// <summary>The first of <see cref="Clips"/>.</summary>
    public AnimationClip? DefaultClip => _clips.FirstOrDefault();

    /// <summary>Plays the default clip whenever the player is enabled.</summary>
    public bool PlaysByItself { get; set; }

    /// <summary>Poses the bones on a server too, for rules that probe them.</summary>
    public bool AlwaysPoses { get; set; }

    public ReadOnlySpan<AnimationState> States =>
        _states.Length == _clips.Count ? _states : _states = [.. _clips.Select(clip => new AnimationState(clip))];

    public AnimationState? this[string clip]
    {
        get
        {
            foreach (var state in States)
            {
                if (state.Name == clip)
                    return state;
            }

            return null;
        }
    }

    public bool Has(string clip) => this[clip] is not null;

    public bool IsPlaying(string clip) => this[clip] is { Enabled: true };

    /// <summary>Plays a clip, or the default one, at full weight and stops the others of its layer.</summary>
    public void Play(string? clip = null) => CrossFade(clip ?? DefaultClip?.Name ?? "", 0);

    /// <summary>Fades a clip in and the others of its layer out.</summary>
    public void CrossFade(string clip, float seconds = DefaultFade)
    {
        if (this[clip] is not { } chosen)
            return;

        foreach (var state in States)
        {
            if (state != chosen && state.Enabled && state.Layer == chosen.Layer)
                state.FadeTo(0, seconds, thenStop: true);
        }

        chosen.FadeTo(1, seconds);
    }

    /// <summary>Fades one clip to a weight and leaves the others alone.</summary>
    public void Blend(string clip, float weight = 1, float seconds = DefaultFade) =>
        this[clip]?.FadeTo(weight, seconds);

    /// <summary>
    /// Puts a clip on a layer, and lets it move only those bones and, unless told otherwise, all below them.
    /// </summary>
    public void Confine(string clip, int layer, IEnumerable<Transform?> bones, bool recursive = true)
    {
        if (this[clip] is not { } state)
            return;

        state.Layer = layer;
        foreach (var bone in bones.OfType<Transform>())
            state.AddMixingTransform(bone, recursive);
    }

    /// <summary>Stops and rewinds one clip, or all of them.</summary>
    public void Stop(string? clip = null)
    {
        foreach (var state in States)
        {
            if (clip is null || state.Name == clip)
                state.Stop();
        }
    }

    /// <summary>Poses the bones now, from the states as they are.</summary>
    public void Sample() => (_poser ??= new Poser(Transform, States)).Pose();

    internal void Advance(float seconds, bool canBeSeen)
    {
        foreach (var state in States)
        {
            if (state.Enabled)
                state.Advance(seconds);
        }

        if (canBeSeen || AlwaysPoses)
            Sample();
    }

    protected override void OnCreated()
    {
        SceneObject.Peer.State<AnimationSystem>();

        // The rest pose is read now, before any rule has moved a bone.
        if (!SceneObject.Peer.IsHeadless || AlwaysPoses)
            _poser ??= new Poser(Transform, States);
    }

    protected override void OnEnabled()
    {
        if (PlaysByItself)
            Play();
    }
}
