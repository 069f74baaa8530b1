using Vexel;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>
/// A moving fighter: the figure of one unit card, with its class, character body, controller and capsule mover.
/// Created on its side's peer through the relay from its instantiation record, it is steered there and mirrored
/// (ONLINE) on the other peer. A unit without a record (a fixture placed by code) skips the card set-up.
/// </summary>
public partial class Unit : Shootable
{
    /// <summary>Who steers a unit.</summary>
    public enum ControllerType
    {
        HUMAN = 0,
        AI = 1,
        ONLINE = 2,
        DUMMY = 3,
    }

    /// <summary>Where <see cref="HandleMovements"/> runs.</summary>
    public enum UpdateType
    {
        FixedUpdate = 0,
        LateUpdate = 1,
        Update = 2,
    }

    public ControllerType controllerType;
    public Controller? controller;
    public NavMeshAgent? nav;
    public UnitClass? currentClass;
    public UnitInfos? unitInfos;
    /// <summary>The box round the hit boxes, relative to the unit as if it stood at the origin.</summary>
    public Bounds hitboxBounds
    {
        get => _hitboxBounds;
        set
        {
            _hitboxBounds = value;
            Interlocked.Increment(ref _boxChanges);
        }
    }

    // Kept through clones as the public field it once was.
    [SerializeField] private Bounds _hitboxBounds;
    private static long _boxChanges;

    /// <summary>Rises at every assignment of any unit's hit box; lists of hit boxes keyed on it.</summary>
    internal static long BoxChanges => Interlocked.Read(ref _boxChanges);
    public bool isInFirstPerson;
    public bool isVisibleByLocalHumanPlayer;
    public float lastHumanHit = float.NegativeInfinity;

    public Transform? head;
    public Transform? ikAimTarget;
    public Transform? cameraPivot;
    public Transform? thirdPersonCameraPivot;
    public GameObject? weaponPivot;
    public Transform? characterContainer;
    /// <summary>The point others aim at, when not the unit's own transform.</summary>
    public Transform? aimingTarget
    {
        get => _aimingTarget;
        set
        {
            _aimingTarget = value;
            Interlocked.Increment(ref _aimChanges);
        }
    }

    // Kept through clones as the public field it once was.
    [SerializeField] private Transform? _aimingTarget;
    private static long _aimChanges;

    /// <summary>Rises at every assignment of any unit's aiming point; lists of aim points keyed on it.</summary>
    internal static long AimChanges => Interlocked.Read(ref _aimChanges);
    public GameObject? armorObject;
    public HighlightController? highlightController;
    public Character? character;

    public int numberOfDeath;
    public int numberOfStreakKill;
    public int numberOfKill;
    public int numberOfKillByHuman;

    /// <summary>The unit's weapon component; none until the unit is armed.</summary>
    public Weapon? currentWeapon;

    /// <summary>Damage absorbed for this unit, by its shields among others.</summary>
    public int damageBlocked;
    public int damageInflicted;
    public int hiddenScore;
    public int killPoints;
    public int targetPoints;

    public int hitShakeVibrations = 3;
    public Vector2 hitShakeAmplitudeInterval = new(0.66f, 0.33f);
    public float hitShakeDuration = 0.2f;

    public float armorOnRespawn = 1000f;
    public float spawnProtectionDuration = 3f;

    /// <summary>The unit's card; none until the instantiation record was read.</summary>
    public UnitModel? model;

    public Shootable? currentTarget;
    public Vector3 forcedSpawnPosition;
    public Quaternion forcedSpawnRotation;
    public Transform? spawnPoint;
    public RoutineRun? armorRoutine;
    public float armorElapsedTime;
    public CharacterController? characterController;

    public float currentAcquisitionTime;
    public float currentacquisitionTimeFalloff;
    public float currentShootingFalloff = -1f;
    public bool recoverFromRecoil;
    public float currentRecoilRecoveryRate = 1f;
    public float currentSensivityReductionWhenAquiring = 1f;
    public bool bypassShooting;

    /// <summary>The card's level multiplier; 1 without a card.</summary>
    public virtual float CardLevelMultiplier => model?.data != null ? model.GetLevelMultiplier() : 1f;

    /// <summary>Shows a fire of the unit's current weapon.</summary>
    public virtual void ShootGraph(byte[]? bytes, int nbr)
    {
        if (currentWeapon) currentWeapon!.ShootGraph(bytes, nbr);
    }

    /// <summary>Player units: the local human took or gave up control on the owner's peer.</summary>
    public virtual void OnIsControlledByHuman(bool controlled) { }

    /// <summary>Player units: the human-like bot took or gave up control.</summary>
    public virtual void OnIsControlledByHumanBot(bool controlled) { }

    /// <summary>Whether this unit is on the local player's side.</summary>
    public bool IsLocalSide => teamSide == BattleMatch.Current.localPlayerSide;

    public override Transform GetDeathCamTransform() => head ? head! : transform;

    public override Transform GetTargetTransform() => aimingTarget ? aimingTarget! : transform;

    public override void OnHPChanged() { }

    /// <summary>Never itself, an inactive unit or one with armour; otherwise exactly the other side's units.</summary>
    public override bool CanBeTargetedBy(Shootable unit)
    {
        // The side first: it is the cheapest test and turns away half of every acquisition scan.
        if (unit.teamSide == teamSide) return false;
        return unit != this && !(armor > 0f) && gameObject.activeInHierarchy;
    }
}
