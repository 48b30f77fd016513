/*
 * Gives static access to the settings, which live in one Values object per peer. Setters apply a
 * change through that object, and toggles and quality then notify subscribers. Quality and the two
 * distances go to the store when set, but toggles wait for SaveSettings. The window size and full
 * screen take effect only in ApplyVideo.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Storage;

namespace Mirkvale.Game.FrontEnd;

/// <summary>The player's graphics settings. They are loaded and applied when any of them is first used.</summary>
public static partial class Graphics
{
    private const string QualityKey = "Graphics/QualityLevel";
    private const string FogKey = "Graphics/FogDistance";
    private const string DetailKey = "Graphics/LODDistance";

    /// <summary>
    /// Kept in ascending order, as Resolutions only filters it and Resolution is an index into the
    /// result.
    /// </summary>
    private static readonly Vector2[] CommonResolutions =
        [new(1280, 720), new(1366, 768), new(1600, 900), new(1920, 1080), new(2560, 1440), new(3840, 2160)];

    public static event Action<Setting, float> OnChange
    {
        // Subscribing counts as a first use, so it loads and applies the settings.
        add => Loaded.ToggleChanged += value;
        remove => Loaded.ToggleChanged -= value;
    }

    public static event Action<int> OnQualityChange
    {
        add => Loaded.QualityChanged += value;
        remove => Loaded.QualityChanged -= value;
    }

    /// <summary>
    /// The number of a member is its index in Toggles and its name is part of its storage key, so
    /// renaming one loses its stored value.
    /// </summary>
    public enum Setting
    {
        OCCULUSION,
        OBSCURANCE,
        BLOOM,
        SUNSHAFTS,
        DEPTH_BLUR,
        DISPLAY_FPS,
        FULLSCREEN,
        INVERT_Y,
        GLOBAL_ILLUMINATION,
        ATTACK_INDICATOR,
        RAGDOLLS,
        VSYNC,
    }

    public static int Quality
    {
        get => Loaded.Quality;
        set
        {
            Loaded.ApplyQuality(value);
            // Applies VSYNC again after the display's quality has changed, so that the player's
            // choice has the last word. Its subscribers hear of it before those of the quality.
            Set(Setting.VSYNC, Get(Setting.VSYNC));
            Loaded.QualityChanged?.Invoke(value);
            Loaded.StoreQuality();
        }
    }

    /// <summary>The window sizes that fit the monitor, smallest first.</summary>
    public static IReadOnlyList<Vector2> Resolutions =>
        [.. CommonResolutions.Where(size => Vector2.LessThanOrEqualAll(size, Display.Current.MonitorSize))];

    /// <summary>An index into <see cref="Resolutions"/>; one outside it becomes 0.</summary>
    public static int Resolution
    {
        get => Loaded.Resolution;
        set => Loaded.Resolution = value >= 0 && value < Resolutions.Count ? value : 0;
    }

    /// <summary>0 to 1.</summary>
    public static float FogDistance
    {
        get => Loaded.FogDistance;
        // The assignment yields the clamped value, so what is stored equals what is applied.
        set => Preferences.Current.Set(FogKey, Loaded.FogDistance = Scalar.Clamp01(value));
    }

    /// <summary>0 to 1.</summary>
    public static float LODDistance
    {
        get => Loaded.DetailDistance;
        set => Preferences.Current.Set(DetailKey, Loaded.DetailDistance = Scalar.Clamp01(value));
    }

    private static Values Loaded => Peer.Current.State<Values>();

    /// <summary>Applies the stored settings, if nothing has used them yet.</summary>
    public static void Load() => _ = Loaded;

    public static float Get(Setting setting) => Loaded.Toggles[(int)setting];

    public static bool IsOn(Setting setting) => MeansOn(Get(setting));

    /// <summary>Lasts until the program ends, unless <see cref="SaveSettings"/> follows.</summary>
    public static void Set(Setting setting, float value)
    {
        Loaded.ApplyToggle(setting, value);
        Loaded.ToggleChanged?.Invoke(setting, value);
    }

    public static void ApplyVideo()
    {
        // The index was checked when it was set, but the list depends on the monitor. Index 3 is
        // 1920 by 1080, yet a monitor of 1366 by 768 offers only two sizes; one smaller than 1280
        // by 720 offers none, so even 0 is outside.
        if (Resolution >= Resolutions.Count)
            return;

        Display.Current.RequestedSize = Resolutions[Resolution];
        Display.Current.FullScreen = IsOn(Setting.FULLSCREEN);
    }

    public static void SaveSettings()
    {
        foreach (var setting in Enum.GetValues<Setting>())
            Preferences.Current.Set(KeyOf(setting), Get(setting));
        // Comes last because it ends with the Save, which must follow the toggles written above.
        Loaded.StoreQuality();
    }

    /// <summary>
    /// Exactly 0.5 counts as off.
    /// </summary>
    private static bool MeansOn(float value) => value > 0.5f;

    private static string KeyOf(Setting setting) => $"Graphics/{setting}";
}
