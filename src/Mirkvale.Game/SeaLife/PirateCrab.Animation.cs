/*
 * Animates the crab's sword and mouth. SetUpClips confines the sword and drinking clips to the
 * arms once, and AttackAnimation then holds the clip that suits the current action and shows the
 * guard of the current stance.
 */
using Mirkvale.Engine.Input;
using Mirkvale.Game.Actions;

namespace Mirkvale.Game.SeaLife;

public sealed partial class PirateCrab
{
    public const string DrinkClip = "Drink";
    public const string HighGuardClip = "SwordHold0", HighSwingClip = "SwordSwing0";
    public const string LowGuardClip = "SwordHold1", LowSwingClip = "SwordSwing1";

    private static readonly (string Guard, string Swing)[] Stances =
        [(HighGuardClip, HighSwingClip), (LowGuardClip, LowSwingClip)];

    /// <summary>Which of the <see cref="Stances"/> it is in.</summary>
    private int holdSwordId;

    protected override void AttackAnimation()
    {
        if (Action is Eat or Bite or Swing)
            HoldClip(Action is Swing ? Stances[holdSwordId].Swing : OpenMouthClip, IsAttacking, MouthStrenght * 0.5f);
        Animation?.Blend(Stances[holdSwordId].Guard, HasSword ? 1 : 0);
        // With two stances, 1 - holdSwordId is always the other one, whose guard must fade when
        // the stance changes.
        Animation?.Blend(Stances[1 - holdSwordId].Guard, 0);
        if (Keyboard.Current.WasPressed(Key.F1))
            HasSword = !HasSword;
    }

    private void SetUpClips()
    {
        // The arm is found two bones above the sabre, and is null if there is no sabre.
        var swordArm = Sabre?.Transform.Parent?.Parent;
        foreach (var (guard, swing) in Stances)
        {
            Animation?.Confine(guard, layer: 3, [swordArm]);
            Animation?.Confine(swing, layer: 5, [swordArm]);
            // Takes in the bone above the arm by itself; a recursive call would also take in
            // everything else that hangs from it.
            Animation?.Confine(swing, layer: 5, [swordArm?.Parent], recursive: false);
        }

        Animation?.Confine(DrinkClip, layer: 2, [swordArm, LeftHandHoldPoint?.Parent?.Parent]);
        Animation?.Confine(DrinkClip, layer: 2, [swordArm?.Parent], recursive: false);
    }
}
