using Mirkvale.Content.Foods;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Content.Props;

/// <summary>The props that have rules, filed as "Trinkets/" and a name.</summary>
public static class Trinkets
{
    private const string Folder = "Trinkets";

    /// <summary>A coin held in a claw counts well before its bearer bumps into the chest.</summary>
    private const float ChestReach = 1.3f;

    public static SceneObject Named(string name) => Resources.Require<SceneObject>($"{Folder}/{name}");

    internal static void Install(ResourceLibrary resources)
    {
        Add(PropModels.Rum, rum => Loose(rum, new Rum { MinSize = 0.7f, MaxSize = 0.85f }, new(0.38f, 0.8f, 0.38f)));
        Add(PropModels.Coin, coin =>
            Loose(coin, new PirateCoin { MinSize = 0.6f, MaxSize = 0.7f }, new(0.9f, 0.3f, 0.9f)));
        Add(PropModels.Scepter, Scepter);
        Add(PropModels.Chest, Chest);

        void Add(FoodModel model, Action<SceneObject> dress) => resources.Add($"{Folder}/{model.Mesh.Name}", () =>
        {
            var trinket = SceneObject.Template(model.Mesh.Name);
            trinket.Layer = Layers.Food;
            model.AttachTo(trinket);
            dress(trinket);
            return trinket;
        });
    }

    /// <summary>A box, since anything round would roll off into the hollows.</summary>
    private static void Loose(SceneObject trinket, Booty rules, Vector3 size)
    {
        trinket.Add(new Rigidbody { UseGravity = true, Drag = 3, AngularDrag = 2 });
        trinket.Add(new BoxCollider { Size = size });
        trinket.Add(rules);
    }

    /// <summary>It starts in a king's claw.</summary>
    private static void Scepter(SceneObject scepter)
    {
        scepter.Add(new BoxCollider { Center = Vector3.Up * 0.27f, Size = new(0.25f, 1.26f, 0.25f), Enabled = false });
        scepter.Add(new KingScepter { Enabled = false });
    }

    private static void Chest(SceneObject chest)
    {
        chest.Layer = Layers.Ground;
        chest.Add(new BoxCollider { Center = Vector3.Up * 0.3f, Size = new(1.36f, 0.8f, 0.84f) });
        var opening = chest.AddChild("Opening");
        opening.Layer = 0;
        opening.Add(new SphereCollider { Center = Vector3.Up * 0.3f, Radius = ChestReach, IsTrigger = true });
        opening.Add<PirateChest>();
    }
}
