using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    // Values the combat writes directly; the controls issue turns them into the widgets of the same names.

    /// <summary>The reticle's lock fill (acquisition progress), 0 to 1.</summary>
    public float lockImage;

    /// <summary>The rows of the units on the HUD.</summary>
    public readonly List<UnitInfos> rows = new();

    /// <summary>Creates the unit's row (its hit-point bar) and stores it in the unit's <c>unitInfos</c>.</summary>
    public void AddUnit(Unit unit)
    {
        var row = UnitInfos.Create(unit);
        rows.Add(row);
        unit.unitInfos = row;
        calls.Add("AddUnit " + unit.name);
    }

    /// <summary>Destroys and removes the unit's row.</summary>
    public void RemoveUnit(Unit unit)
    {
        if (unit.unitInfos is { } row)
        {
            rows.Remove(row);
            if (row) Destroy(row.gameObject);
        }
        unit.unitInfos = null;
        calls.Add("RemoveUnit " + unit.name);
    }
}
