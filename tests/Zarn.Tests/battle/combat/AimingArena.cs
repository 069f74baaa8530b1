using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Tests.battle.combat;

/// <summary>
/// Units placed by hand on the open lane of the small arena, on one offline peer with real physics: positions,
/// facings, armed weapons and walls are chosen by the test, and the frames run at 60 Hz.
/// </summary>
public sealed class AimingArena : IDisposable
{
    /// <summary>The open lane, clear of the arena's cover boxes.</summary>
    public const float Lane = 14f;

    /// <summary>The head's height over the unit's position.</summary>
    public const float HeadHeight = 1.575f;

    /// <summary>The aiming target's height over the unit's position.</summary>
    public const float AimHeight = 1.2f;

    public AimingArena(bool twoPeers = false) => Battle = new BattlePeers(twoPeers);

    public BattlePeers Battle { get; }

    public BattlePeers.Peer Peer => Battle.A;

    public void Dispose() => Battle.Dispose();

    public void Step(int frames = 1) => Battle.Step(frames);

    /// <summary>A unit of that side started, then set at the position facing yaw degrees.</summary>
    public Unit Place(
        TEAM_SIDE side,
        Vector3 position,
        float yaw = 0f,
        Unit.ControllerType type = Unit.ControllerType.DUMMY)
    {
        var unit = Peer.Spawn(side, "Rifle", 0, type);
        Step(2);
        Move(unit, position, yaw);
        return unit;
    }

    /// <summary>Sets a unit at a place and facing, its aim and head level, and syncs the physics.</summary>
    public void Move(Unit unit, Vector3 position, float yaw = 0f) => Peer.On(() =>
    {
        var rotation = Quaternion.Euler(0f, yaw, 0f);
        unit.transform.SetPositionAndRotation(position, rotation);
        unit.characterTargetRot = rotation;
        unit.headTargetRot = Quaternion.identity;
        if (unit.head) unit.head!.localRotation = Quaternion.identity;
        Physics.SyncTransforms();
    });

    /// <summary>
    /// Where to put a unit so that its aiming target lies at distance metres from the head of a unit standing at
    /// origin (same height, facing +z), at angle degrees off that head's forward axis.
    /// </summary>
    public static Vector3 AtAngle(Vector3 origin, float angle, float distance, float side = 1f)
    {
        float drop = HeadHeight - AimHeight;
        float radians = angle * MathF.PI / 180f;
        // Below the angle the height difference alone makes, the unit stands straight ahead.
        float across = MathF.Sqrt(MathF.Max(0f, MathF.Pow(distance * MathF.Sin(radians), 2f) - drop * drop));
        return origin + new Vector3(side * across, 0f, distance * MathF.Cos(radians));
    }

    /// <summary>Hangs a weapon of those data on the unit; no hit mode unless one is given.</summary>
    public Weapon Arm(Unit unit, WeaponData data, HitScan? hitScan = null) => Peer.On(() =>
    {
        var gun = new GameObject("Gun");
        gun.transform.SetParent(unit.weaponPivot!.transform, false);
        var weapon = gun.AddComponent<Weapon>();
        weapon.data = data;
        weapon.hitScan = hitScan;
        weapon.currentAmmo = data.maxAmmo;
        weapon.UpdateData();
        weapon.ConfigureWeapon();
        weapon.pivot = unit.head;
        unit.currentWeapon = weapon;
        return weapon;
    });

    /// <summary>A wall of the obstacles layer, centred at the point.</summary>
    public GameObject Wall(Vector3 centre, Vector3 size)
    {
        GameObject? made = null;
        Peer.On(() =>
        {
            var wall = made = new GameObject("Wall") { layer = BattleLayers.Obstacles };
            wall.transform.position = centre;
            wall.AddComponent<BoxCollider>().size = size;
            Physics.SyncTransforms();
        });
        return made!;
    }

    /// <summary>Weapon data that fire on sight: no soft lock, a wide cone, unlimited ammunition.</summary>
    public static WeaponData AutoFire(float reach = 100f) => new()
    {
        useSoftLock = false, autoShoot = true, acquisitionDistance = reach, acquisitionCone = new Vector2(50f, 50f),
        unlimitedAmmo = true, spread = false, recoil = false,
    };
}
