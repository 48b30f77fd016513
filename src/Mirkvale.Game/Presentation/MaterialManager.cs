using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Helpers;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Presentation;

/// <summary>The looks that all creatures share.</summary>
public sealed class MaterialManager : AutoSerializedAsset<MaterialManager>
{
    private const string NormalTexture = "_NormalTex", BumpMap = "_BumpMap";
    private const string Emission = "_Emission", EmissionMap = "_EmissionMap";
    private const string SpecGlossMap = "_SpecGlossMap";

    /// <summary>The curve of <see cref="EaseType.ExtrapolateHard"/>.</summary>
    public Curve ExtrapolateCurve { get; set; } = new((0, 0), (0.6f, 1.2f), (1, 1));

    /// <summary>The one material of every dolphin.</summary>
    public Material? DolphinMaterial { get; set; }

    /// <summary>The effect shown over a courting creature.</summary>
    public SceneObject? LoveParticle { get; set; }

    /// <summary>The young of every species that names none of its own.</summary>
    public Baby? BabyTemplate { get; set; }

    /// <summary>What every camouflage is a copy of.</summary>
    public Material InvisibleMaterial { get; set; } =
        new("Invisible", Shaders.Camouflage) { Blending = Blending.Alpha };

    /// <summary>A new see-through material with another's looks. When none can be made, that one is returned.</summary>
    public static Material? GetCamoMat(Material? m)
    {
        if (m?.Has(Shaders.MainTexture) != true || Instance is not { } settings)
        {
            Log.Error($"Get camo mat does not work for material: {m}");
            return m;
        }

        var camouflage = settings.InvisibleMaterial.Copy();
        camouflage.MainTexture = m.MainTexture;
        camouflage.Set(NormalTexture, m.GetTexture(BumpMap));
        camouflage.Set(Emission, m.GetTexture(EmissionMap));
        camouflage.Set(Shaders.Fade, 0.5f);
        if (m.Has(SpecGlossMap))
            camouflage.Set(SpecGlossMap, m.GetTexture(SpecGlossMap));
        return camouflage;
    }
}
