using BenchmarkDotNet.Attributes;
using Online.Match;
using Online.Relay;
using QuorData;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Zarn.Bench.Combat;

/// <summary>
/// One frame's aiming and visibility work for 10, 20 or 40 armed player units (half a side) facing each other
/// across the small arena's cover: every unit's aiming pass; the local human's outline pass; and the mini-map
/// test of every enemy. Each pass stands beside the same ray casts issued alone through the physics facade.
/// Targets: 0 bytes allocated; each pass within 1.5 times its casts; 40 units within 2 ms per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AimingBench
{
    private readonly List<Unit> _units = new();
    private readonly List<(Ray Ray, float Distance)> _aimCasts = new();
    private readonly List<(Ray Ray, float Distance)> _outlineCasts = new();
    private readonly List<(Ray Ray, float Distance)> _mapCasts = new();
    private readonly RaycastHit[] _hits = new RaycastHit[Unit.MaxRayHits];
    private Vexel.Engine _engine = null!;
    private Player _hero = null!;
    private int _mask;

    [Params(10, 20, 40)]
    public int Units { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine(new EngineSettings { RandomSeed = 5 });
        GameWorld.Create(_engine);
        AddData();
        var relay = RelayClient.StartOffline("bench");
        BattleTemplates.RegisterRelayTemplates(relay);
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        gameplay.GameState = GAMESTATES.BATTLE;
        BattleLayers.Apply(gameplay);
        BattleClasses.AddLeastControllers(gameplay);
        Zarn.Bench.Battle.BenchBattle.AddTeams(gameplay);
        ArenaBuilder.Build();
        NetworkManager.Instance.localPlayerSide = TEAM_SIDE.BLUE;
        for (int i = 0; i < Units; i++) Spawn(relay, i);
        _engine.Step(3, 1f / 60f);
        for (int i = 0; i < Units; i++) Place(_units[i], i);
        Vexel.Physics.SyncTransforms();
        _hero = (Player)_units[0];
        gameplay.controlledPlayer = _hero;
        _hero.OnIsControlledByHuman(true);
        _mask = gameplay.generalHitTestLayer;
        RecordCasts();
    }

    private void Spawn(RelayClient relay, int i)
    {
        var record = new UnitInstantiationData { className = "Rifle", side = Side(i), level = 0 };
        var go = relay.Instantiate(UnitTemplate.Name, Vector3.zero, Quaternion.identity, 0,
            [Framework.Core.Utils.SerializeToBytes(record)]);
        var unit = go.GetComponent<Unit>()!;
        unit.controllerType = Unit.ControllerType.AI;
        _units.Add(unit);
    }

    private static TEAM_SIDE Side(int i) => i % 2 == 0 ? TEAM_SIDE.BLUE : TEAM_SIDE.RED;

    // Two facing lines 20 m apart across the middle cover, spread over the arena's width.
    private void Place(Unit unit, int i)
    {
        bool blue = Side(i) == TEAM_SIDE.BLUE;
        float x = -16f + 32f * (i / 2) / Math.Max(1, Units / 2 - 1);
        var rotation = Quaternion.Euler(0f, blue ? 0f : 180f, 0f);
        unit.transform.SetPositionAndRotation(new Vector3(x, 0.05f, blue ? -10f : 10f), rotation);
        unit.characterTargetRot = rotation;
        var gun = new GameObject("Gun");
        gun.transform.SetParent(unit.weaponPivot!.transform, false);
        var weapon = gun.AddComponent<Weapon>();
        weapon.data = new WeaponData { acquisitionDistance = 60f, useSoftLock = false, unlimitedAmmo = true };
        weapon.UpdateData();
        unit.currentWeapon = weapon;
    }

    /// <summary>The casts each pass issues in this layout, found by replaying its walk once.</summary>
    private void RecordCasts()
    {
        foreach (var unit in _units)
        {
            unit.AimingPass();
            _aimCasts.Add((new Ray(unit.head!.position, unit.head.forward), Unit.HeadRayRange));
            if (unit.bakedRayPointingDist != 0f) AddPointingCast(unit);
        }
        var eye = _hero.head!;
        foreach (var unit in _units)
        {
            Vector3 aim = unit.GetTargetTransform().position;
            if (Vector3.Angle(eye.forward, aim - eye.position) < Player.ViewAngle)
                _outlineCasts.Add((new Ray(aim, eye.position - aim), Player.ViewRange));
        }
        foreach (var enemy in _units)
        {
            if (enemy.teamSide == TEAM_SIDE.BLUE) continue;
            var aim = enemy.GetTargetTransform();
            foreach (var local in _units)
            {
                if (local.teamSide != TEAM_SIDE.BLUE) continue;
                float reach = local.currentWeapon!.data.acquisitionDistance;
                _mapCasts.Add((new Ray(aim.position, local.head!.position - aim.position), reach));
                if (local.CanDirectlyShootTarget(aim, reach)) break;
            }
        }
    }

    /// <summary>
    /// The line-of-sight cast goes toward the first candidate of the scan that asks for it, not the last one the
    /// scan looked at: the scan's walk up to that point is replayed to find it.
    /// </summary>
    private void AddPointingCast(Unit unit)
    {
        float reach = unit.currentWeapon!.data.acquisitionDistance;
        foreach (var candidate in _units)
        {
            if (!candidate.CanBeTargetedBy(unit)) continue;
            Vector3 toTarget = candidate.GetTargetTransform().position - unit.ray.origin;
            if (toTarget.magnitude > reach || Vector3.Angle(unit.ray.direction, toTarget) > Unit.AcquisitionAngle)
                continue;
            unit.CalculateClosestPoints(candidate, Color.green);
            if ((unit.closestPointOnLOSRay - unit.closestPointOnBoundingCylinder).magnitude >= unit.remapedMagn)
                continue;
            if (candidate.isVisibleByLocalHumanPlayer && unit == _hero) continue;
            _aimCasts.Add((new Ray(unit.ray.origin, unit.closestPointOnBoundingCylinder - unit.ray.origin), reach));
            return;
        }
    }

    private static void AddData() => Zarn.Bench.Battle.BenchBattle.RegisterRifle();

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int AimingPass()
    {
        foreach (var unit in _units) unit.AimingPass();
        return _units[0].hitTestResults;
    }

    [Benchmark]
    public int AimingCastsAlone() => Cast(_aimCasts);

    [Benchmark]
    public int OutlinePass()
    {
        _hero.VisibilityPass();
        return _hero.hitTestResults;
    }

    [Benchmark]
    public int OutlineCastsAlone() => Cast(_outlineCasts);

    [Benchmark]
    public int MapPass()
    {
        int shown = 0;
        foreach (var unit in _units)
        {
            if (unit.teamSide != TEAM_SIDE.BLUE && unit.IsVisibleOnMap()) shown++;
        }
        return shown;
    }

    [Benchmark]
    public int MapCastsAlone() => Cast(_mapCasts);

    private int Cast(List<(Ray Ray, float Distance)> casts)
    {
        int total = 0;
        foreach (var (ray, distance) in casts)
            total += Vexel.Physics.RaycastNonAlloc(ray, _hits, distance, _mask, QueryTriggerInteraction.Ignore);
        return total;
    }
}
