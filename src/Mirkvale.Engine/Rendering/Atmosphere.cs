namespace Mirkvale.Engine.Rendering;

/// <summary>The water, sky and ambient light of a scene. Colours are as they should look on screen.</summary>
public sealed class Atmosphere : Component
{
    public static Atmosphere? Current => Scene.Find<Atmosphere>();

    /// <summary>The height of the surface.</summary>
    public float WaterLevel { get; set; } = -0.5f;

    /// <summary>What the distance fades to when looking level.</summary>
    public Colour FogColour { get; set; } = Colour.Hex("#1488bb");

    /// <summary>What it fades to when looking down.</summary>
    public Colour DeepColour { get; set; } = Colour.Hex("#0a4a82");

    /// <summary>What it fades to when looking up towards the sun.</summary>
    public Colour BrightColour { get; set; } = Colour.Hex("#5fdcf0");

    /// <summary>Halvings of red, green and blue per world unit of water.</summary>
    public Vector3 Absorption { get; set; } = new(0.088f, 0.052f, 0.048f);

    /// <summary>How the further fog of a <see cref="Shaders.WaterFog"/> effect thickens.</summary>
    public FogMode FogMode { get; set; } = FogMode.Exponential;

    /// <summary>Per world unit, for the exponential modes.</summary>
    public float FogDensity { get; set; } = 0.002f;

    /// <summary>Where linear fog begins.</summary>
    public float FogStart { get; set; }

    /// <summary>Where linear fog hides everything.</summary>
    public float FogEnd { get; set; } = 300;

    public Colour AmbientAbove { get; set; } = Colour.Hex("#9fd4e8");

    public Colour AmbientBelow { get; set; } = Colour.Hex("#4d7580");

    public Colour SkyZenith { get; set; } = Colour.Hex("#3f86d8");

    public Colour SkyHorizon { get; set; } = Colour.Hex("#cfe8f5");

    /// <summary>1 is a clear tropical noon.</summary>
    public float CausticsStrength { get; set; } = 1;

    /// <summary>1 is a clear tropical noon.</summary>
    public float ShaftStrength { get; set; } = 1;

    /// <summary>How strongly glossy surfaces mirror their surroundings.</summary>
    public float Reflections { get; set; } = 0.5f;

    /// <summary>1 is a light breeze.</summary>
    public float WaveStrength { get; set; } = 1;
}

public enum FogMode
{
    None,
    Linear,
    Exponential,
    ExponentialSquared,
}
