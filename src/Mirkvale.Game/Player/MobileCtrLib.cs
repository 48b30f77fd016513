using Mirkvale.Engine.Audio;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Player;

/// <summary>The match's controls and HUD. Every widget is optional.</summary>
public sealed partial class MobileCtrLib : Component
{
    private const int FrameRate = 60;
    private const int TapsToShowFrameRate = 8;

    public static MobileCtrLib? Instance => Scene.Single<MobileCtrLib>();

    /// <summary>The frame-rate label.</summary>
    public SceneObject? Ftext { get; set; }

    /// <summary>An effect that shows while the client is connected.</summary>
    public SceneObject? bgEf { get; set; }

    /// <summary>The object whose source plays the ambience.</summary>
    public SceneObject? AudioWind { get; set; }

    /// <summary>Each map's fog colour, by <see cref="Presentation.MapLook.Index"/>.</summary>
    public List<Colour> mapFogColor { get; set; } = [];

    public List<float> mapFogVal { get; set; } = [];

    /// <summary>What every creature's wounds are drawn with; it carries a <see cref="DecalSheet"/>.</summary>
    public SceneObject? WDOBJ { get; set; }

    /// <summary>After the creatures and the camera have taken their places for the frame.</summary>
    protected override int StepOrder => 1000;

    public void changeaudioWindSoundVolume(float v) => AudioWind.OrNull()?.Get<AudioSource>()?.Volume = v;

    public void DestroyObj(SceneObject? g, float delay) => g.OrNull()?.Destroy(delay);

    protected override void OnCreated()
    {
        Display.Current.FrameRateCap = FrameRate;
        GroundRiverTerrain();
    }

    protected override void OnFirstFrame()
    {
        CallEvery(UserInfoSeconds, RunUpdateUserInfo, firstDelay: 0);
        CallAfter(1, RemoveTest);
        GroundRiverTerrain();
        AudioWind = Scene.FindNamed("Audio Wind") ?? AudioWind;
        changeaudioWinSoundVolumeInStart();
        if (CustomNetworkManager.IsClient)
            bgEf?.Active = true;
        if (SysMsg.Instance is { } messages)
            Ftext?.Active = messages.ck > TapsToShowFrameRate;
    }

    protected override void OnAfterFrame()
    {
        if (PlayerController.Instance is { } player)
            UpdateHpBar(player);

        MoveEvent();
        EatEvent();
    }

    /// <summary>A lost connection must not leave the next scene paused.</summary>
    protected override void OnDestroyed()
    {
        if (isPause)
            Time.Scale = 1;
    }

    private static void GroundRiverTerrain() => Scene.FindNamed("RiverTerrain")?.Layer = Layers.Ground;

    private static void RemoveTest()
    {
        Scene.FindNamed("#UICamera")?.Active = false;
        Scene.FindNamed("IngameUI")?.Active = false;
    }

    private void changeaudioWinSoundVolumeInStart()
    {
        if (!AudioWind.Exists())
            return;

        changeaudioWindSoundVolume(MobileDataLib.MusicVal);
        Log.Info($"{SceneObject.Name}已改变音量");
    }
}
