namespace Mirkvale.Content.Maps.Land;

/// <summary>Between points in space and (x, z) places on the map.</summary>
public static class Places
{
    extension(Vector3 point)
    {
        public Vector2 Place => new(point.X, point.Z);
    }

    public static Vector3 AtHeight(this Vector2 place, float height) => new(place.X, height, place.Y);

    /// <summary>A place in the rectangle of that size around the origin.</summary>
    public static Vector2 PlaceWithin(this RandomSource random, Vector2 size) =>
        new Vector2(random.Real(-0.5f, 0.5f), random.Real(-0.5f, 0.5f)) * size;
}
