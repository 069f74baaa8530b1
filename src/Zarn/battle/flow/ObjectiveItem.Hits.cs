using Vexel;
using Vexel.Tweening;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Battle;

public sealed partial class ObjectiveItem
{
    /// <summary>Objectives take this share of a hit's power.</summary>
    public const float DamageFactor = 0.5f;

    /// <summary>Seconds the attack and destruction lines show.</summary>
    public const float InformationSeconds = 1.5f;

    /// <summary>The extra explosions of a final goal and the game seconds between them.</summary>
    public const int FinalExplosions = 5;
    public const float FinalExplosionInterval = 0.5f;

    /// <summary>
    /// Half damage, clamped to [0, max]; the owning peer adds the loss to its team's objective penalty. At 0 every
    /// peer is told to run the death; otherwise both teams test for the end.
    /// </summary>
    public override void GetHit(float power, Unit? shooter, string colTag)
    {
        if (!alive) return;
        lastHit = Now;
        if (isBunker) AnnounceAttack(shooter);
        float damage = power * DamageFactor * damageMult;
        float old = Math.Clamp(HP, 0f, maxHP);
        HP = Math.Clamp(HP - damage, 0f, maxHP);
        if (IsOwnedHere && OwnTeam is { } own) own.PenaltyPointsForTargetDestroyed += (int)(old - HP);
        // After the damage, so the bar shows this hit rather than the one before.
        if (playViewIcon) playViewIcon!.UpdateHP();
        if (shooter)
        {
            HUDManager.Instance?.OnObjectiveItemIsHit(this);
            shooter!.targetPoints += (int)damage;
            if (shooter is Player { isControlledByLocalHuman: true }) HUDManager.Instance?.ConfirmShot(-(int)damage);
        }
        if (HP <= 0f)
        {
            if (IsOwnedHere) networkView?.RPC("ShootableDie", shooter ? shooter!.viewID : NoShooterId);
            if (!networkView) Die(shooter);
            return;
        }
        Manager?.GetOppositeTeamForSide(teamSide)?.CheckForEndOfGame();
        OwnTeam?.CheckForEndOfGame();
    }

    // Bunkers announce, and call their team's support, at most once per window: the announcement stamps the
    // shootable's hit date.
    private void AnnounceAttack(Unit? shooter)
    {
        if (lastHitDate != default && Now - lastHitDate <= UnderAttackWindow) return;
        lastHitDate = Now;
        // The bunker's object name is a key of the text table: the line names the bunker as the player knows it.
        HUDManager.Instance?.UpdateInformation(AttackedText(), InformationSeconds);
        if (teamSide == BattleMatch.Current.localPlayerSide) PlaySound("BaseIsUnderAttack");
        if (shooter) OwnTeam?.CallObjectiveSupport(this, shooter!);
    }

    // Made again only when the colour's, the name's or the line's text is another: each attack window otherwise
    // wrote it anew.
    private string AttackedText()
    {
        string colour = GetColorString();
        var texts = Framework.Localization.LocalizationManager.Instance;
        string name = texts.Get(parentObject!.name), line = texts.Get(AttackedKey);
        if (!ReferenceEquals(colour, _attackedColour) || !ReferenceEquals(name, _attackedName)
            || !ReferenceEquals(line, _attackedLine))
        {
            _attackedText = line.Replace("{0}", colour + name + "</color>", StringComparison.Ordinal);
            (_attackedColour, _attackedName, _attackedLine) = (colour, name, line);
        }
        return _attackedText!;
    }

    /// <summary>The text key of the line naming an attacked bunker, "{0}" standing for its coloured name; its
    /// English row is the key itself.</summary>
    public const string AttackedKey = "{0} is attacked";

    private string? _attackedText, _attackedColour, _attackedName, _attackedLine;

    /// <summary>The fall: the lines by remaining objectives, the shared slow motion, explosions and ruins.</summary>
    public override void Die(Unit? shooter)
    {
        if (!alive || Manager?.GameState == GAMESTATES.GAME_OVER) return;
        base.Die(shooter);
        if (shooter && shooter!.controller is AIController ai) ai.TargetWasDestroyed();
        AnnounceDestruction();
        alive = false;
        SlowMotion.For(Engine).Begin();
        Explode(transform.position, 1f);
        gameObject.SetActive(false);
        foreach (Collider barrier in spawnBarriers) if (barrier) barrier.gameObject.SetActive(false);
        if (parentObject) parentObject!.SetActive(false);
        if (alternateObject) alternateObject!.SetActive(true);
        if (isFinalGoal) ScheduleFinalExplosions(transform.position);
        bool local = teamSide == BattleMatch.Current.localPlayerSide;
        PlaySound(local ? "BunkerExploded_Negative" : "BunkerExploded_Positive");
    }

    private void AnnounceDestruction()
    {
        int alive = Manager?.level is { } level ? level.GetSide(teamSide).GetNumberOfObjectivesAlive() : 0;
        (string? count, string verb) = alive switch
        {
            3 => ("3 TARGETS", "are destroyed"),
            2 => ("1 TARGET", "is destroyed"),
            1 => ("2 TARGETS", "are destroyed"),
            _ => ((string?)null, string.Empty),
        };
        if (count == null) return;
        var texts = Framework.Localization.LocalizationManager.Instance;
        HUDManager.Instance?.UpdateInformation(GetColorString() + texts.Get(count) + "</color> " + texts.Get(verb),
            InformationSeconds);
        if (alive == 2) HUDManager.Instance?.UpdateBigInformation(texts.Get("SHIELD DOWN"), 1f);
    }

    // The draws are made now, in order, so a seeded engine gives the same show on every run.
    private void ScheduleFinalExplosions(Vector3 at)
    {
        for (int k = 0; k < FinalExplosions; k++)
        {
            var offset = new Vector3(Engine.Random.Range(-5, 5), Engine.Random.Range(-5, 5 * k),
                Engine.Random.Range(-5, 5));
            float scale = 1f + k / 10f;
            Vector3 point = at + offset;
            Engine.Tweens.DelayedCall(k * FinalExplosionInterval, () => Explode(point, scale));
        }
    }

    private void Explode(Vector3 point, float scale)
    {
        CameraManager.Instance?.ExplosionShake(transform.position);
        FXManager.Instance?.PlayFX(ExplosionEffect, point, scale);
    }

    private void PlaySound(string soundId) => BattleSounds.Play(soundId, transform.position);
}
