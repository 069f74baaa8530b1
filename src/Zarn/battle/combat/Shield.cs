using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// A shield a player unit raises: it soaks hits for its owner, takes no armour, multiplier or hit-box factor,
/// and is destroyed by its owning peer when it dies. Its first instantiation datum is the owner's view id.
/// </summary>
public sealed class Shield : Shootable
{
    public Unit? owner;

    /// <summary>The friendly look; on the opposing side every renderer using it shows <see cref="redMat"/>.</summary>
    public Material? blueMat;
    public Material? redMat;

    protected override void Awake()
    {
        var view = GetComponent<Online.Relay.NetworkView>();
        var manager = GameplayManager.Instance;
        if (view != null && view.instantiationData is [int ownerId, ..] && manager != null)
            owner = manager.unitIds.GetValueOrDefault(ownerId);
        if (owner != null)
        {
            team = owner.team;
            teamSide = owner.teamSide;
            float recordHp = owner.model?.data?.hitPoints ?? 0;
            maxHP = MathF.Ceiling(owner.CardLevelMultiplier * recordHp);
        }
        base.Awake();
    }

    protected override void Start()
    {
        base.Start();
        if (owner == null || owner.IsLocalSide || blueMat == null || redMat == null) return;
        foreach (var renderer in GetComponentsInChildren<Renderer>(true))
        {
            if (renderer.sharedMaterial == blueMat) renderer.sharedMaterial = redMat;
        }
    }

    protected override void Update()
    {
        CalculateHPEffect(Time.deltaTime);
        CalculateDamageMultEffect(Time.deltaTime);
    }

    protected override bool StepsEffects(StatusEffect.EffectType type)
        => type is StatusEffect.EffectType.HP or StatusEffect.EffectType.DAMAGES_MULT;

    public override void GetHit(float power, Unit? shooter, string colTag)
    {
        if (!alive) return;
        HP -= power;
        if (owner != null) owner.damageBlocked += (int)power;
        HP = Math.Clamp(HP, 0f, maxHP);
        if (HP <= 0f) networkView?.RPC("ShootableDie", shooter ? shooter!.viewID : NoShooterId);
    }

    public override void GetHeal(float power, Unit? shooter) { }

    public override void OnHPChanged() { }

    public override Transform GetDeathCamTransform() => transform;

    public override bool CanBeTargetedBy(Shootable unit) => false;

    public override void Die(Unit? shooter)
    {
        base.Die(shooter);
        if (networkView != null && networkView.isMine) networkView.client.Destroy(networkView);
    }
}
