namespace Mirkvale.Engine.Rendering;

/// <summary>Anything that a material or the UI can sample.</summary>
public abstract class Texture(string name, int width, int height)
{
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public override string ToString() => Name;
}

/// <summary>A picture that is painted when it is first drawn, and so never on a server.</summary>
public sealed class PaintedTexture(string name, int width, int height, Func<byte[]> paint) : Texture(name, width, height)
{
    private readonly Lazy<byte[]> _pixels = new(paint);

    /// <summary>Whether coordinates beyond 0..1 wrap around instead of stopping at the edge.</summary>
    public bool Repeats { get; init; }

    /// <summary>
    /// Whether it is also kept at halving sizes, for drawing small without flicker. A soft shape without fine lines
    /// looks the same without them, and is cheaper to sample.
    /// </summary>
    public bool Shrinks { get; init; } = true;

    /// <summary>RGBA bytes, rows from the top.</summary>
    public byte[] Pixels => _pixels.Value;

    public int Revision { get; private set; }

    /// <summary>Says that <see cref="Pixels"/> were written to, which is only for a texture that peers do not share.</summary>
    public void MarkChanged() => Revision++;

    /// <summary>Paints each pixel from the (u, v) of its centre.</summary>
    /// <param name="inParallel">For a slow <paramref name="at"/> that any number of threads may call at once.</param>
    public static PaintedTexture From(
        string name, int width, int height, Func<Vector2, Colour> at, bool repeats = false, bool inParallel = false,
        bool shrinks = true)
    {
        return new PaintedTexture(name, width, height, Paint) { Repeats = repeats, Shrinks = shrinks };

        byte[] Paint()
        {
            var pixels = new byte[width * height * 4];
            if (inParallel)
            {
                Parallel.For(0, height, row => PaintRow(pixels, row));
                return pixels;
            }

            for (var row = 0; row < height; row++)
                PaintRow(pixels, row);
            return pixels;
        }

        void PaintRow(byte[] pixels, int row)
        {
            for (var column = 0; column < width; column++)
            {
                var colour = at(new Vector2((column + 0.5f) / width, (row + 0.5f) / height)).ToVector();
                for (var channel = 0; channel < 4; channel++)
                    pixels[(row * width + column) * 4 + channel] = (byte)(Scalar.Clamp01(colour[channel]) * 255 + 0.5f);
            }
        }
    }
}

/// <summary>A picture that a <see cref="Camera"/> draws.</summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height), IDisposable
{
    /// <summary>Tells the renderer that it may free the picture.</summary>
    public bool IsDisposed { get; private set; }

    public void Dispose() => IsDisposed = true;
}

/// <summary>
/// A picture of a model against a clear background, taken once when it is first drawn: how icons are made. The model
/// is in its rest pose, fitted to the frame, and seen along <see cref="ViewDirection"/>.
/// </summary>
public sealed class PortraitTexture(string name, int size, Func<IReadOnlyList<PortraitPart>> model) : Texture(name, size, size)
{
    public Vector3 ViewDirection { get; init; } = new(-1, -0.25f, -0.45f);

    public IReadOnlyList<PortraitPart> Parts => model();
}

public sealed record PortraitPart(Mesh Mesh, Material Material, Matrix4x4 Placement);
