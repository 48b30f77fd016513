using Mirkvale.Content.Maps;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Match;

namespace Mirkvale.Content.Match;

/// <summary>The look of a flag: a pole with its cloth, a shaft of light above it, and a ring at the edge of its range.</summary>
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
        var cloth = model.AddChild("Cloth");
        flag.flagColorNode = cloth.Add(new MeshRenderer { Mesh = FlagShapes.Cloth, SharedMaterial = fabric });
        flag.flagNode = cloth.Transform;

        var light = new Material("Flag light", Shaders.Unlit) { Blending = Blending.Additive, TwoSided = true };
        AddLight("Beacon", FlagShapes.Beacon(Seascape.WaterLevel - site.Centre.Y));
        var lift = flag.Transform.Position.Y - site.Centre.Y;
        var reach = flag.isCanOccupy ? MathF.Sqrt(flag.FindRange * flag.FindRange - lift * lift) : site.Radius;
        AddLight("Ring", FlagShapes.Ring(seascape, site, reach));
        model.Add(new FlagGlow { Flag = flag, Light = light });

        void AddLight(string name, Mesh mesh) =>
            model.AddChild(name).Add(new MeshRenderer { Mesh = mesh, SharedMaterial = light, CastsShadows = false });
    }
}

/// <summary>Gives a flag's lights the colour that it flies, and makes them throb while the cloth moves.</summary>
internal sealed class FlagGlow : Component
{
    private const float CalmBeatsPerSecond = 0.25f;
    private const float ContestedBeatsPerSecond = 1.2f;

    private float _beats;

    public required TeamFlag Flag { get; init; }

    public required Material Light { get; init; }

    protected override void OnAfterFrame()
    {
        _beats = (_beats + Time.Delta * (Flag.isRuning ? ContestedBeatsPerSecond : CalmBeatsPerSecond)) % 1;
        Light.Colour = Flag.FlownColour with { A = 0.8f + 0.2f * float.SinPi(2 * _beats) };
    }
}
