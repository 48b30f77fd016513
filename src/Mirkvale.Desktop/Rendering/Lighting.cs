/*
 * Works out the light and water of one view and hands them to the shaders. Begin must run first
 * for each view: it clears the shadow area, then picks the atmosphere, reach, sun and lamps. A
 * shadow map's place is set after that. Use sends the values only to a program whose stamp is out
 * of date, so a change that does not move the stamp misses programs already used in this view.
 */
using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>The light and water of the view being drawn, and how shaders come to know of them.</summary>
internal sealed class Lighting
{
    private const float AirHaze = 0.0022f;

    /// <summary>After this many halvings the shaders let no light through.</summary>
    private const float VisibleHalvings = 6;

    /// <summary>How much farther one sees for the shaders' keeping the nearest water clear.</summary>
    private const float ClearRange = 9;

    private const float SunGain = 1.25f;

    private static readonly Vector3 UsualSun = Vector3.Normalize(new Vector3(0.3f, 0.88f, 0.37f));
    private static readonly Vector3 StudioSun = Vector3.Normalize(new Vector3(-0.4f, 0.75f, -0.5f));
    private static readonly Colour UsualSunColour = Colour.Hex("#fff6e2");

    private readonly Atmosphere _usual = new();
    private readonly Lamps _lamps = new();
    private readonly Atmosphere _studio = new()
    {
        WaterLevel = -10_000,
        Absorption = default,
        AmbientAbove = Colour.Hex("#b4bec8"),
        AmbientBelow = Colour.Hex("#7c7f88"),
        CausticsStrength = 0,
    };

    private View _view;
    private Vector3 _sunColour;
    private Vector3 _absorption;
    /// <summary>
    /// Starts at 0, as does a new program's ViewStamp, so a program used before the first Begin
    /// would be sent nothing.
    /// </summary>
    private long _stamp;

    public Lighting() => Atmosphere = _usual;

    public Atmosphere Atmosphere { get; private set; }

    public Vector3 ToSun { get; private set; }

    public bool SunCastsShadows { get; private set; }

    public bool IsStudio => _view.Backdrop is not null;

    public bool IsUnderWater => _view.Eye.Y <= Atmosphere.WaterLevel;

    /// <summary>The distance beyond which nothing shows.</summary>
    public float Reach { get; private set; }

    /// <summary>Where the shadow map lies (see the shaders' <c>shadowArea</c>), or null without one.</summary>
    public Vector4? ShadowArea
    {
        get;
        // Each set moves the stamp, even to the same value. Begin relies on this: by setting null
        // it makes every program due for the new view's values.
        set
        {
            field = value;
            _stamp++;
        }
    }

    /// <summary>
    /// Depends on the lamps chosen and the shadow area, so read it only once both are settled for
    /// the view.
    /// </summary>
    public ShaderFeatures Features =>
        (_lamps.Any ? ShaderFeatures.Lamps : 0) | (ShadowArea is null ? 0 : ShaderFeatures.Shadows);

    /// <summary>
    /// Squaring approximates the step from display colours to linear light: 0.5 becomes 0.25. Alpha
    /// is dropped.
    /// </summary>
    public static Vector3 Linear(Colour colour) => (colour * colour).ToVector().AsVector3();

