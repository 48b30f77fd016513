/*
 * Race is held once for each peer, and its change shows in two ways: the WorldwideRace setter
 * fades the common material, while ChangeRace reshapes a single body. Both run as routines on the
 * FrameDispatcher. Age is separate: ShowAge sets the calf shape from the scale, once at the start
 * and then on every OnScale.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.Helpers;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Game.Fish;

/// <summary>A pack hunter that looks like a calf while it is small. All dolphins of a peer are of one race at a time.</summary>
public sealed class Dolphin : Predator
{
    private const int CalfShape = 0;
    private const int HeavisideShape = 1;
    private const int ShortbeakedShape = 2;

    private static readonly PackKeeping Pack = new(SwimBeyond: MathF.Sqrt(10)) { RestsInside = true };

    public enum Race
    {
        Bottlenose,
        Shortbeaked,
        Heaviside,
    }

    /// <summary>A number beyond the races wraps around.</summary>
    public static Race WorldwideRace
    {
        get => Kin.Race;
        set
        {
            if (value == Kin.Race)
                return;

            // Stored before the fade starts, since the routine reads its goal from here. With 2.99
            // as the length, 3 becomes 0.01 and is cut to 0, Bottlenose, while 2 stays 2.
            Kin.Race = (Race)(int)Scalar.Repeat((int)value, 2.99f);
            // Two fades at once would write the same material in turn.
            Kin.Recolouring?.Stop();
            if (MaterialManager.Instance?.DolphinMaterial is { } material)
                Kin.Recolouring = FrameDispatcher.Instance?.StartRoutine(ChangeGlobalRace(material));
        }
    }

    public SkinnedMeshRenderer? SkinnedMeshRenderer { get; set; }

    private static Shared Kin => Peer.Current.State<Shared>();

    /// <summary>Fades the material, over a second, to the channel of the present race.</summary>
    public static IEnumerator<Wait> ChangeGlobalRace(Material material)
    {
        var (start, from) = (Time.RealNow, material.Colour);
        // The goal is read once, so a later change of race needs a new routine, which the setter
        // starts.
        var to = WorldwideRace switch
        {
            Race.Bottlenose => new Colour(1, 0, 0),
            Race.Shortbeaked => new Colour(0, 0, 1),
            _ => new Colour(0, 1, 0),
        };
        // The test comes after the blend, so the last one is made with a full second gone and
        // reaches the goal.
        do
        {
            yield return Wait.EndOfFrame;
            material.Colour = Colour.Blend(from, to, Time.RealNow - start);
        }
        while (Time.RealNow - start < 1);
    }

    /// <summary>Reshapes one body, over a second, into the present race.</summary>
    public static IEnumerator<Wait> ChangeMyRace(SkinnedMeshRenderer body)
    {
        for (var start = Time.RealNow; Time.RealNow - start < 1 && body.Exists();)
        {
            yield return Wait.EndOfFrame;
            Reshape(HeavisideShape, Race.Heaviside);
            Reshape(ShortbeakedShape, Race.Shortbeaked);
        }

        // Weights move by 100 a second, just enough for a full change in the time allowed.
        // Bottlenose has no shape of its own: both weights go to 0.
        void Reshape(int shape, Race race) => body.BlendShapeWeights[shape] =
            Scalar.MoveTowards(body.BlendShapeWeights[shape], WorldwideRace == race ? 100 : 0, 100 * Time.RealDelta);
    }

    public void ChangeRace()
    {
        // On the dispatcher the routine is not stopped with the dolphin's own, hence the check in
        // ChangeMyRace that the body still exists.
        if (SkinnedMeshRenderer is not null)
            FrameDispatcher.Instance?.StartRoutine(ChangeMyRace(SkinnedMeshRenderer));
    }

    public override bool CanEatThisTing(ActiveThing? thing) => thing is Sardine || base.CanEatThisTing(thing);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // OnScale tells only of later changes, so the starting size is shown by hand.
        ShowAge(Scale);
        OnScale += ShowAge;
    }

    protected override void StayWithGroup() => Pack.Keep(this, room: MathF.Sqrt(Scale));

    /// <summary>
    /// Fully a calf up to scale 0.5, half at 1, and grown from 1.5 on.
    /// </summary>
    private void ShowAge(float scale) => SkinnedMeshRenderer?.BlendShapeWeights[CalfShape] = 100 - 100 * Scalar.Clamp01(scale - 0.5f);

    private sealed class Shared
    {
        public Race Race { get; set; }

        public Routine? Recolouring { get; set; }
    }
}
