/*
 * Keeps four player settings in the preference store and carries them to the sliders, the wind
 * sound and the audio mixer. On the first frame the stored values go to the sliders and are
 * applied. After that a change handler stores its new value first and then calls ApplySettings,
 * which takes no arguments and reads the store again, so that order matters.
 */
using Mirkvale.Engine.Audio;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Storage;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.FrontEnd;

// The control and volume settings. Each is read from and written to the store at every use.
public sealed partial class MobileDataLib : Component
{
    /// <summary>
    /// Renaming one of these keys would lose the player's stored value and bring back the default.
    /// </summary>
    private const string SensitivityKey = "UserSensitivity";
    private const string CameraDragKey = "UserCameraDrag";
    private const string MusicKey = "UserMusic";
    private const string SoundKey = "UserSound";
    private const string VersionKey = "ce01de";
    private const int FrameRateCap = 60;

    public static float Sensitivity
    {
        get => Preferences.Current.GetFloat(SensitivityKey, 0.5f);
        set => Preferences.Current.Set(SensitivityKey, value);
    }

    public static float CameraDrag
    {
        get => Preferences.Current.GetFloat(CameraDragKey, 0.5f);
        set => Preferences.Current.Set(CameraDragKey, value);
    }

    /// <summary>The volume of a match's ambience.</summary>
    public static float MusicVal
    {
        get => Preferences.Current.GetFloat(MusicKey, 0.75f);
        set => Preferences.Current.Set(MusicKey, value);
    }

    /// <summary>The volume of creatures and effects.</summary>
    public static float SoundVal
    {
        get => Preferences.Current.GetFloat(SoundKey, 0.75f);
        set => Preferences.Current.Set(SoundKey, value);
    }

    public Slider? Slider1 { get; set; }

    public Slider? Slider2 { get; set; }

    public Slider? Slider3 { get; set; }

    public Slider? Slider4 { get; set; }

    public Canvas? SettingUI { get; set; }

    /// <summary>
    /// Ten times the stored sensitivity, as of the last ApplySettings; setting Sensitivity alone
    /// does not refresh it.
    /// </summary>
    public float SensitivityRaw { get; private set; } = 0.5f;

    /// <summary>
    /// Switches only the canvas on this object; the object's own active state is left alone.
    /// </summary>
    public void ShowOrHideSettingUI(bool show) => Require<Canvas>().Enabled = show;

    public void HideSettings() => ShowOrHideSettingUI(false);

    /// <summary>Puts the stored values on the sliders and applies them.</summary>
    public void SetSettingData()
    {
        Slider1?.Value = Sensitivity;
        Slider2?.Value = CameraDrag;
        Slider3?.Value = MusicVal;
        Slider4?.Value = SoundVal;
        ApplySettings();
    }

    public void OnChangeSensitivity(float value)
    {
        Sensitivity = value;
        ApplySettings();
    }

    /// <summary>
    /// Needs no ApplySettings, since nothing there depends on the drag.
    /// </summary>
    public void OnChangeDrag(float value) => CameraDrag = value;

    public void OnChangeMusic(float value)
    {
        MusicVal = value;
        ApplySettings();
    }

    public void OnChangeSound(float value)
    {
        SoundVal = value;
        ApplySettings();
    }

    protected override void OnCreated()
    {
        Display.Current.FrameRateCap = FrameRateCap;
        // Overwritten at every creation with a number derived from the assembly version's text.
        Preferences.Current.Set(VersionKey, RandomSource.SeedOf($"{typeof(MobileDataLib).Assembly.GetName().Version}"));
    }

    protected override void OnFirstFrame() => SetSettingData();

    private void ApplySettings()
    {
        // The default of 0.5 gives 5 here.
        SensitivityRaw = Sensitivity * 10;
        MobileCtrLib.Instance?.changeaudioWindSoundVolume(MusicVal);
        // The mixer group is set in decibels, so the stored volume has to be converted first.
        AudioMixer.Current.DefaultGroup.Decibels = AudioGroup.DecibelsOf(SoundVal);
    }
}
