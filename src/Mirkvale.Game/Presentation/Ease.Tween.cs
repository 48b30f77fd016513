/*
 * Drives one value from start to end as a routine, with a choice of three ways to pace it. Each
 * routine raises _progress from 0 to 1, passes the blended value to onEase and ends in Finish,
 * which runs onEnd. Progress lives in the instance, so a tween serves for one run of one routine.
 * Without onEase a routine stops at once, and onEnd is not run either.
 */
using System.Runtime.CompilerServices;

namespace Mirkvale.Game.Presentation;

public static partial class Ease
{
    private sealed class Tween<T>(
        T start, T end, Func<T, T, float, T> blend, float timer, EaseType easeType, Action<T>? onEase, Action? onEnd,
        [CallerMemberName] string name = "")
    {
        private const float StepSeconds = 0.01f;
        private const int StepsPerFrame = 10;

        private float _progress;

        public IEnumerator<Wait> EachFrame(bool inGameTime, bool delivers = true)
        {
            if (onEase is null)
                yield break;

            do
            {
                // Advancing comes first, so the first value delivered is already one frame on, and
                // the last is taken at full progress.
                Advance(inGameTime ? Time.Delta : Time.RealDelta);
                if (delivers)
                    onEase(Value());
                yield return Wait.EndOfFrame;
            }
            while (_progress < 1);
            Finish(deliverEnd: false);
        }

        public IEnumerator<Wait> InRealSteps()
        {
            if (onEase is null)
                yield break;

            onEase(start);
            var clock = Peer.Current.Clock;
            var steppedTo = clock.RealNow;
            while (_progress < 1)
            {
                // Real time that has built up is paid off in whole steps, and the remainder
                // carries over to the next frame.
                for (; clock.RealNow - steppedTo >= StepSeconds; steppedTo += StepSeconds)
                    Step();
                yield return Wait.EndOfFrame;
            }

            Finish(deliverEnd: onEnd is not null);
        }

        public IEnumerator<Wait> InStepsPerFrame()
        {
            if (onEase is null)
                yield break;

            while (_progress < 1)
            {
                // Progress here depends on frames, not on time: a timer of 1 takes about ten
                // frames, however long they last.
                for (var i = 0; i < StepsPerFrame && _progress < 1; i++)
                    Step();
                yield return Wait.EndOfFrame;
            }

            Finish(deliverEnd: false);
        }

        private T Value() => blend(start, end, Scalar.Clamp01(EaseProcess(_progress, easeType)));

        private void Step()
        {
            // The value goes out before progress moves, so full progress is not delivered: a timer
            // of 0.02 gives the values at 0 and 0.5 only.
            onEase?.Invoke(Value());
            Advance(StepSeconds);
        }

        /// <summary>
        /// A timer of zero or less completes at once, which also avoids dividing by zero.
        /// </summary>
        private void Advance(float seconds) => _progress = timer > 0 ? _progress + seconds / timer : 1;

        private void Finish(bool deliverEnd)
        {
            // Only the closing callbacks are guarded; an exception from onEase during the run
            // leaves the routine. The logged name is that of the method that created the tween.
            try
            {
                if (deliverEnd)
                    onEase?.Invoke(end);
                onEnd?.Invoke();
            }
            catch (Exception e)
            {
                Log.Error($"Caught exception + {e} in method {name}!");
            }
        }
    }
}
