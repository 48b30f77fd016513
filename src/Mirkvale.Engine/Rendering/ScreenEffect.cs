namespace Mirkvale.Engine.Rendering;

/// <summary>Changes the picture of the camera on the same object. It may read the picture's depth.</summary>
public abstract class ScreenEffect : Component
{
    /// <summary>
    /// Called for every picture: a <see cref="Shaders.WaterFog"/> material with its values set, or null for no change.
    /// </summary>
    public abstract Material? PrepareMaterial();
}
