using System.Collections.Concurrent;
using System.Reflection;
using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// For each side, the registry's units in their order less those that surely refuse that side's shooters: units
/// whose targeting rule is the unit's own (never a unit of the shooter's side) and that are on that side. A scan
/// over it meets every unit the registry's scan could accept, in the same order. Beside each list, the slots of
/// each unit's aim point and root in a watch that keeps their world poses packed, so a scan turning most units
/// away reads neither the units nor their transforms. Kept until the registry, any shootable's side, any unit's
/// aiming point or a watched transform's life changes.
/// </summary>
internal sealed class AcquisitionRoster
{
    private const int Sides = 3;

    // Whether a unit type keeps the unit's own targeting rule; a type that replaces it may accept its own side.
    private static readonly ConcurrentDictionary<Type, bool> SideRuled = new();

    // One list per side, then one for any other side: the registry as it is.
    private readonly List<Unit>[] _candidates = new List<Unit>[Sides + 1];
    private readonly int[][] _aims = new int[Sides + 1][];
    private readonly int[][] _roots = new int[Sides + 1][];
    private readonly TransformWatch _watch = new();
    private List<Unit>? _builtRegistry;
    private int _builtVersion = -1;
    private int _builtCount;
    private long _builtSides;
    private long _builtAims;
    private long _builtLosses;
    private int _version;

    public AcquisitionRoster()
    {
        for (int i = 0; i <= Sides; i++)
        {
            _candidates[i] = new List<Unit>();
            (_aims[i], _roots[i]) = ([], []);
        }
    }

    /// <summary>One side's candidates with the watch slots of their aim points and roots, -1 for a null unit.
    /// </summary>
    public readonly struct Scan(List<Unit> units, int[] aims, int[] roots, TransformWatch watch)
    {
        public readonly List<Unit> Units = units;
        /// <summary>The slot of each unit's <see cref="Unit.GetTargetTransform"/>.</summary>
        public readonly int[] Aims = aims;
        /// <summary>The slot of each unit's own transform.</summary>
        public readonly int[] Roots = roots;
        public readonly TransformWatch Watch = watch;
    }

    /// <summary>The registry gained or lost a unit.</summary>
    public void RegistryChanged() => _version++;

    /// <summary>The units a shooter of side may target, in registry order, with those of its side that never
    /// accept it left out; the whole registry for a side without a list.</summary>
    public List<Unit> CandidatesFor(List<Unit> registry, TEAM_SIDE side) => ScanFor(registry, side).Units;

    /// <summary>As <see cref="CandidatesFor"/>, with the watch slots. The slots hold until the next call.</summary>
    public Scan ScanFor(List<Unit> registry, TEAM_SIDE side)
    {
        // The registry's count as well: a list changed without the registration calls still shows here.
        if (_builtVersion != _version || _builtCount != registry.Count || !ReferenceEquals(_builtRegistry, registry)
            || _builtSides != Shootable.SideChanges || _builtAims != Unit.AimChanges || _builtLosses != _watch.Losses)
        {
            Build(registry);
        }
        int s = (uint)side < Sides ? (int)side : Sides;
        return new Scan(_candidates[s], _aims[s], _roots[s], _watch);
    }

    // Every list at once: the watch's slots are shared by the sides, and a unit's aim point is resolved once.
    private void Build(List<Unit> registry)
    {
        // Read before the walk: a unit's answer is taken as it stands from here on, and any later change of it
        // raises one of these.
        (_builtVersion, _builtCount, _builtRegistry) = (_version, registry.Count, registry);
        (_builtSides, _builtAims) = (Shootable.SideChanges, Unit.AimChanges);
        _watch.Clear();
        for (int s = 0; s <= Sides; s++)
        {
            var list = _candidates[s];
            list.Clear();
            if (_aims[s].Length < registry.Count)
            {
                int size = Math.Max(registry.Count, _aims[s].Length * 2);
                (_aims[s], _roots[s]) = (new int[size], new int[size]);
            }
            for (int i = 0; i < registry.Count; i++)
            {
                var u = registry[i];
                if (s < Sides && u is not null && u.teamSide == (TEAM_SIDE)s && IsSideRuled(u)) continue;
                int at = list.Count;
                list.Add(u!);
                (_aims[s][at], _roots[s][at]) = u is null
                    ? (-1, -1)
                    : (_watch.Add(u.GetTargetTransform()), _watch.Add(u.transform));
            }
        }
        _builtLosses = _watch.Losses;
    }

    internal static bool IsSideRuled(Unit unit) => SideRuled.GetOrAdd(unit.GetType(), static type =>
        type.GetMethod(nameof(Unit.CanBeTargetedBy), BindingFlags.Public | BindingFlags.Instance,
            [typeof(Shootable)])!.DeclaringType == typeof(Unit));
}
