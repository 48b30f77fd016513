using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.World;

public sealed class RandomDisable : Component
{
    /// <summary>About the percent chance that the object is switched off on its first frame.</summary>
    public float Chance { get; set; } = 50;

    protected override void OnFirstFrame() => SceneObject.Active = Chance < Rng.Integer(0, 100);
}

/// <summary>Switches one of several objects off on its first frame.</summary>
public sealed class RandomDisableObject : Component
{
    public List<SceneObject> Choices { get; set; } = [];

    public void DeactivateAll() => Choices.ForEach(choice => choice.Active = false);

    protected override void OnFirstFrame()
    {
        if (Choices.Count > 0)
            Rng.Pick(Choices).Active = false;
    }
}

/// <summary>Gives its body a rare small shove.</summary>
public sealed class RandomJump : Component
{
    protected override void OnFrame()
    {
        if (Rng.Real(0, 100) > 99.85f)
            Get<Rigidbody>()?.AddForce(new Vector3(Rng.Real(-1, 1), Rng.Real(-2, 0.5f), 1));
    }
}

/// <summary>Picks its renderer's material when it is created, except on a screen.</summary>
public sealed class RandomMaterial : Component
{
    public List<Material> Materials { get; set; } = [];

    protected override void OnCreated()
    {
        if (SceneObject.Layer != Layers.Ui && Materials.Count > 0)
            Get<Renderer>()?.SharedMaterial = Rng.Pick(Materials);
    }
}
