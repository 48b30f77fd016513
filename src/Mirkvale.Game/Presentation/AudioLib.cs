/*
 * Requests the track at audioUrl once, in the first frame, and hands the reply to PlayDownload,
 * which decodes it and plays it or logs an error.
 */
using Mirkvale.Engine.Audio;
using Mirkvale.Engine.Web;

namespace Mirkvale.Game.Presentation;

/// <summary>Downloads one MP3 track and plays it on its object's source.</summary>
public sealed class AudioLib : Component
{
    /// <summary>
    /// 16 times 1,048,576, which is 16,777,216 bytes.
    /// </summary>
    private const int LargestTrackBytes = 16 << 20;

    /// <summary>While it is empty, nothing is downloaded.</summary>
    public string audioUrl { get; set; } = "";

    protected override void OnFirstFrame()
    {
        if (string.IsNullOrWhiteSpace(audioUrl))
            return;

        var request = new WebRequest(audioUrl) { MaxReplyBytes = LargestTrackBytes, Timeout = TimeSpan.FromMinutes(1) };
        WebRequests.Current.Send(request, PlayDownload, owner: this);
    }

    private void PlayDownload(WebReply reply)
    {
        var decoder = Peer.Current.Service<IAudioDecoder>();
        // A failed request, a missing decoder and an unreadable track all end as null; the log
        // uses the reply's own error if it has one.
        var clip = reply.Succeeded ? decoder?.DecodeMp3(SceneObject.Name, reply.Body) : null;
        if (clip is null)
        {
            Log.Error($"Error downloading audio: {reply.Error ?? "the track cannot be decoded"}");
            return;
        }

        Log.Info("音频加载成功");
        var audioSource = Require<AudioSource>();
        audioSource.Clip = clip;
        audioSource.Play();
        Log.Info("音频已播放");
    }
}
