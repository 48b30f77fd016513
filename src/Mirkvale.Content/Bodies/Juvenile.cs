/*
 * Reshapes a finished adult body by one mapping of space, At, which shortens it along z and scales
 * its girth by where a point lies. Bones, landmarks, bounds, vertices and blend shapes all go
 * through that mapping or its girth, so they still fit each other. Clips, texture and colours are
 * shared with the adult. BodyPlan.Build enlarges the eyes first, then builds the adult and passes
 * it to Of.
 */
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies;

/// <summary>Gives any grown body the proportions of its young: a big, blunt head on a short, slight tail.</summary>
internal static class Juvenile
{
    /// <summary>Beyond the growth of the head that carries them.</summary>
    public const float EyeSize = 1.4f;

    private const float TailGirth = 0.8f;
    private const float HeadGirth = 1.3f;

    /// <summary>The share that is left of what sticks out ahead or behind, such as a tusk.</summary>
    private const float Sprouted = 0.4f;

    /// <summary>Small enough for the reshaping to be linear across it.</summary>
    private const float Nudge = 0.01f;

    public static Body Of(Body adult)
    {
        var bones = new List<Bone>();
        // Parents must come before their children, since each new bone looks up its new parent by
        // index. Keeping the order also keeps the indices by which vertices and landmarks refer to
        // bones.
        foreach (var bone in adult.Bones)
        {
            var parent = bone.Parent is null ? null : bones[bone.Parent.Index];
            bones.Add(bone with { Parent = parent, Position = At(bone.Position) });
        }

        return new Body
        {
            Name = adult.Name,
            Bones = bones,
            Landmarks = Reshaped(adult.Landmarks, bones),
            Clips = adult.Clips,
            Shapes = adult.Shapes,
            Mesh = Reshaped(adult.Mesh, bones),
            MiddleMesh = Reshaped(adult.MiddleMesh, bones),
            FarMesh = Reshaped(adult.FarMesh, bones),
            Eyeballs = adult.Eyeballs is { } eyes
                ? eyes with { Left = Reshaped(eyes.Left, bones), Right = Reshaped(eyes.Right, bones) }
                : null,
            Texture = adult.Texture,
            Gloss = adult.Gloss,
            Races = adult.Races,
            PortraitView = adult.PortraitView,
            PortraitClip = adult.PortraitClip,
        };
    }

    /// <summary>Where a point of the adult is on the young.</summary>
    private static Vector3 At(Vector3 point)
    {
        // Only the part beyond 1 or -1 shrinks to the sprouted share. So z = 1 goes to 0.8, z = -1
        // to -0.72, and a tusk's tip at 1.5 to 0.8 + 0.5 * 0.4 = 1.
        var along = Scalar.Clamp(point.Z, -1, 1);
        var length = along * (0.76f + 0.04f * along) + (point.Z - along) * Sprouted;
        return (point * GirthAt(point.Z)) with { Z = length };
    }

    private static float GirthAt(float z) => Scalar.Blend(TailGirth, HeadGirth, Scalar.SmoothStep(-0.8f, 0.7f, z));

    private static Vector3 NormalAt(Vector3 point, Vector3 normal)
    {
        var across = normal.AnyPerpendicular().Normalized;
        // Carries two tangents through the mapping and crosses them again, as a normal can't be
        // mapped like a point. Their order makes the result face outward; swapped, it would point
        // into the body.
        return Vector3.Cross(Tangent(across), Tangent(Vector3.Cross(normal, across))).Normalized;

        Vector3 Tangent(Vector3 way) => (At(point + way * Nudge) - At(point)) / Nudge;
    }

    private static Landmarks Reshaped(Landmarks marks, List<Bone> bones) => marks with
    {
        Mouth = At(marks.Mouth),
        Eyes = [.. marks.Eyes.Select(At)],
        Capsules = [.. marks.Capsules.Select(Reshaped)],
        Tail = [.. marks.Tail.Select(bone => bones[bone.Index])],
        SideFins = [.. marks.SideFins.Select(bone => bones[bone.Index])],
    };

    private static BodyCapsule Reshaped(BodyCapsule capsule)
    {
        // Maps both ends to get the new height, since the stretch varies along z: a capsule from
        // -1 to 1 comes out 1.52 long.
        var half = Vector3.Zero.WithElement(capsule.Direction, capsule.Height / 2);
        var height = Vector3.Distance(At(capsule.Center - half), At(capsule.Center + half));
        return new(At(capsule.Center), capsule.Radius * GirthAt(capsule.Center.Z), height, capsule.Direction);
    }

    private static Mesh Reshaped(Mesh mesh, List<Bone> bones)
    {
        var (min, max) = (mesh.Bounds.Min, mesh.Bounds.Max);
        // Widens x and y by the largest girth factor, because the true one varies with z and the
        // vertices aren't known yet.
        var bounds = default(Bounds)
            .Including((min * HeadGirth) with { Z = At(min).Z })
            .Including((max * HeadGirth) with { Z = At(max).Z });
        // Asks for the adult's geometry only inside the callback, so that making a young body
        // stays quick.
        return new Mesh(mesh.Name, bounds, () => Reshaped(mesh.Geometry, bones));
    }

    /// <summary>
    /// The mapping isn't linear, so a blend shape's offset is the difference between the mapped
    /// moved point and the mapped resting one. Bind poses are rebuilt from the new bone positions,
    /// or the skin would be displaced at rest.
    /// </summary>
    private static MeshGeometry Reshaped(MeshGeometry grown, List<Bone> bones) => grown with
    {
        Positions = [.. grown.Positions.Select(At)],
        Normals = [.. grown.Positions.Zip(grown.Normals, NormalAt)],
        BindPoses = [.. bones.Select(bone => Matrix4x4.CreateTranslation(-bone.Position))],
        BlendShapes =
        [
            .. grown.BlendShapes.Select(shape => shape with
            {
                Offsets = [.. grown.Positions.Zip(shape.Offsets, (point, offset) => At(point + offset) - At(point))],
            }),
        ],
    };
}
