/*
 * Models a rotor and a motor by formula and registers them, with a humming sound, as resources
 * under Machinery/. The formulas build each shape around the up axis, and AlongX then lays it
 * along x.
 */
using Mirkvale.Content.Effects;
using Mirkvale.Content.Foods;
using Mirkvale.Content.Sounds;

namespace Mirkvale.Content.Creatures;

/// <summary>The moving parts of a mechanical creature, each lying along the x axis that it spins about.</summary>
internal static class Machinery
{
    /// <summary>
    /// The cosine makes three blades, reaching from 0.015 to 0.085, and the sine tilts them. Rows
    /// other than the middle one shrink to the axis and close the shape.
    /// </summary>
    private static readonly FoodModel Rotor = Turned(nameof(Rotor), 24, 2, (turn, down) =>
    {
        var blade = MathF.Sin(turn * 3 * MathF.Tau);
        var radius = down == 0.5f ? 0.05f + 0.035f * MathF.Cos(turn * 3 * MathF.Tau) : 0;
        var point = FoodSculptor.Spoke(turn) * radius + Vector3.Up * (0.03f - 0.06f * down + blade * radius * 0.3f);
        return (AlongX(point), Colour.Hex("#f0b020e0"));
    });

    /// <summary>
    /// The root gives an ellipsoid 0.26 long and 0.11 thick. The coloured band needs a row at
    /// exactly 0.75, so a different ring count may lose it.
    /// </summary>
    private static readonly FoodModel Motor = Turned(nameof(Motor), 10, 8, (turn, down) =>
    {
        var radius = 0.11f * MathF.Sqrt(down * (1 - down));
        var point = FoodSculptor.Spoke(turn) * radius + Vector3.Up * (0.13f - 0.26f * down);
        return (AlongX(point), Colour.Hex(down == 0.75f ? "#2af0ff80" : "#59626e"));
    });

    public static void Install(ResourceLibrary resources)
    {
        Add(nameof(Rotor), part => Rotor.AttachTo(part));
        Add(nameof(Motor), part => Motor.AttachTo(part));
        Add("Hum", part => part.WithSound(SoundEffects.Motor, reach: 12, loop: true));

        void Add(string name, Action<SceneObject> dress) => resources.Add($"Machinery/{name}", () =>
        {
            var part = SceneObject.Template(name);
            dress(part);
            return part;
        });
    }

    private static FoodModel Turned(string name, int sides, int rings, Func<float, float, (Vector3, Colour)> at) =>
        FoodModels.Sculpted(name, part => part.Lathe(sides, rings, at));

    /// <summary>
    /// A quarter turn about z, not a mirroring, so faces keep their winding: up becomes +x.
    /// </summary>
    private static Vector3 AlongX(Vector3 point) => new(point.Y, -point.X, point.Z);
}
