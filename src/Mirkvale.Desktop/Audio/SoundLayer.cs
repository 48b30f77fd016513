using Mirkvale.Engine.Audio;

namespace Mirkvale.Desktop.Audio;

/// <summary>Lets the window's peer be heard. A hidden window, like a machine without a sound card, stays silent.</summary>
internal sealed class SoundLayer(bool isMuted) : WindowLayer
{
    private readonly SoundCard? _card = isMuted ? null : SoundCard.Open();
    private readonly Mp3Decoder _decoder = new();

    public override void BeforeFrame()
    {
        Peer.Current.Provide<IAudioDecoder>(_decoder);
        _card?.Play(AudioMixer.Current);
    }

    public override void Dispose() => _card?.Dispose();
}
