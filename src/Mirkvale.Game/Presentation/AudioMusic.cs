using System.Collections.Frozen;
using Mirkvale.Engine.Audio;

namespace Mirkvale.Game.Presentation;

/// <summary>
/// Plays one track at a time, with cross-fades. A track has two sources that take turns, so that at its loop point a
/// fresh copy starts while the last one rings out.
/// </summary>
public sealed class AudioMusic : Component
{
    private const float FadeSeconds = 1;
    private const float Silent = 0.01f;

    private readonly Dictionary<string, (AudioSource First, AudioSource Second)> _sources = [];
    private bool _fadeOut = true;
    private Routine? _loop;

    /// <summary>The real seconds after which a track starts again. Other tracks play once.</summary>
    public static FrozenDictionary<string, float> LoopPoints { get; } = new Dictionary<string, float>
    {
        ["Fish Class 1 - Attack"] = 50.265f,
        ["Fish Class 1 - Explore"] = 113.953f,
        ["Fish Class 2 - Attack"] = 50.076f,
        ["Fish Class 2 - Explore"] = 128.296f,
        ["Fish Class 3 - Attack"] = 49.326f,
        ["Fish Class 3 - Explore"] = 105.25f,
        ["Halloween"] = 135,
        ["testloop"] = 2.571f,
        ["Menu"] = 52,
    }.ToFrozenDictionary();

    public AudioSource? Playing { get; private set; }

    /// <summary>Sources that are fading or ringing out.</summary>
    public List<AudioSource> FadingOut { get; } = [];

    /// <param name="transitionSpeed">Kept for callers that name it: every fade takes a second.</param>
    /// <param name="fadeOutLast">False lets every earlier source play on to its end at the volume that it has.</param>
    public void Play(string track, float transitionSpeed, bool fadeOutLast)
    {
        _ = transitionSpeed;
        if (Playing is null)
            SceneObject.GetAll<AudioSource>().ForEach(source => source.DestroyComponent());
        else
            FadingOut.Add(Playing);

        if (!_sources.TryGetValue(track, out var pair))
            _sources[track] = pair = (AddSource(track), AddSource(track));
        Playing = Playing == pair.First ? pair.Second : pair.First;
        Playing.Enabled = true;
        Playing.Play();
        FadingOut.Remove(Playing);
        _fadeOut = fadeOutLast;

        _loop?.Stop();
        _loop = LoopPoints.TryGetValue(track, out var seconds) ? StartRoutine(LoopThis(track, seconds)) : null;
    }

    public IEnumerator<Wait> LoopThis(string track, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Play(track, FadeSeconds, fadeOutLast: false);
    }

    protected override void OnFrame()
    {
        var step = Time.RealDelta / FadeSeconds;
        for (var i = FadingOut.Count - 1; i >= 0; i--)
        {
            var source = FadingOut[i];
            if (_fadeOut)
                source.Volume -= step;
            if (source.Volume > Silent && source.IsPlaying)
                continue;

            source.Enabled = false;
            FadingOut.RemoveAt(i);
        }

        Playing?.Volume += step;
    }

    private AudioSource AddSource(string track) => SceneObject.Add(new AudioSource
    {
        Clip = Resources.Load<AudioClip>($"Audio/Music/{track}"),
        Volume = 0,
        Enabled = false,
        Output = Audiomanager.Instance?.MusicAudioMixerGroup,
    });
}
