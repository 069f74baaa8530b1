using System.Collections;
using Vexel;

namespace Zarn.Battle.Combat;

public partial class Unit
{
    private RoutineSlot? _armorSlot;
    private ArmorCountdown? _armorCountdown;

    /// <summary>Makes the armour's slot and countdown ahead, so that the armour of a first respawn allocates
    /// nothing.</summary>
    protected void ReadyArmor()
    {
        _armorSlot ??= new RoutineSlot(this);
        _armorSlot.Prepare();
        _armorCountdown ??= new ArmorCountdown(this);
    }

    /// <summary>The armour countdown routine, made once per unit: a frame at a time while armour time is left.
    /// </summary>
    private sealed class ArmorCountdown(Unit unit) : IEnumerator
    {
        private bool _begun;
        private bool _done = true;

        public object? Current => null;

        public ArmorCountdown Begin()
        {
            (_begun, _done) = (false, false);
            return this;
        }

        public bool MoveNext()
        {
            if (_done) return false;
            Unit u = unit;
            if (!_begun)
            {
                _begun = true;
                if (u.armorElapsedTime > 0f && u.armorObject) u.armorObject!.SetActive(true);
            }
            else
            {
                u.armorElapsedTime -= Time.deltaTime;
            }
            if (u.armorElapsedTime > 0f) return true;
            _done = true;
            u.armorRoutine = null;
            u.armor = 0f;
            if (u.armorObject) u.armorObject!.SetActive(false);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
