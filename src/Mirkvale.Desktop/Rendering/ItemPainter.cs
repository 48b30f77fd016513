/*
 * Draws one stage of the list at a time, in the order of its turns. For each item, Binder finds
 * the material's values, and the private Paint picks a shader variant, sends the values and pose,
 * and draws loose triangles, copies or a single mesh. PaintCasters takes the same path for
 * shadows. Lighting must have begun the view beforehand, and the list's buffers must be on the
 * device, since nothing here uploads them.
 */
using System.Runtime.CompilerServices;
using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>Draws the items of a <see cref="DrawList"/>.</summary>
internal sealed class ItemPainter(
    Device device, DrawList list, TextureCache textures, Lighting lighting, ProbePictures probes) : IDisposable
{
    /// <summary>Farther off, the water hides a reflection, and taking its probe's picture would be wasted.</summary>
    private const float MirrorReach = 30;

    /// <summary>
    /// Scratch space that every skinned item overwrites, so a pose has to be sent before the next
    /// one is worked out.
    /// </summary>
    private readonly Matrix4x4[] _skin = new Matrix4x4[SkinnedMeshRenderer.MaxBones];
    private readonly Vector4[] _boneRows = new Vector4[SkinnedMeshRenderer.MaxBones * 3];
    private readonly uint _looseVertexArray = Raylib_cs.Rlgl.LoadVertexArray();

    /// <summary>By the renderer's overrides where it has any, else by the material that renderers share.</summary>
    private readonly ConditionalWeakTable<PropertyBlock, MaterialBinder> _binders = [];

    private (PropertyBlock? Key, MaterialBinder Binder) _lastBound = (null, new MaterialBinder());

    /// <summary>The eye near which glossy things mirror the probes around them, or null where nothing does.</summary>
    public Vector3? MirrorsAround { get; set; }

    public void Paint(DrawStage stage, DrawnItems drawn = DrawnItems.All)
    {
        // Stages before BeyondSurface write depth and do not blend. Later ones are tested against
        // that depth but leave it as it is, so that see-through things do not hide each other.
        var isSolid = stage < DrawStage.BeyondSurface;
        Device.SetState(testsDepth: true, writesDepth: isSolid, blends: !isSolid);
        var turns = list.Turns(stage);
        for (var i = 0; i < turns.Length; i++)
        {
            var run = list[turns[i]];
            if (!IsDrawn(run, drawn))
                continue;

            var binder = Binder(run);
            while (i + 1 < turns.Length && IsDrawn(list[turns[i + 1]], drawn)
                && Continues(run, binder, list[turns[i + 1]]))
            {
                // Loose items of 6 and 12 vertices, starting at 0 and 6, become one draw of 18.
                // Moving i on here keeps the outer loop from drawing the second again.
                run = run with { Count = run.Count + list[turns[++i]].Count };
            }

            Paint(run, binder, asCaster: false);
        }
    }

    public void PaintCasters()
    {
        // Casters only have to leave their depth, so nothing blends, and stages other than these
        // two cast no shadow.
        Device.SetState(testsDepth: true, writesDepth: true, blends: false);
        foreach (var stage in (ReadOnlySpan<DrawStage>)[DrawStage.Plants, DrawStage.Solid])
        {
            foreach (var turn in list.Turns(stage))
            {
                ref readonly var item = ref list[turn];
                Paint(item, Binder(item), asCaster: true);
            }
        }
    }

    /// <summary>
    /// Frees only the vertex array made here; the device, list, textures, lighting and probes are
    /// left to their owners.
    /// </summary>
    public void Dispose() => Raylib_cs.Rlgl.UnloadVertexArray(_looseVertexArray);

    private static ShaderFeatures Deformations(in DrawItem item)
    {
        // Without a skinned mesh, a count above 0 means copies, but only if there is a mesh: loose
        // triangles use it for their vertices. A skinned renderer without bones keeps the mesh's
        // shapes and drops its bone features, as there would be no matrices to send.
        if (item is not { Mesh: { } mesh, Source: SkinnedMeshRenderer skinned })
            return item is { Mesh: not null, Count: > 0 } ? ShaderFeatures.Instanced : 0;

        return skinned.Bones.Length > 0 ? mesh.Features : mesh.Features & ShaderFeatures.Morphed;
    }

    private static bool IsDrawn(in DrawItem item, DrawnItems drawn) =>
        drawn == DrawnItems.All || item.IsLargeParticles == (drawn == DrawnItems.LargeParticles);

    /// <summary>Whether the next item's triangles, made for this view, follow on from a run's and look alike.</summary>
    private bool Continues(in DrawItem run, MaterialBinder binder, in DrawItem next) =>
        run.Mesh is null && next.Mesh is null && next.First == run.First + run.Count
        && next.ReachesClearing == run.ReachesClearing && Binder(next).LooksLike(binder);

    /// <summary>
    /// Empty overrides count as none, so such renderers share the material's binder. Continues
    /// calls this for the next item too, which moves _lastBound on; Paint therefore holds on to the
    /// run's own binder.
    /// </summary>
    private MaterialBinder Binder(in DrawItem item)
    {
        var overrides = item.Source?.Overrides is { IsEmpty: false } own ? own : null;
        var key = overrides ?? item.Material;
        // Runs of items share their material, and a search of the table costs more than the rest of this.
        if (!ReferenceEquals(key, _lastBound.Key))
            _lastBound = (key, _binders.GetOrAdd(key, _ => new MaterialBinder()));
        // Runs even when the binder is the same as last time, so that it is given the current
        // material, overrides and water level.
        _lastBound.Binder.Take(item.Material, overrides, lighting.Atmosphere.WaterLevel);
        return _lastBound.Binder;
    }

    private void Paint(in DrawItem item, MaterialBinder material, bool asCaster)
    {
        // Only glossy items near the eye look for a probe, and casters do not. Where none is
        // found, the Reflecting variant is not asked for either.
        var mirrored = MirrorsAround is { } eye && !asCaster && material.IsGlossy
            && Vector3.DistanceSquared(eye, item.Placement.Translation) < MirrorReach * MirrorReach
                ? probes.Around(item.Placement.Translation)
                : null;
        var features = Deformations(item) | material.Features | (mirrored is null ? 0 : ShaderFeatures.Reflecting)
            | (item.ReachesClearing ? ShaderFeatures.Clearing : 0);
        // The program must be in use before any value is set, as values go to the program in use.
        // Casters take the Casting variant in place of the lamp and shadow features.
        var program = lighting.Use(
            material.Program(device.Shaders, features | (asCaster ? ShaderFeatures.Casting : lighting.Features), asCaster));
        material.Send(program, textures);
        program.Set("model", item.Placement);
        if (mirrored is var (picture, intensity))
        {
            picture.Bind(TextureSlot.Probe);
            program.Set("probe", TextureSlot.Probe);
            program.Set("probeIntensity", intensity);
        }

        if (item is { Source: SkinnedMeshRenderer skinned, Mesh: { } posed })
            SendPose(program, skinned, posed);

        // A negative determinant, as from a scale of (-1, 1, 1), turns the triangles' winding
        // round, and culling would then remove the faces that should show.
        var isMirrored = item.Placement.GetDeterminant() < 0;
        Device.CullBackFaces(!(asCaster || item.Material.TwoSided || isMirrored || item.Mesh is null));
        // Count has three meanings: vertices for loose triangles, copies for an instanced mesh,
        // and 0 for a mesh drawn once.
        if (item.Mesh is null)
            PaintLoose(item);
        else if (item.Count > 0)
            item.Mesh.DrawCopies(device, list.Instances, item.First, item.Count);
        else
            item.Mesh.Draw(device);
    }

    private void SendPose(ShaderProgram program, SkinnedMeshRenderer skinned, GpuMesh posed)
    {
        var weights = Vector4.Zero;
        // The weights become shares of a full shape. They travel in one vector, so a mesh can have
        // at most four shapes; a fifth would throw.
        for (var shape = 0; shape < posed.ShapeCount; shape++)
            weights[shape] = skinned.BlendShapeWeights[shape] / SkinnedMeshRenderer.FullShapeWeight;
        program.Set("shapeWeights", weights);

        skinned.GetSkinMatrices(_skin, posed.BindPoses);
        for (var bone = 0; bone < skinned.Bones.Length; bone++)
        {
            // Three rows hold all of a bone's matrix but its constant last row. Bone 2 fills rows
            // 6, 7 and 8.
            var rows = Matrix4x4.Transpose(_skin[bone]);
            (_boneRows[bone * 3], _boneRows[bone * 3 + 1], _boneRows[bone * 3 + 2]) = (rows.X, rows.Y, rows.Z);
        }

        program.Set("bones", _boneRows.AsSpan(0, skinned.Bones.Length * 3));
    }

    private void PaintLoose(in DrawItem item)
    {
        using (DriverClock.Measure())
            Raylib_cs.Rlgl.EnableVertexArray(_looseVertexArray);

        // The offsets follow the field order of LooseVertex and must change with it. The inputs
        // are fed for each draw, into the vertex array bound above, because an upload that
        // outgrows the device's buffer replaces it with a new one.
        list.Vertices.Feed(VertexInput.Position, floats: 3, offset: 0);
        list.Vertices.Feed(VertexInput.Uv, floats: 2, offset: 3 * sizeof(float));
        list.Vertices.Feed(VertexInput.Colour, floats: 4, offset: 5 * sizeof(float));
        device.DrawUnindexed(_looseVertexArray, item.First, item.Count);
    }
}
