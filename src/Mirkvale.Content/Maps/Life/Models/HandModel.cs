/*
 * Builds a rigged forearm from a tube-sculpted mesh, a chain of three bones and the clips that
 * move them. AttachTo hangs the bones under an object, adds the animation player, and adds a skin
 * only where Feature.IsSeen holds. The Bones table ties these together: its order gives the
 * indices that Sculpt weights vertices to, and its heights give both the bone offsets and the bind
 * poses, so skeleton and mesh have to change together.
 */
using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Foods;
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.World;

namespace Mirkvale.Content.Maps.Life.Models;

/// <summary>A forearm that stands out of the ground, with its palm towards +z.</summary>
internal static class HandModel
{
    private const string Arm = nameof(Arm), Wrist = nameof(Wrist), Fingers = nameof(Fingers);

    /// <summary>
    /// Heights are measured from the hand's root, not from the parent bone. Sculpt and AttachTo
    /// refer to these entries by position, so their order matters.
    /// </summary>
    private static readonly (string Name, float Height)[] Bones = [(Arm, 0), (Wrist, 0.7f), (Fingers, 1)];
    private static readonly Colour Flesh = Colour.Hex("#84b060f0"), Rot = Colour.Hex("#4c6848");

    private static readonly Mesh Mesh = new("Hand", Bounds.Around(Vector3.Up * 0.5f, new Vector3(2.4f)), Sculpt);

    /// <summary>
    /// The open clip starts with the arm 1.7 down, which buries even the longest fingertips at 0.98
    /// + 0.42 = 1.4, and has no offset left at time 1.
    /// </summary>
    private static readonly AnimationClip[] Clips =
    [
        .. ZombieHand.IdleClips.Select((name, i) => new AnimationClip(name, 2.4f + i * 0.5f, WrapMode.Loop,
            Swing(Arm, new Vector3(4, 0, 6 - i * 4)), Swing(Wrist, new Vector3(10 - i * 6, 12, 0)), Swing(
                Fingers, new Vector3(22, 0, 0)))),
        new(ZombieHand.OpenClip, 1.5f, WrapMode.Hold,
            new BoneTrack(Arm, time => new BoneOffset(Shift: Vector3.Down * 1.7f * (1 - time))),
            new BoneTrack(Fingers, time => new BoneOffset(Vector3.Right * 80 * (1 - time)))),
        new(ZombieHand.CatchClip, 1.6f, WrapMode.Once, Snatch(Arm, 40), Snatch(Wrist, 30), Snatch(Fingers, 85)),
    ];

    /// <summary>Gives an object the bones and clips, and the skin wherever it is seen.</summary>
    public static (SceneObject Wrist, Renderer? Skin) AttachTo(SceneObject hand)
    {
        // Each bone is a child of the one before, so only the difference in height is passed on:
        // 0, then 0.7, then 0.3.
        var (bones, parent, height) = (new List<Transform>(), hand, 0f);
        foreach (var bone in Bones)
        {
            (parent, height) = (parent.AddChild(bone.Name, Vector3.Up * (bone.Height - height)), bone.Height);
            bones.Add(parent.Transform);
        }

        // The player is added even without a skin, because the wrist that is returned has to move
        // either way.
        hand.Add(new AnimationPlayer { Clips = Clips, PlaysByItself = true, AlwaysPoses = true });
        var skin = Feature.IsSeen
            ? hand.AddChild("Skin").Add(new SkinnedMeshRenderer
            {
                Mesh = Mesh,
                Bones = [.. bones],
                SharedMaterial = new FoodModel(Mesh).NewMaterial()
            })
            : null;
        return (bones[1].SceneObject, skin);
    }

    /// <summary>
    /// A whole sine wave has no offset at time 0 or 1, so a loop joins without a jump.
    /// </summary>
    private static BoneTrack Swing(string bone, Vector3 degrees) =>
        new(bone, time => new BoneOffset(degrees * MathF.Sin(time * MathF.Tau)));

    /// <summary>
    /// Half a sine wave bends fully at time 0.5 and is back at rest at 1.
    /// </summary>
    private static BoneTrack Snatch(string bone, float degrees) =>
        new(bone, time => new BoneOffset(Vector3.Right * degrees * MathF.Sin(time * MathF.PI)));

    private static MeshGeometry Sculpt()
    {
        var hand = new FoodSculptor();
        Add(0, new Tube([Vector3.Down * 0.3f, Vector3.Up * 0.78f], Tube.Taper(0.15f, 0.09f)), FoodSculptor.Bands(
            Flesh, Rot, 2));
        // The palm starts at 0.62, inside the forearm that ends at 0.78, so the overlap covers the
        // joint when the wrist bends.
        Add(1, new Tube(
            [Vector3.Up * 0.62f, Vector3.Up * 1.08f], Tube.Rod(0.14f, 0.2f))
        { Flatness = 0.42f }, _ => Flesh);
        // The thumb is bound to the wrist, so it does not curl with the fingers.
        AddFinger(1, new Vector3(0.1f, 0.78f, 0), new Vector3(0.24f, 0.2f, 0));
        // Roots lie at x = -0.135, -0.045, 0.045 and 0.135; the outer two fingers are shorter.
        for (var i = 0; i < 4; i++)
            AddFinger(2, new Vector3((i - 1.5f) * 0.09f, 0.98f, 0), new Vector3(
                (i - 1.5f) * 0.07f, i is 0 or 3 ? 0.32f : 0.42f, 0));
        // Undoes each bone's rest height, so that a vertex is expressed relative to its bone
        // before the bone moves it.
        return hand.Mesh.Build() with
        {
            BindPoses = [.. Bones.Select(
            bone => Matrix4x4.CreateTranslation(0, -bone.Height, 0))]
        };

        void AddFinger(int bone, Vector3 root, Vector3 reach) => Add(
            bone,
            new Tube([root, root + reach * 0.65f, root + reach + Vector3.Forward * 0.16f], Tube.Taper(0.048f, 0.028f)),
            along => along > 0.85f ? Colour.Hex("#30203c") : Flesh);

        void Add(int bone, Tube tube, Func<float, Colour> tint) =>
            hand.Add(tube with { Up = Vector3.Forward, Weights = _ => BoneWeights.Rigid(bone) }, tint);
    }
}
