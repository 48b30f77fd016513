using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Presentation;

/// <summary>Marks one renderer of a creature, and remembers the material that its other looks derive from.</summary>
public class DetailRenderer : Component
{
    private const int ChildrenOfALargeModel = 6;

    public bool HD { get; set; }

    public Renderer? Renderer { get; private set; }

    public Material? BaseMaterial { get; private set; }

    /// <summary>Marks a creature's body, gives it a hue of its own and readies it for wounds.</summary>
    /// <param name="a">The model's player; without one the whole creature is searched.</param>
    public static DetailRenderer[] SetupDetailRenderers(LivingEntity e, AnimationPlayer? a)
    {
        var model = a?.SceneObject ?? e.SceneObject;
        var mesh = FindSkin(model) ?? throw new InvalidOperationException("Unable to find skinned mesh renderer");
        var body = mesh.SceneObject.Add(new DetailRenderer { HD = true });

        var shift = new Vector4(Rng.Real(-1, 1), Rng.Real(-1, 1), Rng.Real(-1, 1), 0);
        if (mesh.SharedMaterial?.Shader.Contains(Shaders.Creature, StringComparison.Ordinal) == true)
            mesh.Overrides.Set(Shaders.HueShift, shift);

        var wounds = model.AddChild("Wounds").Add(new DecalRenderer { HD = true, l_SkinnedMeshRenderer = mesh });
        e.WoundDecals = wounds;
        return [body, wounds];
    }

    /// <summary>A model with few parts holds its skin on one of them; a larger one may hold it anywhere.</summary>
    private static SkinnedMeshRenderer? FindSkin(SceneObject model)
    {
        if (model.Transform.ChildCount >= ChildrenOfALargeModel)
            return model.GetInChildren<SkinnedMeshRenderer>(includeInactive: true);

        foreach (var child in model.Transform.Children)
        {
            if (child.SceneObject.Get<SkinnedMeshRenderer>() is { } skin)
                return skin;
        }

        return null;
    }

    protected override void OnCreated()
    {
        Renderer = Get<Renderer>();
        BaseMaterial = Renderer?.SharedMaterial;
    }
}
