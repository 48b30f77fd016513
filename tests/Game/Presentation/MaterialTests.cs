/*
 * Checks how a creature's material is turned into its camouflage. The template material is
 * registered as a resource before the first call, because GetCamoMat is static and is given only
 * the source material. Expected results combine values from the template with textures from the
 * source, and unusable input is checked by what comes back and by the logged complaints.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Tests.Game.Presentation;

public sealed class MaterialTests : IDisposable
{
    /// <summary>
    /// The three textures look alike, so a test can tell them apart only by which object it holds.
    /// </summary>
    private static readonly Texture Skin = PaintedTexture.From("Skin", 1, 1, _ => Colour.White);
    private static readonly Texture Bumps = PaintedTexture.From("Bumps", 1, 1, _ => Colour.White);
    private static readonly Texture Gloss = PaintedTexture.From("Gloss", 1, 1, _ => Colour.White);

    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void CamouflageIsAFreshSeeThroughCopyWithTheBaseTextures()
    {
        var invisible = new Material("Invisible", Shaders.Camouflage);
        invisible.Set("_SpecGlossMap", Gloss);
        _peer.Peer.Resources.Add(MaterialManager.ResourcePath, () => new MaterialManager { InvisibleMaterial = invisible });
        var plain = new Material("Plain", Shaders.Creature) { MainTexture = Skin };
        plain.Set("_BumpMap", Bumps);
        // The copy must come out at 0.5, so the fade of the source is not carried over.
        plain.Set(Shaders.Fade, 0.9f);
        var glossy = new Material("Glossy", Shaders.Creature) { MainTexture = Skin };
        glossy.Set("_SpecGlossMap", Bumps);

        var (first, second) = (MaterialManager.GetCamoMat(plain)!, MaterialManager.GetCamoMat(plain)!);
        Assert.NotSame(first, second);
        // The source's _BumpMap arrives as _NormalTex. As plain has no gloss map, the template's
        // Gloss stays.
        Assert.All([first, second], camouflage => Assert.Equal(
            (Shaders.Camouflage, Skin, Bumps, 0.5f, Gloss),
            (camouflage.Shader, camouflage.MainTexture, camouflage.GetTexture("_NormalTex"),
                camouflage.GetFloat(Shaders.Fade), camouflage.GetTexture("_SpecGlossMap"))));
        // A gloss map on the source replaces the template's.
        Assert.Same(Bumps, MaterialManager.GetCamoMat(glossy)!.GetTexture("_SpecGlossMap"));
        Assert.Empty(_peer.Complaints);

        var untextured = new Material("Untextured", Shaders.Lit);
        // Unusable materials come back as they are, null included, with a complaint instead of an
        // exception.
        Assert.Same(untextured, MaterialManager.GetCamoMat(untextured));
        Assert.Null(MaterialManager.GetCamoMat(null));
        Assert.Equal(
            ["Get camo mat does not work for material: Untextured", "Get camo mat does not work for material: "],
            _peer.Complaints);
    }
}
