using System.Collections;
using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class MeleeSweep
{
    /// <summary>
    /// The swing, made once per sweep and set up anew for each: at every physics step the blade moves on and the
    /// targets it passed are tested, a strike pausing it for the freeze time; a last test at the swing's end.
    /// </summary>
    private sealed class SwingSteps(MeleeSweep sweep) : IEnumerator
    {
        private const int Done = -1, First = 0, Blade = 1, AfterFreeze = 2;
        private readonly WaitForSeconds _freeze = new(0f);
        private float _damageMult;
        private float _left;
        private int _state = Done;

        public object? Current { get; private set; }

        public SwingSteps Begin(float damageMult)
        {
            (_damageMult, _state, Current) = (damageMult, First, null);
            return this;
        }

        public bool MoveNext()
        {
            MeleeSweep s = sweep;
            switch (_state)
            {
                case First:
                    s.touchedShootables.Clear();
                    _left = s.sweepDuration;
                    goto case Blade;
                case Blade:
                    if (!(_left >= 0f)) return End(s);
                    float d = s.sweepDuration;
                    s.SweepImpl(_damageMult, d == 0f ? 0f : (_left - d) / (0f - d));
                    if (!s.hasHit) goto case AfterFreeze;
                    _freeze.Seconds = s.freezeFrame;
                    (_state, Current) = (AfterFreeze, _freeze);
                    return true;
                case AfterFreeze:
                    _left -= Time.fixedDeltaTime;
                    (_state, Current) = (Blade, NextStep);
                    return true;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();

        private bool End(MeleeSweep s)
        {
            s.SweepImpl(_damageMult, 1f);
            (_state, Current) = (Done, null);
            return false;
        }
    }
}
