using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.World.Tools;

/// <summary>Strews copies of decorations over the ground, on the frame after <see cref="Gen"/> is set.</summary>
public sealed class EnviromentGenerator : Component
{
    /// <summary>Its children are the decorations.</summary>
    public SceneObject? root { get; set; }

    public int Amount { get; set; } = 1024;

    public bool Gen { get; set; }

    /// <summary>The parent of the copies. The square that they are strewn over starts at its corner.</summary>
    public MapQuadTree? MapQuadRoot { get; set; }

    /// <summary>The side of that square.</summary>
    public float Range { get; set; } = 2048;

    /// <summary>The largest scale of a copy; the smallest is a tenth of it.</summary>
    public float Scale { get; set; } = 7;

    /// <summary>Stands each copy's forward axis roughly upright, with a random lean and spin.</summary>
    public bool Rotate { get; set; } = true;

    /// <summary>Keeps the copies out of the quadtree's filing.</summary>
    public bool Static { get; set; } = true;

    protected override void OnFrame()
    {
        if (!Gen)
            return;

        Gen = false;
        if (root is null)
        {
            Log.Error("Root == null");
            return;
        }

        Log.Info($"{Amount}");
        var corner = MapQuadRoot?._position ?? Vector2.Zero;
        for (var i = 0; i < Amount && root.Transform.ChildCount > 0; i++)
        {
            var above = new Vector3(corner.X + Rng.Real(0, Range), 0, corner.Y + Rng.Real(0, Range));
            if (Casts.Ray(above, Vector3.Down, 500, Layers.GroundMask, out var ground))
                Plant(root.Transform.Children[Rng.Integer(0, root.Transform.ChildCount)].SceneObject, ground);
        }
    }

    private void Plant(SceneObject decoration, Hit ground)
    {
        var rotation = Rotate
            ? Quaternion.Euler(ground.Normal + new Vector3(Rng.Integer(-40, 40) - 90, Rng.Integer(0, 360), Rng.Integer(-40, 40)))
            : Quaternion.Identity;
        var copy = decoration.Instantiate(ground.Point, rotation, MapQuadRoot?.Transform);
        copy.Transform.LocalScale = new Vector3(Rng.Real(0.1f, 1) * Scale);
        copy.Get<ActiveThing>()?.IsSuperStatic = Static;
    }
}
