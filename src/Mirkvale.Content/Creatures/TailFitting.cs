using Mirkvale.Content.Bodies;
using Mirkvale.Game.BodyParts;

namespace Mirkvale.Content.Creatures;

/// <summary>Gives a procedural tail a model's bones and a wave that suits their length.</summary>
internal static class TailFitting
{
    public static void Fit(AutoTailSwim tail, BodyModel model)
    {
        var joints = model.Body.Landmarks.Tail.Select(bone => bone.Position).ToList();
        if (joints.Count == 0)
            return;

        // Each bone aims at the wave where the next one sits, and the last at the tip of the fin.
        var reaches = joints.Skip(1).Select(joint => joint.Z).Append(model.Body.Mesh.Bounds.Min.Z).ToList();
        var length = joints[0].Z - reaches[^1];
        tail._children = [.. model.Tail];
        tail._distances = [.. joints.Zip(reaches, (joint, reach) => joint.Z - reach)];
        tail.Offset = joints[0];
        (tail.DistanceOffset, tail.LastTailDistance) = (0, 0.1f);
        tail.DefaultRotationOffset = new Vector3(0, 180, 0);

        tail.Eel = tail is AutoTailSwimEel;
        tail.Lenght = length * 1.6f;
        tail.Stretch = (tail.Eel ? 7 : 2.6f) / length;
        tail.Width = length * (tail.Eel ? 0.24f : 0.26f);
        tail.Speed = 2.6f;
    }
}