    public void Begin(in View view)
    {
        (_view, ShadowArea) = (view, null);
        // The view and atmosphere come first because IsStudio and IsUnderWater, used below, read
        // them.
        Atmosphere = IsStudio ? _studio : Atmosphere.Current ?? _usual;
        // A greater fog distance thins the water; the lower limit keeps a distance of 0 from
        // dividing by zero.
        _absorption = Atmosphere.Absorption / MathF.Max(Display.Current.FogDistance, 0.01f);
        var clearest = MathF.Min(_absorption.X, MathF.Min(_absorption.Y, _absorption.Z));
        // The colour that is absorbed least is seen farthest, so it sets the limit. At 0.1 that is
        // 6 / 0.1 + 9 = 69, unless the far plane is nearer. Water that absorbs nothing gives
        // infinity, and the far plane decides.
        Reach = IsUnderWater ? MathF.Min(view.Far, VisibleHalvings / clearest + ClearRange) : view.Far;

        var sun = IsStudio ? null : FindSun();
        // In a studio the sun turns with the view, so the subject is lit from the same side of the
        // picture wherever the eye goes. Elsewhere it lies opposite to the way the sun's light
        // faces, or in the usual place if the scene has no sun.
        ToSun = IsStudio ? view.Rotation * StudioSun : -sun?.Transform.Forward ?? UsualSun;
        _sunColour = Linear(sun?.Colour ?? UsualSunColour) * (sun?.Intensity ?? 1) * (IsStudio ? 1 : SunGain);
        SunCastsShadows = sun?.CastsShadows ?? false;
        // Needs Reach from above. A studio asks for a reach of 0, as it is lit without the scene's
        // lamps.
        _lamps.Choose(view.Volume(IsStudio ? 0 : Reach));
    }

    /// <summary>Puts a program to use, with the values of this view.</summary>
    public ShaderProgram Use(ShaderProgram program)
    {
        program.Use();
        if (program.ViewStamp != _stamp)
        {
            program.ViewStamp = _stamp;
            SendView(program);
            SendAtmosphere(program);
            _lamps.Send(program);
        }

        return program;
    }

    /// <summary>
    /// The first enabled sun found wins; any others are ignored.
    /// </summary>
    private static Light? FindSun()
    {
        foreach (var light in Scene.All<Light>())
        {
            if (light is { Enabled: true, Kind: LightKind.Sun })
                return light;
        }

        return null;
    }

    private void SendView(ShaderProgram program)
    {
        program.Set("eye", _view.Eye);
        program.Set("clearing", _view.Clearing);
        program.Set("near", _view.Near);
        program.Set("viewProjection", _view.ViewProjection);
        program.Set("screenToRay", _view.ScreenToRay);
        program.Set("time", Time.Now);
        program.Set("toSun", ToSun);
        program.Set("sunColour", _sunColour);
        // Without a shadow map this sends zeros, and Features leaves out the Shadows variant.
        program.Set("shadowArea", ShadowArea ?? default);
        // These three send only slot numbers; the textures themselves have to be bound to the
        // slots elsewhere.
        program.Set("ripples", TextureSlot.Ripples);
        program.Set("grain", TextureSlot.Grain);
        program.Set("shadowMap", TextureSlot.Shadows);
    }

    private void SendAtmosphere(ShaderProgram program)
    {
        program.Set("waterLevel", Atmosphere.WaterLevel);
        program.Set("absorption", _absorption);
        program.Set("haze", IsStudio ? 0 : AirHaze);
        program.Set("fogColour", Linear(Atmosphere.FogColour));
        program.Set("deepColour", Linear(Atmosphere.DeepColour));
        program.Set("brightColour", Linear(Atmosphere.BrightColour));
        program.Set("ambientAbove", Linear(Atmosphere.AmbientAbove));
        program.Set("ambientBelow", Linear(Atmosphere.AmbientBelow));
        program.Set("skyZenith", Linear(Atmosphere.SkyZenith));
        program.Set("skyHorizon", Linear(Atmosphere.SkyHorizon));
        // A scene without a projector still has caustics, and only a disabled one turns them off.
        // Glare is the other way round: it needs an enabled flare.
        var hasCaustics = Scene.Find<CausticsProjector>()?.Enabled ?? true;
        program.Set("causticsStrength", hasCaustics ? Atmosphere.CausticsStrength : 0);
        program.Set("glare", Scene.Find<LensFlare>() is { Enabled: true } flare ? flare.Brightness : 0);
        program.Set("shaftStrength", Atmosphere.ShaftStrength);
        program.Set("waveStrength", Atmosphere.WaveStrength);
    }
}
