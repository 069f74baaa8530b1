using Framework.Core;
using QuorData;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

public sealed partial class Player
{
    public const string UnderFireCategory = "underFire";
    public const string DeathCategory = "death";

    private DeferredCalls<Player>? _respawns;

    /// <summary>The streak sounds by kills in a row, the first for one kill; the last holds for more.</summary>
    public static readonly string[] StreakSounds =
        ["KillConfirmed", "DoubleKill", "TripleKill", "KillingSpree", "UltraKill", "MonsterKill"];

    public override void GetHit(float power, Unit? shooter, string colTag)
    {
        if (!alive) return;
        float before = HP;
        base.GetHit(power, shooter, colTag);
        if (shooter is Player { isControlledByLocalHuman: true }) shooter.lastHumanHit = Time.time;
        if (!isControlledByLocalHuman) return;
        var hud = HUDManager.Instance;
        hud?.SetHP(Mathf.CeilToInt(before), Mathf.CeilToInt(HP), Mathf.CeilToInt(maxHP));
        hud?.DisplayHitIndicator(this, shooter, power);
        float strength = Mathf.Lerp(hitShakeAmplitudeInterval.x, hitShakeAmplitudeInterval.y,
            maxHP > 0f ? HP / maxHP : 0f);
        CameraManager.Instance?.ScreenShakeXYRotation(hitShakeVibrations, strength, hitShakeDuration);
        Record(UnderFireCategory, "player", shooter ? shooter!.model?.refID : null);
    }

    public override void GaveDamages(float dmg)
    {
        base.GaveDamages(dmg);
        if (!isControlledByLocalHuman) return;
        HUDManager.Instance?.ConfirmShot(-(int)dmg);
        Record(UnderFireCategory, "opponent", model?.refID);
    }

    public override void GetHeal(float power, Unit? shooter)
    {
        if (!alive) return;
        float before = HP;
        base.GetHeal(power, shooter);
        if (isControlledByLocalHuman)
            HUDManager.Instance?.SetHP(Mathf.CeilToInt(before), Mathf.CeilToInt(HP), Mathf.CeilToInt(maxHP));
    }

    public override void Kill(Unit killedUnit)
    {
        base.Kill(killedUnit);
        float window = gameplayManager?.timeToAttributePlayerKill ?? 0f;
        // Inclusive: a last hit exactly the window before the kill still counts.
        if (isControlledByLocalHuman || Time.time - lastHumanHit <= window)
        {
            Record(DeathCategory, "opponent", model?.refID);
            if (StreakSound(numberOfStreakKill) is { } sound) BattleSounds.Play(sound, transform.position);
            HUDManager.Instance?.ConfirmKill(killedUnit);
        }
        if (IsOwnedHere && EarnsKillPoints(killedUnit)) killPoints += KillPointsAward();
    }

    /// <summary>The sound of a streak of that many kills; none below one.</summary>
    public static string? StreakSound(int streak) =>
        streak < 1 ? null : StreakSounds[Math.Min(streak, StreakSounds.Length) - 1];

    // A player unit of the other side steered by a human or the human-like bot: the flags are the same on every
    // peer, so the killer's owner can tell, where the local-human flag never holds for an enemy.
    private bool EarnsKillPoints(Unit killed) =>
        killed is Player { isPlayerUnit: true } p && p.teamSide != teamSide
        && (p.isControlledByHuman || p.isControlledByHumanBot);

    private int KillPointsAward()
    {
        var manager = gameplayManager!;
        int level = manager.GetOppositeTeamForSide(teamSide)?.userLevel ?? 0;
        return Mathf.RoundToInt(manager.pointPerPlayerDeath * (level * 0.08f + 1f));
    }

    private void Record(string category, string eventName, string? unitId) =>
        gameplayManager?.RegisterTimelineEvent(category, eventName, null, transform.position, unitId);

    public override void Die(Unit? shooter)
    {
        if (!alive) return;
        bool steeredHere = isControlledByLocalHuman;
        base.Die(shooter);
        var manager = gameplayManager;
        if (steeredHere && manager != null)
        {
            manager.deathCamShootable = shooter;
            Record(DeathCategory, "player", model?.refID);
            OnIsStunned(false);
        }
        if (IsOwnedHere && manager != null) AfterDeathOnOwner(manager, steeredHere);
        if (shooter && controllerType == ControllerType.HUMAN)
            CameraManager.Instance?.LookAt(shooter!.GetTargetTransform());
    }

