/*
 * Checks how animation clips are weighted, layered and timed, and how a bone chain reaches for a
 * target. Model builds a player with two clips of one second that hold both bones at a constant
 * shift, so a bone's local position directly shows the weights of the clips: X for Left and Y for
 * Snap.
 */
using Mirkvale.Engine.Animation;

namespace Mirkvale.Tests.Engine.Animation;

public sealed class AnimationTests
{
    [Fact]
    public void ACrossFadeHandsOverAndAClipThatPlaysOnceLetsGo()
    {
        using var game = new TestPeer();
        var (player, head, _) = Model();
        player.Play("Left");
        player.CrossFade("Snap", 0.5f);

        // Half of the 0.5 second fade has passed, so both clips weigh a half.
        game.RunSeconds(0.25f);
        Near.Equal(new Vector3(-0.5f, 0.5f, 0), head.LocalPosition);

        // At 1.25 seconds the fade has stopped Left, and Snap has run through its one second. With
        // no clip left, the head must return to its rest position.
        game.RunSeconds(1);
        Assert.False(player.IsPlaying("Left") || player.IsPlaying("Snap"));
        Near.Equal(Vector3.Zero, head.LocalPosition);
    }

    [Fact]
    public void ACrossFadeThatIsAskedForInEveryFrameStillEndsOnTime()
    {
        using var game = new TestPeer();
        var (player, _, _) = Model();
        player.Play("Left");
        // Asks again in each frame. If a repeated request restarted the fade, it would never get
        // to its end at 0.2 seconds.
        game.Peer.On(FramePhase.Input, () => player.CrossFade("Snap", 0.2f));

        game.RunSeconds(0.25f);

        Assert.Equal((false, 1), (player.IsPlaying("Left"), player["Snap"]!.Weight));
    }

    [Fact]
    public void AHigherLayerTakesItsShareOfItsOwnBonesOnly()
    {
        using var game = new TestPeer();
        var (player, head, tail) = Model();
        player["Snap"]!.Layer = 1;
        player["Snap"]!.AddMixingTransform(head);
        // Snap's layer takes 0.25 of the head and leaves 0.75 to Left, whose weight of 1.25 counts
        // as no more than 1. The tail is not among Snap's bones, so Left moves it in full.
        player.Blend("Left", 1.25f, 0);
        player.Blend("Snap", 0.25f, 0);

        game.RunFrames();

        Near.Equal(new Vector3(-0.75f, 0.25f, 0), head.LocalPosition);
        Near.Equal(Vector3.Left, tail.LocalPosition);
    }

    [Fact]
    public void AServerRunsTheClocksUnwrappedAndLeavesTheBones()
    {
        using var game = new TestPeer(headless: true);
        var (player, head, _) = Model();
        player.Play("Left");
        player["Left"]!.Speed = 2;

        game.RunSeconds(2);

        // Two seconds at double speed make 4, well past the clip's length of 1 although it loops.
        Assert.Equal(4, player["Left"]!.Time, 0.01);
        Assert.Equal(Vector3.Zero, head.LocalPosition);
    }

    [Fact]
    public void AChainReachesItsTargetWithoutStretching()
    {
        using var game = new TestPeer();
        var bones = new List<Transform> { new SceneObject("root").Transform };
        while (bones.Count < 5)
            bones.Add(bones[^1].SceneObject.AddChild("bone", Vector3.Forward).Transform);
        // Four links of length 1 reach 4 units, and the target is the root of 2² + 1² + 2² = 3
        // away, so it can be reached.
        var chain = bones[0].SceneObject.Add(new FabrikChain { Bones = [.. bones], Target = new Vector3(2, 1, 2) });

        game.RunFrames();

        Near.Equal(chain.Target, bones[^1].Position, 0.05f);
        // The bones may only turn: an unchanged local position means that the links have kept
        // their length.
        Assert.All(bones[1..], bone => Assert.Equal(Vector3.Forward, bone.LocalPosition));
    }

    private static (AnimationPlayer Player, Transform Head, Transform Tail) Model()
    {
        var model = new SceneObject("model");
        var (head, tail) = (model.AddChild("Head"), model.AddChild("Tail"));
        AnimationClip[] clips = [Shifting("Left", WrapMode.Loop, Vector3.Left), Shifting("Snap", WrapMode.Once, Vector3.Up)];
        return (model.Add(new AnimationPlayer { Clips = clips }), head.Transform, tail.Transform);

        static AnimationClip Shifting(string name, WrapMode wrap, Vector3 shift) =>
            new(name, 1, wrap, new("Head", _ => new(Shift: shift)), new("Tail", _ => new(Shift: shift)));
    }
}
