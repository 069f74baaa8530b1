using Framework.Core;
using Vexel;
using Zarn.Debug;
using Online.Relay;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Combat;

/// <summary>
/// Anything in a battle that has hit points. Every shootable is a networked object: only its owner's peer
/// changes hit points and armour through the setters; the others receive both on each state exchange.
/// </summary>
public abstract partial class Shootable : Behaviour, IRelayObservable
{
    /// <summary>The id a remote call carries when there is no shooter.</summary>
    public const int NoShooterId = -9999;

    protected readonly StringFast stringBuilder = new(32);

    // A name asked for again (each kill names killer and victim) is the text made the first time.
    protected readonly TextSet nameTexts = new();
    private float _hPfield = 50f;
    private float _armorfield;

    public float oldHP;
    public float maxHP;
    public bool alive = true;
    public DateTime lastHitDate;
    private TEAM_SIDE _teamSide;

    /// <summary>Rises at every change of any shootable's side; lists kept by side key on it.</summary>
    public static long SideChanges => Interlocked.Read(ref _sideChanges);

    private static long _sideChanges;

    public TEAM_SIDE teamSide
    {
        get => _teamSide;
        set
        {
            if (value == _teamSide) return;
            _teamSide = value;
            Interlocked.Increment(ref _sideChanges);
            FileHitBoxGroups();
        }
    }

    // The sides with query groups of their own: the players' groups come first, then the other units'.
    private const int GroupedSides = 3;

    /// <summary>The query group of a side's player units' hit boxes that never accept a shooter of that side; 0 for
    /// none.</summary>
    public static int SideGroup(TEAM_SIDE side) => (uint)side < GroupedSides ? (int)side + 1 : 0;

    /// <summary>The same for a side's other units (bots): apart from its players', as a line of sight passes over
    /// player units alone.</summary>
    public static int SideUnitGroup(TEAM_SIDE side) => (uint)side < GroupedSides ? (int)side + 1 + GroupedSides : 0;

    /// <summary>
    /// Puts its hit boxes in its side's query group when it is a unit that keeps the unit's targeting rule (never a
    /// shooter of its own side), so its friends' nearest-hit casts leave them out unwalked; else in group 0. Boxes
    /// that answer to another shootable are left as they are.
    /// </summary>
    internal void FileHitBoxGroups()
    {
        int group = this is Unit unit && AcquisitionRoster.IsSideRuled(unit)
            ? unit is Player ? SideGroup(_teamSide) : SideUnitGroup(_teamSide)
            : 0;
        foreach (var box in hitboxes)
        {
            if (box && box.GetComponentInParent<Shootable>(true) == this) box.queryGroup = group;
        }
    }

    public Team? team;
    public readonly List<Collider> hitboxes = new();
    public GameplayManager? gameplayManager;

    /// <summary>The view id recorded for objects placed in the scene; 0 when none.</summary>
    public int recorderViewID;

    /// <summary>The relay's view of this object; none when the object is not networked.</summary>
    public NetworkView? networkView { get; private set; }

    /// <summary>The view id, 0 when not networked.</summary>
    public int viewID => networkView ? networkView!.viewID : 0;

    /// <summary>Whether this peer may write the hit points: not networked, or owned here.</summary>
    public bool IsOwnedHere => !networkView || networkView!.isMine;

    public float HP
    {
        get => _hPfield;
        set
        {
            if (!IsOwnedHere || value == _hPfield || Options.Cheats.noDamages || IsBattleOver) return;
            _hPfield = value;
            OnHPChanged();
        }
    }

    public float armor
    {
        get => _armorfield;
        set
        {
            if (IsOwnedHere && value != _armorfield) _armorfield = value;
        }
    }

    /// <summary>Takes up a networked view given after the object woke: an arena's objectives get theirs in a room.
    /// </summary>
    internal void AdoptView(NetworkView view) => networkView = view;

    protected override void Awake()
    {
        networkView = GetComponent<NetworkView>();
        gameplayManager = GameplayManager.Instance;
        CheckRecordedID();
        _hPfield = maxHP;
        if (team == null && gameplayManager != null && gameplayManager.teams.Count > 0)
            team = gameplayManager.GetTeamBySide(teamSide);
        team?.shootables.Add(this);
    }

    protected override void Start()
    {
        gameplayManager = GameplayManager.Instance;
        gameplayManager?.Register(viewID, this);
    }

    protected override void OnDestroy()
    {
        GameplayManager.Instance?.Unregister(viewID, this);
        team?.shootables.Remove(this);
    }

    public abstract void GetHit(float power, Unit? shooter, string colTag);

    public abstract void GetHeal(float power, Unit? shooter);

    public abstract void OnHPChanged();

    public abstract Transform GetDeathCamTransform();

    public abstract bool CanBeTargetedBy(Shootable unit);

    public virtual void Reset()
    {
        _hPfield = maxHP;
        ClearStatusEffects();
    }

    /// <summary>Hit points to 0 on every peer; in BATTLE the opposite team, then its own, check for the end.</summary>
    public virtual void Die(Unit? shooter)
    {
        _hPfield = 0f;
        OnHPChanged();
        var manager = gameplayManager ?? GameplayManager.Instance;
        if (manager?.GameState != GAMESTATES.BATTLE) return;
        manager.GetOppositeTeamForSide(teamSide)?.CheckForEndOfGame();
        manager.GetTeamBySide(teamSide)?.CheckForEndOfGame();
    }

    public virtual void OnIsStunned(bool isStunned) { }

    /// <summary>The parent object's name, blue for the local side and red otherwise.</summary>
    public virtual string GetName()
    {
        bool local = teamSide == BattleMatch.Current.localPlayerSide;
        var parent = transform.parent;
        return stringBuilder.Clear().Add(local ? "<color=#26A5FF>" : "<color=#FF0000>")
            .Add(parent != null ? parent.gameObject.name : string.Empty).Add("</color>").ToString(nameTexts);
    }

    public virtual bool CanDirectlyShootTarget(Transform target, float distance) => false;

    public virtual Transform GetTargetTransform() => transform;

    public virtual Transform GetNavigationTransform() => transform;

    public virtual float GetShootingDistance() => 0f;
}
