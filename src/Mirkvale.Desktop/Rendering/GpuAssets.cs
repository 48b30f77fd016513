using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>The device's copies of meshes, instances and textures.</summary>
internal sealed class GpuAssets(Device device) : IDisposable
{
    /// <summary>About a minute.</summary>
    private const int FramesKept = 3600;

    /// <summary>This long after a scene is loaded, what it has not used is taken to be the last scene's.</summary>
    private const int SettlingFrames = 120;

    private (Peer? Peer, float LoadedAt) _scene;
    private long _framesInScene;

    public AssetCache<Mesh, GpuMesh> Meshes { get; } = new(mesh => new GpuMesh(mesh.Geometry));

    public AssetCache<InstanceSet, InstanceGrid> Instances { get; } = new(set => new InstanceGrid(set));

    public TextureCache Textures { get; } = new(device);

    public int Count => Meshes.Count + Instances.Count + Textures.Count;

    public void EndFrame()
    {
        if (_scene != (Peer.Current, Scene.LoadedAt))
            (_scene, _framesInScene) = ((Peer.Current, Scene.LoadedAt), 0);

        var framesKept = ++_framesInScene == SettlingFrames ? SettlingFrames : FramesKept;
        Meshes.EndFrame(framesKept);
        Instances.EndFrame(framesKept);
        Textures.EndFrame(framesKept);
    }

    public void Dispose()
    {
        Meshes.Dispose();
        Instances.Dispose();
        Textures.Dispose();
    }
}
