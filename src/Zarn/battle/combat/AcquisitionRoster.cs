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
/// aiming point or hit box, or a watched transform's life changes.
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
    // Each list's aim points and roots' poses, as the watch read them when its changes stood at _copiedAt, and
    // hit boxes, as Unit.hitboxBounds held them at the build.
    private readonly CandidateLanes[] _lanes = new CandidateLanes[Sides + 1];
    private readonly long[] _copiedAt = new long[Sides + 1];
    // Each list's index of the unit whose aim point or root is at each watch slot, -1 for none; null for a list
    // where two units share a slot, which is then read whole at every change.
    private readonly int[]?[] _indexOfSlot = new int[Sides + 1][];
    private readonly int[][] _indexStore = new int[Sides + 1][];
    private readonly TransformWatch _watch = new();
    private List<Unit>? _builtRegistry;
    private int _builtVersion = -1;
    private int _builtCount;
    private long _builtSides;
    private long _builtAims;
    private long _builtBoxes;
    private long _builtLosses;
    private long _builtDepartures;
    private int _version;

    public AcquisitionRoster()
    {
        for (int i = 0; i <= Sides; i++)
        {
            _candidates[i] = new List<Unit>();
            _lanes[i] = new CandidateLanes();
            (_aims[i], _roots[i], _indexStore[i]) = ([], [], []);
        }
    }

    /// <summary>One side's candidates with the watch slots of their aim points and roots, -1 for a null unit,
    /// and what the scan reads of them by axis.</summary>
    public readonly struct Scan(AcquisitionRoster roster, int side)
    {
        public readonly List<Unit> Units = roster._candidates[side];
        /// <summary>The slot of each unit's <see cref="Unit.GetTargetTransform"/>.</summary>
        public readonly int[] Aims = roster._aims[side];
        /// <summary>The slot of each unit's own transform.</summary>
        public readonly int[] Roots = roster._roots[side];
        /// <summary>The aim points and roots' poses, up to date after <see cref="ReadAims"/>, and the hit boxes.
        /// </summary>
        public readonly CandidateLanes Lanes = roster._lanes[side];
        public readonly TransformWatch Watch = roster._watch;

        /// <summary>Brings the aim points and root poses up to date with the watch; returns the watch's changes
        /// they stand at.</summary>
        public long ReadAims() => roster.ReadAims(side);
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
            || _builtSides != Shootable.SideChanges || _builtAims != Unit.AimChanges || _builtBoxes != Unit.BoxChanges
            || _builtLosses != _watch.Losses || _builtDepartures != _watch.Departures)
        {
            Build(registry);
        }
        return new Scan(this, (uint)side < Sides ? (int)side : Sides);
    }

    private long ReadAims(int s)
    {
        long changes = _watch.Changes;
        if (_copiedAt[s] == changes) return changes;
        int[]? indexOf = _indexOfSlot[s];
        if (indexOf is not null && _watch.TryGetChangesSince(_copiedAt[s], out ReadOnlySpan<int> changed))
        {
            foreach (int slot in changed)
            {
                if (slot < indexOf.Length && indexOf[slot] is >= 0 and int i) ReadAim(s, i);
            }
        }
        else
        {
            for (int i = 0, count = _candidates[s].Count; i < count; i++) ReadAim(s, i);
        }
        // Reading flags nothing, so the changes stand.
        _copiedAt[s] = changes;
        return changes;
    }

    private void ReadAim(int s, int i)
    {
        // A null candidate's lanes stay not a number.
        (int aim, int root) = (_aims[s][i], _roots[s][i]);
        if (aim < 0) return;
        _lanes[s].SetAim(i, _watch.Position(aim));
        _lanes[s].SetPose(i, _watch.Position(root), _watch.Up(root));
    }

    // Every list at once: the watch's slots are shared by the sides, and a unit's aim point is resolved once.
    private void Build(List<Unit> registry)
    {
        // Read before the walk: a unit's answer is taken as it stands from here on, and any later change of it
        // raises one of these.
        (_builtVersion, _builtCount, _builtRegistry) = (_version, registry.Count, registry);
        (_builtSides, _builtAims, _builtBoxes) = (Shootable.SideChanges, Unit.AimChanges, Unit.BoxChanges);
        _watch.Clear();
        for (int s = 0; s <= Sides; s++)
        {
            var list = _candidates[s];
            list.Clear();
            _lanes[s].Reset(registry.Count);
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
                if (u is not null) _lanes[s].SetBox(at, u.hitboxBounds);
            }
        }
        for (int s = 0; s <= Sides; s++)
        {
            _copiedAt[s] = long.MinValue;
            _indexOfSlot[s] = IndexSlots(s);
        }
        (_builtLosses, _builtDepartures) = (_watch.Losses, _watch.Departures);
    }

    private int[]? IndexSlots(int s)
    {
        int[] indexOf = _indexStore[s];
        if (indexOf.Length < _watch.Count)
            indexOf = _indexStore[s] = new int[Math.Max(_watch.Count, indexOf.Length * 2)];
        Array.Fill(indexOf, -1);
        (int[] aims, int[] roots) = (_aims[s], _roots[s]);
        for (int i = 0, count = _candidates[s].Count; i < count; i++)
        {
            if (aims[i] < 0) continue;
            if (indexOf[aims[i]] >= 0) return null;
            indexOf[aims[i]] = i;
            // A unit aimed at by its root has one slot for both.
            if (indexOf[roots[i]] >= 0 && indexOf[roots[i]] != i) return null;
            indexOf[roots[i]] = i;
        }
        return indexOf;
    }

    internal static bool IsSideRuled(Unit unit) => SideRuled.GetOrAdd(unit.GetType(), static type =>
        type.GetMethod(nameof(Unit.CanBeTargetedBy), BindingFlags.Public | BindingFlags.Instance,
            [typeof(Shootable)])!.DeclaringType == typeof(Unit));
}
