namespace Mirkvale.Game.Creatures;

/// <summary>The object layers that the rules test, and the masks made of one of them.</summary>
public static class Layers
{
    public const int Ui = 5;

    /// <summary>The sea floor and every obstacle.</summary>
    public const int Ground = 8;

    public const int Creatures = 9;

    /// <summary>The shapes of a creature that slaps and hit rays look for.</summary>
    public const int HitShapes = 10;

    /// <summary>The trigger in which a shoaling fish notices its neighbours and its hunters.</summary>
    public const int ShoalSenses = 11;

    public const int MouthSensor = 12;
    public const int Food = 13;
    public const int RagdollBones = 14;

    public static LayerMask GroundMask => LayerMask.Of(Ground);

    public static LayerMask HitShapeMask => LayerMask.Of(HitShapes);
}
