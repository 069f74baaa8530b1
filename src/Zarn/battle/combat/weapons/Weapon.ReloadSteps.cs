using System.Collections;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

public sealed partial class Weapon
{
    /// <summary>
    /// The reload routine, made once per weapon and set up anew for each reload: the magazine kind waits, shows
    /// the reload, waits the reload time and fills the magazine; the one-by-one kind waits, then adds one round
    /// per reload time until full. Each step reads the weapon's data as it runs.
    /// </summary>
    private sealed class ReloadSteps(Weapon weapon) : IEnumerator
    {
        private const int Done = -1;
        private bool _magazine;
        private float _delay;
        private int _step = Done;

        public object? Current { get; private set; }

        public ReloadSteps Begin(bool magazine, float delay)
        {
            (_magazine, _delay, _step, Current) = (magazine, delay, 0, null);
            return this;
        }

        public bool MoveNext()
        {
            if (_step == Done) return false;
            bool more = _magazine ? MagazineStep() : OneByOneStep();
            if (!more) (_step, Current) = (Done, null);
            return more;
        }

        public void Reset() => throw new NotSupportedException();

        private bool MagazineStep()
        {
            Weapon w = weapon;
            switch (_step++)
            {
                case 0:
                    return Yield(w.ReloadWait(_delay));
                case 1:
                    if (w.firstPerson && w.animator) w.animator!.CrossFade(ReloadState, ReloadFade);
                    if (w.controlledByHuman) HUDManager.Instance?.ReloadAnimation(w.data.reloadTime);
                    return Yield(w.ReloadWait(w.data.reloadTime));
                default:
                    w.currentAmmo = w.data.maxAmmo;
                    w.currentBurst = w.data.burst;
                    if (w.controlledByHuman) w.SetAmmoUI();
                    w.reloadRoutine = null;
                    return false;
            }
        }

        private bool OneByOneStep()
        {
            Weapon w = weapon;
            if (_step == 0)
            {
                _step = 1;
                return Yield(w.ReloadWait(_delay));
            }
            // Back from a round's wait: the round goes in before the next test.
            if (_step == 2)
            {
                w.currentAmmo++;
                if (w.controlledByHuman) w.SetAmmoUI();
            }
            if (w.currentAmmo < w.data.maxAmmo)
            {
                if (w.animator) w.animator!.CrossFade(ReloadState, ReloadFade);
                if (w.controlledByHuman && HUDManager.Instance is { } hud)
                    hud.ammoFill = (float)(w.currentAmmo + 1) / w.data.maxAmmo;
                _step = 2;
                return Yield(w.ReloadWait(w.data.reloadTime));
            }
            w.currentBurst = w.data.burst;
            w.reloadRoutine = null;
            return false;
        }

        private bool Yield(WaitForSeconds wait)
        {
            Current = wait;
            return true;
        }
    }
}