    private void AfterDeathOnOwner(GameplayManager manager, bool steeredHere)
    {
        float delay = (GameplayDataManager.Main?.respawnBaseDelay ?? 0f) + (model?.data?.respawnDelayOffset ?? 0f);
        RespawnLater(manager, delay);
        if (steeredHere)
        {
            manager.Gameview = GAMEVIEW.DEATH_CAM;
            Later(manager, manager.durationOfDeathCam, HandHumanOver);
        }
        else if (isControlledByHumanBot)
        {
            Later(manager, manager.durationOfDeathCam, HandHumanBotOver);
        }
    }

    // Hosted on the battle singleton: the dead unit's own object is inactive, so it cannot run routines.
    private static void Later(GameplayManager host, float seconds, Action action) =>
        host.StartCoroutine(AfterSeconds(seconds, action));

    /// <summary>The deferred respawn, on the same host as <see cref="Later"/>, through calls made once per unit and
    /// host: a respawn allocates nothing.</summary>
    private void RespawnLater(GameplayManager host, float seconds) => Respawns(host).After(seconds, this);

    private DeferredCalls<Player> Respawns(GameplayManager host)
    {
        if (_respawns == null || _respawns.Host != host) _respawns = new DeferredCalls<Player>(host, RespawnOf);
        return _respawns;
    }

    /// <summary>Readies what a first death and respawn ask for (the deferred respawn, the armour countdown, the
    /// level's spawn-point cooldowns, the tables of the unit's remote calls) and the side's projectiles for its
    /// weapon and ability, so that no launch, throw, death, respawn or first call in the fight allocates.</summary>
    private void ReadyForFight()
    {
        ReadyArmor();
        networkView?.PrepareReceivers();
        if (currentWeapon && team != null) ProjectileManager.For(team).Ready(currentWeapon!);
        ability?.ReadyForFight();
        // The side's copies in flight switch this unit's hit boxes off too.
        if (team != null && team.GetComponent<ProjectileManager>() is { } projectiles) projectiles.ReadyForHitboxes();
        if (gameplayManager is not { } manager) return;
        Respawns(manager).Reserve(1);
        if (manager.level) manager.level!.ReadySpawnPoints(Math.Max(manager.units.Count, 1));
    }

    private static void RespawnOf(Player player) => player.Respawn();

    private static System.Collections.IEnumerator AfterSeconds(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    private void Respawn()
    {
        if (!this || alive || IsBattleOver) return;
        if (networkView) networkView!.RPC(Flow.MatchProtocol.ShootableReset);
        else Reset();
        SelectRespawn();
        if (networkView)
            networkView!.RPC(Flow.MatchProtocol.UnitArmorActivation, armorOnRespawn, spawnProtectionDuration, false);
        else ActivateArmor(armorOnRespawn, spawnProtectionDuration, false);
    }

    private void HandHumanOver()
    {
        var manager = gameplayManager;
        if (manager == null || !this) return;
        if (ClosestLivingTeammate() is { } mate) manager.ControlCharacter(mate);
        else manager.ReturnToMapView();
    }

    // The role moves: taken from this unit before the teammate gets it, so the side keeps one human-like bot.
    private void HandHumanBotOver()
    {
        if (!this || ClosestLivingTeammate() is not { } mate) return;
        Scripts.AIManager.Instance.AssignHumanBot(team, this, false);
        Scripts.AIManager.Instance.AssignHumanBot(team, mate, true);
    }

    /// <summary>The living unit of this unit's team nearest to it; none when it stands alone.</summary>
    public Unit? ClosestLivingTeammate()
    {
        Unit? best = null;
        float nearest = float.PositiveInfinity;
        foreach (var mate in team?.players ?? [])
        {
            if (mate == this || !mate || !mate.alive) continue;
            float d = Vector3.Distance(mate.transform.position, transform.position);
            if (d >= nearest) continue;
            (best, nearest) = (mate, d);
        }
        return best;
    }
}
