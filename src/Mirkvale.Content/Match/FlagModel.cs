using Mirkvale.Content.Maps;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Match;

namespace Mirkvale.Content.Match;

/// <summary>
/// The look of a flag: a pole with its cloth, a shaft of light above it, and a ring at the edge of its range.
/// </summary>
internal static class FlagModel
{
    /// <summary>How far the cloth sinks.</summary>
    public const float Travel = 4.4f;

    public static void AddTo(TeamFlag flag, Seascape seascape, Site site)
    {
        var model = flag.SceneObject.AddChild("Model");
        model.Transform.Position = site.Centre;
        var pole = new Material("Flag pole", Shaders.Lit);
        pole.Set(Shaders.Gloss, 0.6f);
        model.Add(new MeshRenderer { Mesh = FlagShapes.Pole, SharedMaterial = pole });

        var fabric = new Material("Flag cloth", Shaders.Flora) { MainTexture = FlagShapes.Emblem, TwoSided = true };
        fabric.Set(Shaders.Sway, 0.7f);
        var vane = model.AddChild("Vane");
        var cloth = vane.AddChild("Cloth");
        flag.flagColorNode = cloth.Add(new MeshRenderer { Mesh = FlagShapes.Cloth, SharedMaterial = fabric });
        flag.flagNode = cloth.Transform;
        AddLights(flag, vane, seascape, site);
    }

    /// <summary>The lights stain what lies behind them, which keeps their hue against bright sand, and shine.</summary>
    private static void AddLights(TeamFlag flag, SceneObject vane, Seascape seascape, Site site)
    {
        var lift = flag.Transform.Position.Y - site.Centre.Y;
        var reach = flag.isCanOccupy ? MathF.Sqrt(flag.FindRange * flag.FindRange - lift * lift) : site.Radius;
        var ring = FlagShapes.Ring(seascape, site, reach);
        var beacon = FlagShapes.Beacon(Seascape.WaterLevel - site.Centre.Y);
        var light = new Material("Flag light", Shaders.Unlit) { Blending = Blending.Glowing, TwoSided = true };
        vane.AddChild("Beacon").Add(Renderer(beacon, light));
        vane.Transform.Parent!.SceneObject.AddChild("Ring").Add(Renderer(ring, light));
        vane.Add(new FlagVane { Flag = flag, Light = light });

        static MeshRenderer Renderer(Mesh mesh, Material light) =>
            new() { Mesh = mesh, SharedMaterial = light, CastsShadows = false };
    }
}
