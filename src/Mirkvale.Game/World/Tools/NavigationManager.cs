using Mirkvale.Engine.Physics;

namespace Mirkvale.Game.World.Tools;

/// <summary>Finds the points of a box that have no obstacle close by, on the frame after <see cref="Build"/> is set.</summary>
public sealed class NavigationManager : Component
{
    private static readonly Vector3[] Axes = [Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back, Vector3.Right, Vector3.Left];

    /// <summary>The box, from the object's position on.</summary>
    public Vector3 size { get; set; } = Vector3.One;

    /// <summary>The spacing of the points, and the clearance that a free one has.</summary>
    public float Precision { get; set; } = 1;

    public NavigationData? data { get; private set; }

    public bool Build { get; set; }

    protected override void OnFrame()
    {
        if (!Build)
            return;

        Build = false;
        var grid = data = new NavigationData(PointsAlong(size.X), PointsAlong(size.Y), PointsAlong(size.Z));
        for (var k = 0; k < grid.sizeZ; k++)
        {
            for (var j = 0; j < grid.sizeY; j++)
            {
                for (var i = 0; i < grid.sizeX; i++)
                    grid[i, j, k] = IsFree(Transform.Position + new Vector3(i, j, k) * Precision);
            }
        }
    }

    private int PointsAlong(float length) => Math.Max(0, (int)Scalar.Ratio((int)length, Precision));

    private bool IsFree(Vector3 point) => !Array.Exists(Axes, axis => Casts.Ray(point, axis, Precision, LayerMask.All, out _));
}

public sealed record NavigationData(int sizeX, int sizeY, int sizeZ)
{
    private readonly bool[] _data = new bool[sizeX * sizeY * sizeZ];

    /// <summary>Whether a point is free.</summary>
    public bool this[int i, int j, int k]
    {
        get => _data[IndexOf(i, j, k)];
        set => _data[IndexOf(i, j, k)] = value;
    }

    private int IndexOf(int i, int j, int k) => i + sizeX * (j + sizeY * k);
}
