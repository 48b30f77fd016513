namespace Mirkvale.Engine.Ui;

/// <summary>A rectangle along the axes, y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static Rect Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public bool IsEmpty => !(Max.X > Min.X && Max.Y > Min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The point at a fraction of the way from <see cref="Min"/> to <see cref="Max"/> on each axis.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    /// <summary>The opposite of <see cref="At"/>.</summary>
    public Vector2 FractionOf(Vector2 point) =>
        new(Scalar.Ratio(point.X - Min.X, Size.X), Scalar.Ratio(point.Y - Min.Y, Size.Y));

    public bool Contains(Vector2 point) => Vector2.LessThanOrEqualAll(Min, point) && Vector2.LessThanAll(point, Max);

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Intersection(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}
