using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Battle.Combat;

public partial class Unit
{
    public const string CharactersPool = "Characters";
    public const string WeaponsPool = "Weapons";
    public const int PoolCapacity = 20;

    /// <summary>Set when the unit was made from an instantiation record; a unit without one skips the card
    /// set-up.</summary>
    public bool hasRecord { get; private set; }

    protected override void Awake()
    {
        bool carriesRecord = GetComponent<Online.Relay.NetworkView>()?.instantiationData is [byte[], ..];
        var record = carriesRecord ? Utils.DeserializeBytes<UnitInstantiationData>(instantiationRecord) : null;
        if (carriesRecord && record == null)
        {
            // A refused record adds nothing: the copy never joins a team or the registries.
            Log.Error("Unit {0}: its instantiation record was refused; the copy is removed.", gameObject.name);
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }
        if (record != null) ReadRecord(record);
        base.Awake();
        if (!hasRecord) return;
        StatusEffectPool.ReadyForUnit();
        highlightController?.Init(!IsLocalSide);
        if (team != null)
        {
            if (!team.units.Contains(this)) team.units.Add(this);
            transform.SetParent(team.transform, true);
        }
        TakeCharacter();
        characterController = GetComponent<CharacterController>();
        gameObject.name = teamSide + " " + currentClass!.name;
        if (IsOwnedHere)
        {
            if (nav) nav!.areaMask = IsLocalSide ? gameplayManager!.blueAreaMask : gameplayManager!.redAreaMask;
        }
        else
        {
            controllerType = ControllerType.ONLINE;
        }
        onIsGrounded += OnLanded;
    }

    private byte[]? instantiationRecord =>
        GetComponent<Online.Relay.NetworkView>()?.instantiationData is [byte[] bytes, ..] ? bytes : null;

    private void ReadRecord(UnitInstantiationData record)
    {
        teamSide = record.side;
        model = new UnitModel(record.className!) { level = record.level };
        currentClass = GameplayManager.classes[record.className!].Copy();
        TakeAbility(currentClass.ability);
        maxHP = MathF.Ceiling(CardLevelMultiplier * (model.data?.hitPoints ?? 0));
        hasRecord = true;
    }

    private void TakeCharacter()
    {
        if (currentClass!.character is { } template && characterContainer)
        {
            var body = template.Clone(CharactersPool, PoolCapacity);
            body.transform.SetParent(characterContainer, false);
            body.transform.localPosition = Vector3.zero;
            body.transform.localRotation = Quaternion.identity;
            character = body.GetComponent<Character>();
            if (character?.bipedIk is { } ik)
            {
                ik.aim.target = ikAimTarget;
                ik.lookAt.target = ikAimTarget;
            }
        }
        if (!character) return;
        // A bigger body or wider gear than the plain one's would stand outside a fixed outline.
        if (GetComponent<Outline>() is { } outline)
            (outline.center, outline.size) = (character!.outlineCenter, character.outlineSize);
        // The box is taken relative to the unit, as if it stood at the origin.
        var around = new Bounds(Vector3.zero, Vector3.zero);
        foreach (var box in character!.hitboxes)
        {
            hitboxes.Add(box);
            if (box.isTrigger) continue;
            var bounds = box.bounds;
            around.Encapsulate(new Bounds(bounds.center - transform.position, bounds.size));
        }
        hitboxBounds = around;
        FileHitBoxGroups();
    }

    protected override void Start()
    {
        if (!this || !gameObject.activeInHierarchy) return;
        base.Start();
        if (!hasRecord) return;
        if (IsOwnedHere && nav)
        {
            nav!.enabled = true;
            nav.ResetPath();
        }
        IgnoreSpawnBarriers(true);
        maxHP = MathF.Ceiling(CardLevelMultiplier * (model?.data?.hitPoints ?? 0));
        alive = true;
        character?.SwitchColors(!IsLocalSide);
        jumping = false;
        characterTargetRot = transform.rotation;
        headTargetRot = head ? head!.localRotation : Quaternion.identity;
        TakeWeapon();
        HUDManager.Instance?.AddUnit(this);
        SwitchController(controllerType);
        if (currentWeapon) currentWeapon!.ConfigureWeapon();
        ability?.Init();
        Reset();
        SelectRespawn();
    }

    protected override void OnDestroy()
    {
        if (!hasRecord && instantiationRecord != null) return;
        base.OnDestroy();
        if (!hasRecord) return;
        currentClass = null;
        controller = null;
        DestroyAbility();
        HUDManager.Instance?.RemoveUnit(this);
        if (character) character!.gameObject.Recycle(CharactersPool, PoolCapacity);
        if (currentWeapon && currentWeapon!.transform.parent == weaponPivot?.transform)
        {
            currentWeapon.enabled = true;
            currentWeapon.gameObject.Recycle(WeaponsPool, PoolCapacity);
        }
        IgnoreSpawnBarriers(false);
        onIsGrounded -= OnLanded;
        team?.units.Remove(this);
    }

    /// <summary>The weapon below the pivot, else a copy of the class's, configured from its authored weapon so
    /// that its hit scan is its own.</summary>
    private void TakeWeapon()
    {
        if (!weaponPivot) return;
        currentWeapon = weaponPivot!.GetComponentInChildren<Weapon>();
        if (currentWeapon || currentClass?.weapon is not { } template) return;
        var copy = template.Clone(WeaponsPool, PoolCapacity);
        copy.transform.SetParent(weaponPivot.transform, false);
        copy.transform.localPosition = Vector3.zero;
        copy.transform.localRotation = Quaternion.identity;
        copy.transform.localScale = Vector3.one;
        copy.SetActive(true);
        currentWeapon = copy.GetComponent<Weapon>();
        if (currentWeapon?.asset is { } asset) currentWeapon.Configure(asset);
    }

    private void IgnoreSpawnBarriers(bool ignore)
    {
        var level = gameplayManager?.level;
        if (!level || !characterController) return;
        var side = level!.GetSide(teamSide == TEAM_SIDE.BLUE ? TEAM_SIDE.BLUE : TEAM_SIDE.RED);
        // Switched off at the start and for the unit's life: room for them is reserved with them, as the launchers
        // reserve room for their copies', so a launch in play finds all the room it was given.
        if (ignore) Physics.ReserveIgnoredPairs(side.spawnBarriers.Count(static barrier => barrier));
        foreach (var barrier in side.spawnBarriers)
        {
            if (barrier) Physics.IgnoreCollision(characterController!, barrier, ignore);
        }
    }

    /// <summary>Gives the unit a fresh copy of the battle's first controller asset of that type.</summary>
    public void SwitchController(ControllerType type)
    {
        controller = null;
        controllerType = type;
        if (nav) nav!.Warp(transform.position);
        var asset = (gameplayManager ?? GameplayManager.Instance)?.controllers.Find(c => c.controllerType == type);
        if (asset == null) return;
        controller = asset.Copy();
        controller.unit = this;
        controller.Start();
    }

    private void OnLanded(bool isGrounded) => pusherID = viewID;
}
