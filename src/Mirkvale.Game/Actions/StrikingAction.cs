using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Actions;

/// <summary>
/// An action that charges while its button is held. After the release, the first physics step that finds anything in
/// the mouth hits all that is there, once.
/// </summary>
public abstract class StrikingAction : ThingAction
{
    /// <summary>The mouth strength at which the opening ends and the action waits for its release.</summary>
    protected const float WideOpen = 0.5f;

    private readonly List<ActiveThing> damagedThings = [];

    /// <summary>With <see cref="BottomTeeth"/>, the hint that shows how far the action has come. Optional.</summary>
    public Renderer? TopTeeth { get; set; }

    public Renderer? BottomTeeth { get; set; }

    /// <summary>Whether this play has hit.</summary>
    public bool Damaged => damagedThings.Count > 0;

    /// <summary>Whether the mouth held anything at the last physics step.</summary>
    public bool SomethingIn { get; set; }

    /// <summary>Whether the play has lasted long enough to hit.</summary>
    protected bool IsRipe => _lenght >= _minimalLenght * 0.5f / Thing.AttackSpeed;

    protected Colour TeethColour
    {
        get;
        set
        {
            field = value;
            TopTeeth?.Overrides.Set(Shaders.Tint, value);
            BottomTeeth?.Overrides.Set(Shaders.Tint, value);
        }
    } = Colour.White with { A = 0 };

    public override void reset()
    {
        base.reset();
        damagedThings.Clear();
        SomethingIn = false;
    }

    /// <summary>Makes the contact with one body.</summary>
    protected abstract void Strike(ActiveThing target);

    /// <summary>
    /// Hears of a strike that failed. It still counts as a hit, and the rest of the mouth and the play go on.
    /// </summary>
    protected virtual void StrikeFailed(ActiveThing target, Exception failure) =>
        Log.Error($"{Thing} could not strike {target}: {failure}");

    /// <summary>Runs in the one physics step of a play that hit something.</summary>
    protected virtual void AfterHit()
    {
    }

    /// <summary>Whether a body in the mouth is kin, and so is left alone.</summary>
    protected virtual bool Spares(ActiveThing target) =>
        (Thing, target) is (RedCrab, RedCrab) or (GreenCrab, GreenCrab) or (EvilCrab, EvilCrab)
        || Thing.IsOwnYoung(target)
        || (!Thing.Canibalistic && Thing.IsSameSpecies(target));

    protected override void Setup()
    {
        base.Setup();
        AlertOnlookers();
    }

    /// <summary>Makes the creatures in the owner's view react to it.</summary>
    protected virtual void AlertOnlookers()
    {
        foreach (var onlooker in Thing.ThingsInView.OfType<LivingEntity>().Where(other => other.Exists()).ToList())
            onlooker.Confront(Thing);
    }

    protected override void OnPhysicsStep()
    {
        // What was destroyed since the sweep still counts here; only a walk clears it out.
        var things = Mouth.thingsIn;
        SomethingIn = things.Count > 0;
        if (IsCharging() || Damaged || !IsRipe)
            return;

        // By index, as a strike may change the list.
        var sawDestroyed = false;
        for (var i = 0; i < things.Count; i++)
        {
            if (things[i].IsDestroyed)
                sawDestroyed = true;
            else if (things[i] is ActiveThing { GetRigidbody: not null } target && !Spares(target)
                && !damagedThings.Contains(target))
            {
                damagedThings.Add(target);
                TryStrike(target);
            }
        }

        if (sawDestroyed)
            things.RemoveAll(static eatable => eatable.IsDestroyed);
        if (!Damaged)
            return;

        _lenght = _minimalLenght * 0.5f;
        AfterHit();
    }

    private void TryStrike(ActiveThing target)
    {
        try
        {
            Strike(target);
        }
        catch (Exception failure)
        {
            StrikeFailed(target, failure);
        }
    }

    protected override void OnDisabled()
    {
        if (IsBound)
            Thing.MouthStrenght = 0;
    }

    /// <summary>One frame of opening, which goes on whether or not the button is still held.</summary>
    protected void Open()
    {
        Thing.OpenMouth = true;
        Thing.Anger = Scalar.Clamp01(Thing.Anger + 0.5f);
        LoseFocus();
        Move(mouth: Pace, progress: Pace);
    }

    /// <summary>One frame of a blow: opens, waits for the release, and then closes at fixed rates.</summary>
    protected void OpenThenClose(float progressPerSecond)
    {
        Thing.OpenMouth = Thing.MouthStrenght < WideOpen;
        if (Thing.OpenMouth)
            Open();
        else if (_continue)
            Move(mouth: 2 * Time.Delta, progress: progressPerSecond * Time.Delta);
    }

    /// <summary>Progress goes last: it may end the play, which must leave the mouth shut for the next one.</summary>
    protected void Move(float mouth, float progress)
    {
        Thing.MouthStrenght += mouth;
        Progress += progress;
    }

    /// <summary>The hint's opacity one frame on: half in the middle of a play, none at its two ends.</summary>
    protected float FadedTeethAlpha(float rate) =>
        Scalar.Blend(TeethColour.A, Progress is < 0.05f or > 0.95f ? 0 : 0.5f, rate * Time.Delta);
}
