/*
 * Shows what happens to the player's creature as labels, and times the feel of each hit. Subscribe
 * ties the handlers here to the creature's events and Unsubscribe takes the same ones off again,
 * so the two lists have to match. Both damage handlers write their label through Show and then
 * pass a severity to StartFeedback, which runs Feel and keeps it in VibrationRoutine. Labels go to
 * the current MobileCtrLib; while there is none, they are dropped.
 */
using Mirkvale.Engine.Localisation;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.SeaLife;
using static Mirkvale.Game.Creatures.ActiveThing;
using static Mirkvale.Game.Creatures.LivingEntity;

namespace Mirkvale.Game.Player;

// The labels with which the creature's events are shown, and the feel of a hit.
public sealed partial class PlayerController
{
    private static readonly Colour Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);
    private static readonly Colour Yellow = Colour.FromBytes(255, 235, 4);

    /// <summary>The feel of the last hit, while it lasts.</summary>
    public Routine? VibrationRoutine { get; private set; }

    private static bool IsSurvival => Gameplay.GM == Gameplay.Mode.Survival;

    private static void Show(Colour colour, string text, float size) =>
        MobileCtrLib.Instance?.Show(colour, text, size, null);

    private static string Figure(float damage, float fineBelow) =>
        damage < fineBelow ? $"{damage:F1}" : $"{(int)damage}";

    /// <summary>
    /// The gain is a fraction shown in percent, cut to tenths: 0.0256 becomes 25 and then "+2.5".
    /// </summary>
    private static void Grow(float gain) => MobileCtrLib.Instance?.Show(Green, $"+{(int)(gain * 1000) / 10f}");

    /// <summary>
    /// The clamp shows at least 1 xp, even for a gain of 0, and keeps the cast within the range of
    /// an int. A gain of 0.0123 shows as "+24 xp.".
    /// </summary>
    private static void Experience(float gain) =>
        Show(Colour.White, $"+{(int)Scalar.Clamp(gain * 2000, 1, 1e9f)} xp.", 1.5f);

    /// <summary>A heal shows nothing.</summary>
    private static void HealDamage(float rise)
    {
    }

    private static void Stun(float seconds) => Log.Info("The player is stunned.");

    /// <summary>
    /// Coins and rum count in both modes, while food has a separate flag for survival. DealDamage
    /// shows no damage figure for such things.
    /// </summary>
    private static bool IsTakenWhole(ActiveThing thing) =>
        thing is PirateCoin or Rum
        || (thing is Food food && (IsSurvival ? food.CanBeSuckedInSurvival : food.CanBeSuckedIn));

    private void Subscribe(LivingEntity creature)
    {
        creature.OnDeath += Spectate;
        creature.OnGrow += Grow;
        creature.OnDealDamage += DealDamage;
        creature.OnHeal += HealDamage;
        creature.OnTakeDamage += TakeDamageUI;
        creature.OnLevel += LevelUp;
        creature.OnStun += Stun;
        // Only the experience label is withheld from a Zombie; its other events are shown as
        // usual.
        if (creature is not Zombie)
            creature.OnExperience += Experience;
    }

    private void Unsubscribe(LivingEntity creature)
    {
        creature.OnDeath -= Spectate;
        creature.OnGrow -= Grow;
        creature.OnDealDamage -= DealDamage;
        creature.OnHeal -= HealDamage;
        creature.OnTakeDamage -= TakeDamageUI;
        creature.OnLevel -= LevelUp;
        creature.OnStun -= Stun;
        // Needs no test for a Zombie, since removing a handler that was not added does nothing.
        creature.OnExperience -= Experience;
    }

    private void DealDamage(ActiveThing thing, float damage, DamageType type)
    {
        // The marker's setter also names, sizes and activates it, so the first hit makes it
        // appear.
        Target.Instance?.Thing = thing;
        if (thing is Sardine)
            Show(Yellow, "*", 1);
        if (damage >= 0 && !IsTakenWhole(thing))
            ShowHit(thing, damage, type);
        if (IsSurvival && thing is Food && CurrentLivingEntity is not Baby)
            CallYoungTo(thing);
        // Severity is relative to the thing's health as it stands now: damage of a third of it
        // gives 1, the longest feel. This also runs when no figure was shown.
        StartFeedback(damage * 3 / thing.Health);
    }

    private void ShowHit(ActiveThing thing, float damage, DamageType type)
    {
        // What the mouth does to the skin sets the look: a good match brightens and enlarges the
        // label, teeth on plate darken and shrink it, and other pairs leave it alone.
        var (brightening, dimming, emphasis) = (CurrentLivingEntity.Mouth, thing.Skin) switch
        {
            (MouthType.Teeth, SkinType.Leather) or (MouthType.Beak, SkinType.Plate) => (0.25f, 1, 1.5f),
            (MouthType.Teeth, SkinType.Plate) => (0, 0.5f, 0.75f),
            _ => (0f, 1f, 1f),
        };
        var hue = type switch { DamageType.Poison => Green, DamageType.Electricity => Blue, _ => Red };
        // Brightening is added to all four components, so they can pass 1 and the alpha can
        // change. That is why the next statement caps them at 1 and sets A back to 1.
        var colour = (Colour.Blend(hue, Yellow, 0.5f).ToVector() + new Vector4(brightening)) * dimming;
        // Measured against the usual damage for the creature's scale. The clamp and the square
        // keep the size between about 0.72 and 2.25 before emphasis.
        var force = Scalar.Clamp(damage / CalculateDamage(CurrentLivingEntity.Scale), 0.85f, 1.5f);
        Show(Colour.From(Vector4.Min(colour, Vector4.One)) with { A = 1 }, Figure(damage, 0.04f),
            force * force * emphasis);
    }

    private void CallYoungTo(ActiveThing food)
    {
        if (CurrentLivingEntity.Group is not { } school)
            return;

        foreach (var baby in Scene.All<Baby>())
        {
            // Only young of the same school are sent, and those that are escaping or already
            // killing are not interrupted.
            if (baby.Group == school && baby.state is not (State.Escaping or State.Killing))
                baby.StartHunting(food);
        }
    }

    private void TakeDamageUI(float damage, ActiveThing? attacker, DamageType type)
    {
        if (type == DamageType.Normal)
            MobileCtrLib.Instance?.ShowBlood();
        Show(Red, "-" + Figure(damage, 0.02f), 1);
        StartFeedback(damage * 3 / CurrentLivingEntity.Health);
    }

    private void LevelUp(int level)
    {
        // Compares with the level that the creature still holds, so the event must come before
        // Level is updated; an equal level would be shown as a loss.
        var isUp = CurrentLivingEntity.Level < level;
        Show(isUp ? Colour.White : Red, Texts.Get(isUp ? "Levelup" : "Leveldown"), MobileCtrLib.LargeLabelScale);
        Gameplay.Instance?.DynamicDifficulty += 10;
    }

    /// <summary>A later hit takes the place of the one still being felt.</summary>
    private void StartFeedback(float severity)
    {
        VibrationRoutine?.Stop();
        // No damage against no health divides 0 by 0 and gives NaN. Taken as 0, it ends up as the
        // shortest feel.
        VibrationRoutine = StartRoutine(Feel(float.IsNaN(severity) ? 0 : severity));
    }

    /// <summary>Lasts as long as the hit's strength says, in real seconds; a desktop has nothing to shake.</summary>
    private static IEnumerator<Wait> Feel(float severity)
    {
        // Damage 2 against health 20 gives severity 0.3 and so 0.3 seconds; extremes are held to
        // 0.1 and 1.
        var seconds = Scalar.Clamp(severity, 0.1f, 1);
        for (var felt = 0f; felt < seconds; felt += Time.RealDelta)
            yield return Wait.EndOfFrame;
    }
}
