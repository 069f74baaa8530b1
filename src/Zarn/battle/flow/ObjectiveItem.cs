using Vexel;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Battle;

/// <summary>
/// An objective of the arena: a shootable whose hit points are its side's points. It takes half damage, scales
/// its hit points with its owner's level, announces attacks on a bunker at most once per
/// <see cref="UnderAttackWindow"/>, and falls with a slow motion, explosions and its ruins shown.
/// </summary>
public sealed partial class ObjectiveItem : Shootable
{
    /// <summary>How long after its last hit an objective counts as under attack; also the announcement guard.</summary>
    public static readonly TimeSpan UnderAttackWindow = TimeSpan.FromSeconds(5);

    /// <summary>Hit points of an objective at level 0 when the opponent sets none.</summary>
    public const float BasePoints = 250f;

    /// <summary>The effect played where an objective explodes.</summary>
    public const string ExplosionEffect = "Explosion";

    /// <summary>Shown once the objective is destroyed (its ruins); may be absent.</summary>
    public GameObject? alternateObject;

    /// <summary>Its building, hidden when destroyed; its name is shown in messages and marks a bunker.</summary>
    public GameObject? parentObject;

    /// <summary>The last objective of the side: double hit points and a longer explosion.</summary>
    public bool isFinalGoal;

    /// <summary>A navigation point, used when <see cref="destinations"/> is empty.</summary>
    public Transform? destination;

    /// <summary>Its defence points, preferred over <see cref="destination"/>.</summary>
    public readonly List<Transform> destinations = new();

    /// <summary>Barriers active while the objective stands.</summary>
    public readonly List<Collider> spawnBarriers = new();

    /// <summary>Its HUD icon; may be absent.</summary>
    public ObjectiveIcon? playViewIcon;

    /// <summary>Its HUD entry, set when the HUD registers it.</summary>
    public ObjectiveInfos? objectiveInfos;

    /// <summary>The letter its icon shows.</summary>
    public string letter = string.Empty;

    /// <summary>Objectives one of which must fall before this one's icon shows.</summary>
    public readonly List<ObjectiveItem> childrenItem = new();

    /// <summary>When it was last hit, on the local clock.</summary>
    public DateTime lastHit;

    /// <summary>Whether its building's name contains "Bunker" (only bunkers announce attacks).</summary>
    public bool isBunker;

    /// <summary>The 3D text that shows the hit points, rounded; may be absent.</summary>
    public TextMesh? lifeText;

    /// <summary>The local clock the under-attack window is read on; the engine's when unset.</summary>
    public IClock? clock;

    private DateTime Now => (clock ?? Engine.Clock).UtcNow;

    private GameplayManager? Manager => gameplayManager ?? GameplayManager.Instance;

    private Team? OwnTeam => team ?? Manager?.GetTeamBySide(teamSide);

    /// <summary>True when its last hit lies less than the window before now.</summary>
    public bool IsUnderAttack() => lastHit != default && Now - lastHit < UnderAttackWindow;

    /// <summary>Shown when it has no children, or once one of them has fallen.</summary>
    public bool IsVisibleOnPlayView()
    {
        // Asked every frame by the HUD: a plain loop, no enumerator or closure.
        if (childrenItem.Count == 0) return true;
        foreach (ObjectiveItem? child in childrenItem)
        {
            if (!child || !child!.alive) return true;
        }
        return false;
    }

    /// <summary>The HUD's colour tag of its side.</summary>
    public string GetColorString() => HUDManager.GetTeamColorString(teamSide);

    /// <summary>
    /// Sets the maximum hit points for its owner's level in 32-bit floats: ceil((1 + 0.08 level) p m), p the
    /// opponent's points per objective for an objective not on the local side (250 when unset), m 2 for the
    /// final goal. The owning peer fills its hit points.
    /// </summary>
    public void SetHPForLevel(int level)
    {
        float points = BasePoints;
        int opponent = User.Instance?.activeBattle?.data?.opponent?.pointPerObjective ?? 0;
        if (teamSide != BattleMatch.Current.localPlayerSide && opponent != 0) points = opponent;
        float factor = 1f + 0.08f * level;
        float scaled = factor * points * (isFinalGoal ? 2f : 1f);
        maxHP = MathF.Ceiling(scaled);
        HP = maxHP;
        OnHPChanged();
    }

    protected override void Start()
    {
        base.Start();
        alive = true;
        HUDManager.Instance?.AddObjectiveItem(this);
        isBunker = parentObject && parentObject!.name.Contains("Bunker", StringComparison.Ordinal);
        Reset();
    }

    protected override void Update()
    {
        CalculateHPEffect(Time.deltaTime);
        CalculateDamageMultEffect(Time.deltaTime);
    }

    protected override bool StepsEffects(StatusEffect.EffectType type)
        => type is StatusEffect.EffectType.HP or StatusEffect.EffectType.DAMAGES_MULT;

    public override void Reset()
    {
        base.Reset();
        alive = true;
        OnHPChanged();
        gameObject.SetActive(true);
        if (parentObject) parentObject!.SetActive(true);
        if (alternateObject) alternateObject!.SetActive(false);
        foreach (Collider barrier in spawnBarriers) if (barrier) barrier.gameObject.SetActive(true);
        if (!playViewIcon) return;
        playViewIcon!.UpdateHP();
        if ((User.Instance?.uiLeanLevel ?? 0) > 0) playViewIcon.gameObject.SetActive(false);
    }

    /// <summary>Objectives are never healed.</summary>
    public override void GetHeal(float power, Unit? shooter) { }

    public override void OnHPChanged()
    {
        if (lifeText) lifeText!.text = MathF.Round(HP).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (OwnTeam is { } own && Manager?.GameState == GAMESTATES.BATTLE) HUDManager.Instance?.UpdateLifePoint(own);
    }

    public override Transform GetDeathCamTransform() => transform;

    public override bool CanBeTargetedBy(Shootable unit) => alive && unit.teamSide != teamSide;

    public override Transform GetNavigationTransform()
    {
        if (destinations.Count > 0) return destinations[Engine.Random.Range(0, destinations.Count)];
        return destination ? destination! : transform;
    }
}
