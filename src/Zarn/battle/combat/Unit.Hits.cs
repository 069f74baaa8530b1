using Vexel;
using Zarn.Battle.Presentation;
using Zarn.Debug;

namespace Zarn.Battle.Combat;

public partial class Unit
{
    /// <summary>Set on a player unit that the human-like bot steers.</summary>
    public bool isControlledByHumanBot;

    /// <summary>Whether this unit is a player unit (made from a deck card); bots are not.</summary>
    public virtual bool isPlayerUnit => true;

    /// <summary>Whether a human steers this unit; player units keep the flag the hand-over sends.</summary>
    public virtual bool isControlledByHuman => controllerType == ControllerType.HUMAN;

    /// <summary>
    /// A hit: hit-box factor × damage-taken factor × power × the shooter card's factor against this unit's
    /// type. Armour above 0 takes the whole hit. A hit that names no known shooter still applies, with a type
    /// factor of 1 and nobody credited.
    /// </summary>
    public override void GetHit(float power, Unit? shooter, string colTag)
    {
        if (!alive) return;
        float factor = string.IsNullOrEmpty(colTag) ? 1f : gameplayManager?.GetHitMultiplier(colTag) ?? 1f;
        float damage = factor * (damageMult * power * TypeMultiplier(shooter));
        if (armor > 0f) armor -= damage;
        else if (!(Options.Cheats.godMod && isControlledByHuman)) HP -= damage;
        damageBlocked += (int)damage;
        HP = Math.Clamp(HP, 0f, maxHP);
        if (shooter) shooter!.GaveDamages(damage);
        // Only the owner's hit points are real; a mirror's stale value must not send a second death.
        if (HP <= 0f && IsOwnedHere) SendDie(shooter ? shooter!.viewID : NoShooterId);
        if (alive && controller is AIController ai) ai.RespondToFire(shooter);
    }

    private float TypeMultiplier(Unit? shooter)
    {
        if (!shooter || shooter!.model?.data == null || model?.data == null) return 1f;
        return shooter.model.GetDamageMultiplier(model.data.type);
    }

    public virtual void GaveDamages(float dmg) => damageInflicted += (int)dmg;

    public override void GetHeal(float power, Unit? shooter)
    {
        if (!alive) return;
        HP = Math.Clamp(HP + power, 0f, maxHP);
        if (!shooter || !shooter!.isControlledByHuman || !shooter.IsOwnedHere) return;
        HUDManager.Instance?.ConfirmShot((int)power);
        shooter.lastHumanHit = Time.time;
    }

    public override void Die(Unit? shooter)
    {
        if (!alive) return;
        alive = false;
        if (shooter) shooter!.Kill(this);
        else HUDManager.Instance?.UpdateDeathReport(null, this);
        numberOfDeath++;
        numberOfStreakKill = 0;
        string effect = DeathEffect(shooter);
        FXManager.Instance?.PlayFX(effect, transform, character?.GetComponentInChildren<SkinnedMeshRenderer>());
        BattleSounds.Play("Explosion", transform.position);
        gameObject.SetActive(false);
        if (nav && nav!.enabled) nav.isStopped = true;
        unitInfos?.Die();
        if (IsOwnedHere && team != null) team.PenaltyPointsForDeath += DeathPenalty();
        base.Die(shooter);
        ability?.OnUnitDied();
        RecordStatus("death");
    }

    /// <summary>The death effect, telling whether the local human earned the kill.</summary>
    public string DeathEffect(Unit? shooter)
    {
        if (IsLocalSide) return "PlayerDeathBlue";
        if (!shooter || !shooter!.isPlayerUnit) return "PlayerDeathRedNoCoin";
        if (shooter.isControlledByHuman) return "PlayerDeathRed";
        float window = gameplayManager?.timeToAttributePlayerKill ?? 0f;
        return Time.time - shooter.lastHumanHit <= window ? "PlayerDeathRed" : "PlayerDeathRedNoCoin";
    }

    private int DeathPenalty()
    {
        var manager = gameplayManager!;
        int level = manager.GetOppositeTeamForSide(teamSide)?.userLevel ?? 0;
        return Mathf.RoundToInt(manager.pointPerPlayerDeath * (level * 0.08f + 1f));
    }

    public virtual void Kill(Unit killedUnit)
    {
        HUDManager.Instance?.UpdateDeathReport(this, killedUnit);
        currentShootingFalloff = 0f;
        numberOfStreakKill++;
        numberOfKill++;
        float window = gameplayManager?.timeToAttributePlayerKill ?? 0f;
        if (isControlledByHuman || Time.time - lastHumanHit < window) numberOfKillByHuman++;
        if (isPlayerUnit && isControlledByHumanBot) numberOfKillByHuman++;
        (controller as AIController)?.TargetWasDestroyed();
    }

    /// <summary>The card's unit name in its side's colour; "NAME MISSING" without one.</summary>
    public override string GetName()
    {
        if (!hasRecord) return base.GetName();
        string? name = model?.data?.name;
        if (string.IsNullOrEmpty(name)) return "NAME MISSING";
        // The record holds a text key: the selected language's text, or the key where none is loaded.
        return stringBuilder.Clear().Add(IsLocalSide ? "<color=#26A5FF>" : "<color=#FF0000>")
            .Add(Framework.Localization.LocalizationManager.Instance.Get(name))
            .Add("</color>").ToString(nameTexts);
    }

    private void SendDie(int shooterId)
    {
        if (IsBattleOver) return;
        if (networkView) networkView!.RPC("ShootableDie", shooterId);
        else Die(shooterId == NoShooterId ? null : gameplayManager?.unitIds.GetValueOrDefault(shooterId));
    }
}
