using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>Fills a <see cref="DrawList"/> with what can be seen, each thing at its level of detail.</summary>
internal sealed partial class Collector(DrawList list, GpuAssets assets, Lighting lighting)
{
    /// <summary>
    /// Anything whose radius is a smaller share of its distance than this is a speck, and is left out.
    /// </summary>
    private const float SmallestSize = 0.003f;

    /// <summary>Shadows are blurred, so their casters take the mesh meant for this much farther away.</summary>
    private const float CasterDistance = 1000;

    /// <summary>As in the plants' shader: nothing of a plant shows within this share of the view's clearing.</summary>
    private const float FullyCleared = 0.75f;

    /// <summary>As in the shaders: the most that a plant's sway moves its tips, for a sway of 1.</summary>
    private const float SwayReach = 1.25f;

    /// <summary>
    /// Particle systems whose distances differ by less than this are drawn together where they look alike: their
    /// particles mingle in the water, and those of one system are not sorted either.
    /// </summary>
    private const float ParticleBand = 1;

    private readonly LooseGeometry _loose = new(list.Vertices);
    private View _view;
    private Volume _volume;
    private float _detail;
    private bool _forShadows;

    /// <param name="detail">Multiplies the distances at which detail is dropped, for a coarse picture.</param>
    /// <param name="reach">Nothing farther off is taken, even where the water would still show it.</param>
    public void CollectVisible(in View view, float detail = 1, float reach = float.PositiveInfinity) =>
        Collect(view, view.Volume(MathF.Min(lighting.Reach, reach)), forShadows: false, detail);

    public void CollectCasters(in View view, in Volume volume) => Collect(view, volume, forShadows: true, detail: 1);

    public void CollectParts(IReadOnlyList<PortraitPart> parts)
    {
        list.Clear();
        foreach (var (mesh, material, placement) in parts)
            list.Add(new DrawItem(assets.Meshes[mesh], material, placement), StageOf(material, default), 0);
        list.Close();
    }

    private void Collect(in View view, in Volume volume, bool forShadows, float detail)
    {
        (_view, _volume, _forShadows) = (view, volume, forShadows);
        _detail = MathF.Max(QualityLevel.Current.Detail * Display.Current.DetailDistance * detail, 0.05f);
        list.Clear();
        foreach (var renderer in Scene.All<Renderer>())
        {
            if (renderer is { Enabled: true, SharedMaterial: { } material }
                && view.Sees.Contains(renderer.SceneObject.Layer)
                && (!forShadows || CastsShadow(renderer, material)))
            {
                Consider(renderer, material);
            }
        }

        list.Close();
    }

    // The ground's own shadows are baked into its vertices.
    private static bool CastsShadow(Renderer renderer, Material material) =>
        renderer is MeshRenderer { CastsShadows: true }
        && material is { Blending: Blending.Opaque, Shader: Shaders.Lit or Shaders.Creature or Shaders.Flora };

    private void Consider(Renderer renderer, Material material)
    {
        var placement = renderer.Transform.DrawnMatrix;
        var bounds = renderer is MeshRenderer ? renderer.LocalBounds.Transformed(placement) : renderer.WorldBounds;
        var distance = _volume.DistanceTo(bounds);
        var reach = MathF.Min(_volume.Reach, renderer.DrawDistance * _detail);
        if (distance > reach || !_volume.Touches(bounds))
            return;

        renderer.MarkDrawn();
        var item = new DrawItem(null, material, placement, renderer);
        var stage = StageOf(material, bounds.Center);
        switch (renderer)
        {
            case InstancedRenderer instanced:
                AddCopies(instanced, item, stage, reach);
                break;
            case MeshRenderer single:
                AddMesh(single, item, stage, bounds);
                break;
            default:
                AddLoose(renderer, material, stage, distance);
                break;
        }
    }

    private void AddMesh(MeshRenderer renderer, in DrawItem item, DrawStage stage, in Bounds bounds)
    {
        var distance = _volume.DistanceTo(bounds);
        var scale = Vector3.Abs(renderer.Transform.WorldScale).LargestPart;
        var (fromEye, radius) = (Vector3.Distance(_view.Eye, bounds.Center), bounds.Extents.Length());
        var clearing = ClearingOf(item.Material);
        if (fromEye + radius >= clearing.Hides
            && radius * _detail > distance * SmallestSize
            && renderer.MeshAt(DetailDistance(distance) / scale) is { } mesh)
        {
            var drawn = item with { Mesh = assets.Meshes[mesh], ReachesClearing = fromEye - radius < clearing.Reaches };
            list.Add(drawn, stage, fromEye);
        }
    }

    private void AddLoose(Renderer renderer, Material material, DrawStage stage, float distance)
    {
        var first = list.Vertices.Count;
        var small = _loose.Add(renderer, _view, _volume);
        var item = new DrawItem(null, material, Matrix4x4.Identity, renderer);
        if (renderer is not ParticleSystem)
        {
            if (small > 0)
                list.Add(item with { First = first, Count = small }, stage, distance);
            return;
        }

        var look = HashCode.Combine(material.MainTexture, material.Blending, renderer.Overrides.IsEmpty);
        var banded = MathF.Floor(distance / ParticleBand) * ParticleBand;
        var large = list.Vertices.Count - first - small;
        if (small > 0)
            list.Add(item with { First = first, Count = small }, stage, banded, look);
        if (large > 0)
            list.Add(item with { First = first + small, Count = large, IsLargeParticles = true }, stage, banded, look);
    }

    private float DetailDistance(float distance) => _forShadows ? CasterDistance : distance / _detail;

    /// <summary>How a thing's shader treats the clearing around the eye.</summary>
    private ClearingBand ClearingOf(Material material)
    {
        if (_forShadows || material.Shader != Shaders.Flora)
            return new ClearingBand(float.NegativeInfinity, float.NegativeInfinity);

        var sway = SwayReach * material.GetFloat(Shaders.Sway);
        return new ClearingBand(_view.Clearing * FullyCleared - sway, _view.Clearing + sway);
    }

    private DrawStage StageOf(Material material, Vector3 position)
    {
        if (MaterialBinder.BlendingOf(material) == Blending.Opaque)
        {
            return material.Shader switch
            {
                Shaders.Terrain => DrawStage.Ground,
                Shaders.Flora => DrawStage.Plants,
                _ => DrawStage.Solid,
            };
        }

        var isUnderWater = position.Y <= lighting.Atmosphere.WaterLevel;
        return isUnderWater == lighting.IsUnderWater ? DrawStage.BeforeSurface : DrawStage.BeyondSurface;
    }

    /// <summary>
    /// Distances from the eye: the whole of a thing nearer than <paramref name="Hides"/> is hidden by the clearing, and
    /// would be sent and shaded only to be thrown away; only a thing that comes nearer than <paramref name="Reaches"/>
    /// is thinned by it at all.
    /// </summary>
    private readonly record struct ClearingBand(float Hides, float Reaches);
}
