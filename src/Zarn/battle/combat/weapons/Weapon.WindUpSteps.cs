/*
 * Delays a fire by data.fireDelay: Begin rearms the weapon's single routine with a shot count, the
 * first MoveNext starts the warm-up and yields the wait, and the second fires.
 */
using System.Collections;
using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class Weapon
{
    private RoutineSlot? _windUpSlot;
    private WindUpSteps? _windUp;

    /// <summary>The wind-up routine, made once per weapon and set up anew for each wind-up.</summary>
    private sealed class WindUpSteps(Weapon weapon) : IEnumerator
    {
        private int _shots;
        private int _step = -1;

        public object? Current { get; private set; }

        public WindUpSteps Begin(int shots)
        {
            (_shots, _step, Current) = (shots, 0, null);
            return this;
        }

        public bool MoveNext()
        {
            Weapon w = weapon;
            switch (_step)
            {
                case 0:
                    _step = 1;
                    if (w.firstPerson && w.animator) w.animator!.CrossFade(WarmupState, WarmupFade);
                    w._fireWait.Seconds = w.data.fireDelay;
                    Current = w._fireWait;
                    return true;
                case 1:
                    (_step, Current) = (-1, null);
                    // The step and this handle are reset before Fire, so a wind-up begun from
                    // within it would not be overwritten on return.
                    w.fireDelayedRoutine = null;
                    // A unit that died during the wait does not fire; a weapon without a unit
                    // still does.
                    if (!w.unit || w.unit!.alive) w.Fire(_shots);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();
    }
}
