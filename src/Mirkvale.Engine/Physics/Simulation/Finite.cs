using System.Runtime.CompilerServices;

namespace Mirkvale.Engine.Physics.Simulation;

/// <summary>
/// The gate that keeps infinities and NaNs out of the simulation, where one would spread to all it touches.
/// </summary>
internal static class Finite
{
    public static bool Check(float value, Component source, [CallerMemberName] string what = "")
    {
        if (float.IsFinite(value))
            return true;

        Refuse(source, what);
        return false;
    }

    private static void Refuse(Component source, string what) =>
        Log.Error($"{source}: {what} was refused a value that is not finite.");
}
