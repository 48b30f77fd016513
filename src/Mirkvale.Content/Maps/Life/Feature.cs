using Mirkvale.Content.Foods;
using Mirkvale.Content.Maps.Plans;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Life;

/// <summary>A feature that is being built on <paramref name="Root"/>, which stands in its place.</summary>
internal sealed record Feature(FeaturePlan Plan, Seascape Seascape, SceneObject Root)
{
    /// <summary>The water hides a small thing from about here on.</summary>
    public const float DrawDistance = 45;

    private const float LeastDepth = 1.5f;

    public static bool IsSeen => !Peer.Current.IsHeadless;

    /// <summary>At the feature's height over a place, as far as the water is deep enough.</summary>
    public Vector3 PointAt(Vector2 place)
    {
        var ground = Seascape.GroundAt(place);
        return ground + Vector3.Up * Scalar.Clamp(Seascape.WaterLevel - LeastDepth - ground.Y, 0, Plan.Height);
    }

    /// <summary>Adds a model as a child of an object.</summary>
    public static MeshRenderer Show(SceneObject owner, FoodModel model, float scale, Colour? tint = null)
    {
        var renderer = model.AttachTo(owner);
        (renderer.Transform.LocalScale, renderer.DrawDistance) = (new Vector3(scale), DrawDistance);
        renderer.SharedMaterial!.Colour = tint ?? Colour.White;
        return renderer;
    }

    /// <summary>Gives the feature its model, in its size and colour, wherever it is seen.</summary>
    public void Show(FoodModel model)
    {
        if (IsSeen)
            Show(Root, model, Plan.Size, Plan.Colour);
    }

    public SceneObject AddEffect(string path) => Resources.Require<SceneObject>(path).Instantiate(Root.Transform);
}
