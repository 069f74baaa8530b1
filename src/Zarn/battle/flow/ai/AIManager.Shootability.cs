using System.Collections;
using Zarn.Battle.Combat;
using Zarn.Battle;
using Vexel;

namespace Scripts;

public sealed partial class AIManager
{
    /// <summary>
    /// Fills the who-can-shoot-whom table, one scanned unit per frame from the registry's last entry: each unit's
    /// entry lists the other units it can shoot directly at its weapon's acquisition distance. Nothing in the
    /// battle flow starts it.
    /// </summary>
    public IEnumerator RefreshShootabilityTable()
    {
        var manager = gameplayManager ?? GameplayManager.Instance;
        for (int i = (manager ? manager!.units.Count : 0) - 1; i >= 0; i--)
        {
            // The registry may shrink between frames.
            if (i >= manager!.units.Count) continue;
            scannedUnit = manager.units[i];
            if (!scannedUnit) continue;
            shootables.Clear();
            ScanFrom(scannedUnit!, manager.units);
            shootabilityTable[scannedUnit!] = new List<Shootable>(shootables);
            yield return _endOfFrame;
        }
        updateShootabilityRoutine = null;
    }

    private void ScanFrom(Unit shooter, List<Unit> units)
    {
        float distance = shooter.currentWeapon ? shooter.currentWeapon!.data.acquisitionDistance : 0f;
        for (int j = units.Count - 1; j >= 0; j--)
        {
            otherScannedUnit = units[j];
            if (!otherScannedUnit || otherScannedUnit == shooter) continue;
            if (shooter.CanDirectlyShootTarget(otherScannedUnit!.GetTargetTransform(), distance))
                shootables.Add(otherScannedUnit);
        }
    }

    /// <summary>From the table when it has the shooter's entry; otherwise the shooter's own direct test.</summary>
    public bool CanDirectlyShootTarget(Shootable shooter, Shootable target) =>
        shootabilityTable.TryGetValue(shooter, out var list)
            ? list.Contains(target)
            : shooter.CanDirectlyShootTarget(target.GetTargetTransform(), shooter.GetShootingDistance());
}
