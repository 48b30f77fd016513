/*
 * Eases a renderer's extension value out and back in a repeating cycle: PokeOut sets the goal and
 * schedules the retreat, the switch-off and the next cycle, and OnFrame moves the value while the
 * component is enabled.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Helpers;

namespace Mirkvale.Game.BodyParts;

/// <summary>Has a worm of the scenery poke out for a few seconds now and then, by the values of its renderer.</summary>
public sealed class WormTentacleScript : Component
{
    private const float Retracted = 0.1f;
    private const float Extended = 0.9f;
    private const float SecondsOut = 3;
    private const float SecondsMoving = 6;

    private PropertyBlock? block;
    private float _anim = Retracted;
    private bool _goingDown;

    protected override void OnFirstFrame()
    {
        block = Require<Renderer>().Overrides;
        block.Set(Shaders.PatternOffset, new Vector4(Rng.Real(0, 100), Rng.Real(0, 100), Rng.Real(0, 100), 0));
        block.Set(Shaders.Withdrawal, 1f);
        PokeOut();
    }

    protected override void OnFrame()
    {
        var goal = _goingDown ? Extended : Retracted;
        // The blend slows down near the goal, so a constant step is added that lets the value
        // arrive exactly.
        _anim = Scalar.MoveTowards(Scalar.Blend(_anim, goal, Time.Delta), goal, 0.5f * Time.Delta);
        block?.Set(Shaders.Extension, _anim);
    }

    private void PokeOut()
    {
        (Enabled, _goingDown) = (true, true);
        // At least 10 seconds pass before the next cycle, and this one ends after 6, so its late
        // timers cannot cut the next one short.
        Later(Rng.Integer(10, 60), PokeOut);
        Later(SecondsOut, () => _goingDown = false);
        Later(SecondsMoving, () => Enabled = false);
    }

    private void Later(float seconds, Action action) => FrameDispatcher.Instance?.RunDelayed(seconds, () =>
    {
        if (!IsDestroyed)
            action();
    });
}
