namespace Mirkvale.Engine.Rendering;

/// <summary>
/// A picture all round its object, which glossy surfaces in its box mirror. It is blank until
/// <see cref="Render"/> is called, and whatever the picture does not take in shows as open water.
/// </summary>
public sealed class ReflectionProbe : Component
{
    /// <summary>Of the box, which is centred on the object and not turned with it.</summary>
    public Vector3 Size { get; set; } = new(10);

    /// <summary>Pixels along each edge of the six faces.</summary>
    public int Resolution { get; set; } = 64;

    public LayerMask Sees { get; set; } = LayerMask.All;

    public float Intensity { get; set; } = 1;

    /// <summary>How many times a picture has been asked for.</summary>
    public int Revision { get; private set; }

    public Bounds Box => Bounds.Around(Transform.Position, Size);

    /// <summary>Asks for a new picture. The window takes it when it is first needed, a face at a time.</summary>
    public void Render() => Revision++;
}
