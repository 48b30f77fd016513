/*
 * Keeps the four nearest lamps of a view in fixed slots for the shaders. Choose empties the slots
 * and offers every enabled lamp to Consider, which may displace the farthest one held. Send then
 * passes on all the slots, with empty ones black.
 */
using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>The few lamps that light a view: the nearest of those that reach into it.</summary>
internal sealed class Lamps
{
    private const int Most = 4;
    private const float Gain = 2;

    private readonly Vector4[] _places = new Vector4[Most];
    private readonly Vector4[] _colours = new Vector4[Most];
    private readonly float[] _distances = new float[Most];

    public bool Any { get; private set; }

    public void Choose(in Volume volume)
    {
        Any = false;
        Array.Clear(_colours);
        // An empty slot counts as a lamp at the volume's reach, farther than any lamp accepted, so
        // empty slots fill up first.
        Array.Fill(_distances, volume.Reach);
        foreach (var light in Scene.All<Light>())
        {
            if (light is { Enabled: true, Kind: LightKind.Lamp, Range: > 0 })
                Consider(light, volume);
        }
    }

    public void Send(ShaderProgram program)
    {
        program.Set("lampPlaces", _places);
        program.Set("lampColours", _colours);
    }

    private void Consider(Light lamp, in Volume volume)
    {
        var farthest = 0;
        for (var i = 1; i < Most; i++)
            farthest = _distances[i] > _distances[farthest] ? i : farthest;

        var position = lamp.Transform.DrawnPosition;
        var distance = Vector3.Distance(position, volume.Eye);
        // With lamps held at 5, 12, 8 and 20, one at 10 displaces the one at 20, and one at 25 is
        // passed over.
        if (distance >= _distances[farthest] || !volume.Touches(position, lamp.Range))
            return;

        Any = true;
        _distances[farthest] = distance;
        // Choose lets through only ranges above 0, so this cannot divide by zero; a range of 4
        // gives 0.0625.
        _places[farthest] = new Vector4(position, 1 / (lamp.Range * lamp.Range));
        _colours[farthest] = new Vector4(Lighting.Linear(lamp.Colour) * lamp.Intensity * Gain, 0);
    }
}
