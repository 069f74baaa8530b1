using System.Collections.Concurrent;
using System.Reflection;

namespace Zarn.Battle.Combat;

/// <summary>
/// For each side, the registry's units in their order less those that surely refuse that side's shooters: units
/// whose targeting rule is the unit's own (never a unit of the shooter's side) and that are on that side. A scan
/// over it meets every unit the registry's scan could accept, in the same order. Kept until the registry or any
/// shootable's side changes.
/// </summary>
internal sealed class AcquisitionRoster
{
    private const int Sides = 3;

    // Whether a unit type keeps the unit's own targeting rule; a type that replaces it may accept its own side.
    private static readonly ConcurrentDictionary<Type, bool> SideRuled = new();

    private readonly List<Unit>[] _candidates = new List<Unit>[Sides];
    private readonly int[] _builtVersion = new int[Sides];
    private readonly int[] _builtCount = new int[Sides];
    private readonly long[] _builtSides = new long[Sides];
    private int _version;

    public AcquisitionRoster()
    {
        for (int i = 0; i < Sides; i++)
        {
            _candidates[i] = new List<Unit>();
            _builtVersion[i] = -1;
        }
    }

    /// <summary>The registry gained or lost a unit.</summary>
    public void RegistryChanged() => _version++;

    /// <summary>The units a shooter of side may target, in registry order, with those of its side that never
    /// accept it left out; the registry itself for a side without a list.</summary>
    public List<Unit> CandidatesFor(List<Unit> registry, TEAM_SIDE side)
    {
        int s = (int)side;
        if ((uint)s >= Sides) return registry;
        var list = _candidates[s];
        // The registry's count as well: a list changed without the registration calls still shows here.
        if (_builtVersion[s] == _version && _builtCount[s] == registry.Count && _builtSides[s] == Shootable.SideChanges)
            return list;
        list.Clear();
        for (int i = 0; i < registry.Count; i++)
        {
            var u = registry[i];
            if (u is not null && u.teamSide == side && IsSideRuled(u)) continue;
            list.Add(u!);
        }
        (_builtVersion[s], _builtCount[s], _builtSides[s]) = (_version, registry.Count, Shootable.SideChanges);
        return list;
    }

    internal static bool IsSideRuled(Unit unit) => SideRuled.GetOrAdd(unit.GetType(), static type =>
        type.GetMethod(nameof(Unit.CanBeTargetedBy), BindingFlags.Public | BindingFlags.Instance,
            [typeof(Shootable)])!.DeclaringType == typeof(Unit));
}
