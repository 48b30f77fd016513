namespace Mirkvale.Engine.Rendering;

/// <summary>Values for every material that has none of its own by that name.</summary>
public sealed class ShaderGlobals : PropertyBlock
{
    public static ShaderGlobals Current => Peer.Current.State<ShaderGlobals>();
}
