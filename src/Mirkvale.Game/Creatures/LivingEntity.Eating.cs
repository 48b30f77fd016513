using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    /// <summary>Scales the size of what any creature can swallow. At 0, only foods made for it go down whole.</summary>
    public const float EAT_SCALE = 0;

    private const float Nibble = 0.3f;

    public event Action<IEatable>? OnEat;

    /// <summary>How full it is, 0 to 1.</summary>
    public float Stomach { get; set => field = Scalar.Clamp01(value); } = 0.75f;

    public virtual bool IsHungry => Stomach < 0.999f;

    /// <summary>Seconds before it can eat or cast again.</summary>
    public float EatDelay { get; set; }

    /// <summary>Scales the size of what it can swallow.</summary>
    public float EatModifier { get; set; } = 1;

    /// <summary>Eating holds a creature up only in offline play.</summary>
    public static bool ApplyEatDelay => !CustomNetworkManager.IsClient && !CustomNetworkManager.IsServer;

    public bool CanBeSwallowedWhole(ActiveThing? thing)
    {
        var leeway = IsMyPlayer && !CustomNetworkManager.IsClient ? 1.2f : 0.9f;
        return thing.Exists()
            && (thing is Food { CanBeSuckedIn: true } || thing.Scale < Scale * EAT_SCALE * EatModifier * leeway);
    }

    /// <summary>Whether it can take something without biting, whole or in nibbles.</summary>
    public bool CanGulp(IEatable? eatable) =>
        CanBeSwallowedWhole(eatable as ActiveThing)
        || eatable is PassiveFloater
        || (eatable is Food { CanBeSuckedInSurvival: true } && Gameplay.GM == Gameplay.Mode.Survival);

    public virtual void AttemptToEat(IEatable? eatable)
    {
        if (eatable.OrNull() is not ActiveThing { canBeEaten: true } thing || EatDelay > 0)
            return;

        TimeDoneDamage = Time.Now;
        if (!CanGulp(thing))
            return;

        TrySeize(thing, turn: 0.2f, fixedTime: 0.2f);
        if (thing is PassiveFloater)
        {
            if (ApplyEatDelay)
                EatDelay = 0.1f / Scale;
            thing.Scale -= Nibble;
        }
        else
        {
            thing.canBeEaten = false;
            thing.GetRigidbody?.DetectCollisions = false;
        }

        OnEat?.Invoke(thing);
        thing.LastDamage = this;

        // On the manager, so that it runs to its end whatever becomes of the eater.
        Manager.StartRoutine(EatAnimation(thing, this));
    }

    /// <summary>Draws a body into a creature's mouth and leaves it there.</summary>
    public static IEnumerator<Wait> EatAnimation(ActiveThing thing, LivingEntity e) => new Swallow(thing, e).Run();

    /// <summary>Shrinks something into a creature's mouth and destroys it.</summary>
    public static IEnumerator<Wait> EatAnimation(IEatable eatable, LivingEntity e)
    {
        if (!eatable.Exists())
            yield break;

        var morsel = eatable.Transform;
        eatable.Enabled = false;
        eatable.GetRigidbody?.DestroyComponent();
        for (var pass = 0; pass < 10 && morsel.Exists() && e.Exists(); pass++)
        {
            morsel.Position = Vector3.Blend(morsel.Position, e.MouthPosition, 10 * Time.Delta);
            morsel.LocalScale = Vector3.Blend(morsel.LocalScale, Vector3.Zero, 10 * Time.Delta);
            yield return Wait.EndOfFrame;
        }

        morsel.SceneObject.Destroy();
    }
}
