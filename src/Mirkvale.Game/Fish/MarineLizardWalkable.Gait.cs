/*
 * Moves and poses the lizard once a frame, by whether it stands on land, on the sea floor or not
 * at all. On land the body is kinematic, so walking shifts its position and rotation directly, and
 * the model is eased onto the ground beneath it. In the water only clips, tail and model change,
 * besides a wanted heading that is bent along the sea floor. The ground itself, hit and Standing,
 * comes from the physics step.
 */
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

public partial class MarineLizardWalkable
{
    private const string WalkClip = "Stand-Walk";
    private const string RestClip = "Stand-Idle";
    private const string BaskClip = RestClip + "Heated";
    private const string FirstFidgetClip = "Stand-R0";
    private const string SecondFidgetClip = "Stand-R1";
    private const string BriefFidgetClip = "Stand-R2";
    private const string FloorWalkClip = "Swim-WalkWalk";
    private const string PaddleClip = "Swim-Walk";
    private const string FloatClip = "Swim-Idle";

    /// <summary>How far above the ground the body is carried on land, and how far ahead it feels for it.</summary>
    private const float Stride = 0.2f;

    private static readonly string[] Fidgets = [FirstFidgetClip, SecondFidgetClip, BriefFidgetClip];

    /// <summary>Seconds left of a fidget.</summary>
    private float RandomTime;

    private bool _isCarriedByGait;

    /// <summary>
    /// At an Energy of 1 a sprint doubles the pace, and as Energy runs down to 0 it falls back to a
    /// walk.
    /// </summary>
    private float Hurry => IsSprinting ? Energy + 1 : 1;

    protected override void UpdateSwimAnim()
    {
        if (IsWounded && NerfTime)
            IsSwimming = false;
        // With no turn to roll into, this levels the wanted heading and still keeps it within
        // reach of the body.
        this.Bank(0);
        RandomTime -= Time.Delta;
        // Comes before the check for an animation, so that the body is taken up and let go even
        // without one.
        CarryByGait(IsOnLand);
        if (Animation is not { } animation)
            return;

        if (IsOnLand)
            MoveOnLand(animation);
        else
            MoveInWater(animation);
    }

    /// <summary>Leaves alone a body that is kinematic for another reason, such as waiting to enter play.</summary>
    private void CarryByGait(bool isOn)
    {
        tail?.Enabled = !isOn;
        // The old flag is still true on the frame that the gait lets go, so the body is released
        // just once; after that isKinematic is left to others.
        if (isOn || _isCarriedByGait)
            isKinematic = isOn || (IsHidden && IsClient);
        _isCarriedByGait = isOn;
    }

    private void MoveOnLand(AnimationPlayer animation)
    {
        // Where the stroke is 0, the added 0.25 still leaves some pace.
        var pace = (StrokeOf(animation[WalkClip]) + 0.25f) * Hurry;
        var ground = hit;
        if (IsSwimming)
            ground = Walk(animation, pace * Time.Delta);
        else if (RandomTime < 0)
            Rest(animation);

        var (model, share) = (animation.Transform, pace * Time.Delta * 8);
        model.LocalPosition = Vector3.Blend(model.LocalPosition, Transform.InverseTransformPoint(ground.Point), share);
        model.Rotation = Quaternion.Blend(model.Rotation, LandStander.OnSlope(ground.Normal, Rotation.Y), share);
    }

    /// <returns>The ground that it steps onto.</returns>
    private Hit Walk(AnimationPlayer animation, float effort)
    {
        // Cuts a fidget short: the next frame's countdown goes below 0, so a lizard that stops
        // goes straight to its resting clip.
        RandomTime = 0;
        animation.CrossFade(WalkClip);

        // Starts a Scale above a point one Stride along GoVector. The ray is 2 * Scale long, so it
        // finds ground as far below that point as above it.
        var above = Position + Vector3.Up * Scale + Body.Rotation * GoVector * Stride;
        if (Casts.Ray(above, Vector3.Down, 2 * Scale, Layers.GroundMask, out var ground))
        {
            StepTowards(ground.Point, effort * 1.3f);
            // Backing makes GoVector.Z negative, which plays the clip in reverse. A bigger body
            // steps more slowly: at Scale 2 a plain walk forward plays at 1.
            animation[WalkClip]?.Speed = GoVector.Z * Hurry / Scale * 2;
        }
        else
        {
            // The ray that missed has overwritten ground, so the last known hit takes its place,
            // and the lizard pushes on along its facing.
            ground = hit;
            StepTowards(ground.Point + Forward * Stride, effort * (IsSprinting ? 4 : 2));
        }

        if (IsSprinting)
            Energy -= Time.Delta / 5;
        Body.Rotation = Quaternion.TurnTowards(Body.Rotation, TargetRotation, 45 * Time.Delta);
        return ground;
    }

    private void StepTowards(Vector3 point, float distance) =>
        Body.Position = Vector3.MoveTowards(Body.Position, point + Vector3.Up * Stride, distance);

    private void Rest(AnimationPlayer animation)
    {
        animation.CrossFade(PassiveValue > 0.9f ? BaskClip : RestClip, Rng.Real(0.3f, 0.9f));
        // Roughly one resting frame in a hundred goes on to start a fidget.
        if (Rng.Integer(0, 100) != 99)
            return;

        var fidget = Rng.Pick(Fidgets);
        // Gives 1.4 to 5.2 seconds, or 0.28 to 1.04 for the brief one. Rest is not called until
        // they run out, so the resting clip cannot cut in.
        RandomTime = Rng.Real(2, 4) * Rng.Real(0.7f, 1.3f) * (fidget == BriefFidgetClip ? 0.2f : 1);
        animation.CrossFade(fidget, Rng.Real(0.3f, 0.9f));
    }

    private void MoveInWater(AnimationPlayer animation)
    {
        tail?.Bend = Vector3.Blend(tail.Bend, new Vector3(Standing ? 25 : 0, 0, 0), 2 * Time.Delta);
        animation.CrossFade(!IsSwimming ? FloatClip : Standing ? FloorWalkClip : PaddleClip, seconds: 2);
        var model = animation.Transform;
        if (!Standing)
        {
            LandStander.Unpose(model, 3 * Time.Delta);
            return;
        }

        var footing = Transform.InverseTransformPoint(hit.Point) + hit.Normal * Scale * 0.3f;
        model.LocalPosition = Vector3.Blend(model.LocalPosition, footing, Time.Delta);
        model.Rotation = Quaternion.Blend(model.Rotation, LandStander.OnSlope(hit.Normal, Rotation.Y), Time.Delta);
        if (IsSwimming)
            animation[FloorWalkClip]?.Speed = Magnitude / 1.5f;
        if (IsSwimming && !IsSprinting)
            FollowSlope();
    }

    private void FollowSlope()
    {
        // The right axis crossed with the ground's normal lies along the floor and points ahead.
        var slope = Quaternion.Look(Vector3.Cross(Transform.Right, hit.Normal));
        // The physics step reads this angle too, and presses the body to the floor only while it
        // is below TakeOffAngle.
        standAngle = Quaternion.Angle(TargetRotation, slope);
        // A player who steers more than 20 degrees off the slope is let go, and so can leave the
        // floor. The AI is drawn back at any angle.
        if (IsMyPlayer && standAngle > TakeOffAngle)
            return;

        this.TurnHeading(slope, 30 * Time.Delta);
        BlendHeading(slope, Time.Delta * (IsMyPlayer ? 2 : 3));
    }
}
